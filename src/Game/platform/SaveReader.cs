using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ToastCats.Game.Platform;

/// <summary>
/// Reads a record from the bytes of its save. A UTF-8 byte-order mark is skipped. A member
/// whose value does not fit its type (a number as text, a list as a number) goes back to its
/// default, and so does a list entry that does not fit, so one bad field does not lose the
/// other sixty. Bytes that hold no JSON object at all give no record.
/// </summary>
public static class SaveReader
{
    static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    public static SaveRead<T> Read<T>(ReadOnlySpan<byte> bytes) where T : class
    {
        if (bytes.StartsWith(Bom)) bytes = bytes[Bom.Length..];
        string first;
        try
        {
            var record = JsonSerializer.Deserialize<T>(bytes, SaveJson.Options);
            if (record is not null) return new(record, [], null);
            first = "the file holds null";
        }
        catch (Exception e) when (IsReject(e))
        {
            first = e.Message.Split('\n')[0];
        }

        JsonNode? root;
        try { root = JsonNode.Parse(bytes); }
        catch (Exception e) when (IsReject(e)) { return new(null, [], first); }
        if (root is not JsonObject) return new(null, [], first);
        var repaired = new List<string>();
        if (!Repair(root, typeof(T), "", repaired)) return new(null, [], first);
        try
        {
            var record = root.Deserialize<T>(SaveJson.Options);
            return record is null ? new(null, [], first) : new(record, repaired, null);
        }
        catch (Exception e) when (IsReject(e))
        {
            return new(null, [], first);
        }
    }

    // What the serializer throws at input it cannot take; anything else is a fault of ours.
    static bool IsReject(Exception e) =>
        e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or OverflowException;

    static bool Fits(JsonNode? node, Type type)
    {
        try
        {
            node.Deserialize(type, SaveJson.Options);
            return true;
        }
        catch (Exception e) when (IsReject(e))
        {
            return false;
        }
    }

    // True when the node fits the type, after members and list entries that did not fit were taken out.
    static bool Repair(JsonNode? node, Type type, string path, List<string> repaired)
    {
        if (Fits(node, type)) return true;
        if (node is JsonArray array && ElementType(type) is { } element)
        {
            for (int i = array.Count - 1; i >= 0; i--)
            {
                if (TryRepair(array[i], element, $"{path}[{i}]", repaired)) continue;
                array.RemoveAt(i);
                repaired.Add($"{path}[{i}]");
            }
            return Fits(array, type);
        }
        if (node is JsonObject obj && type.IsClass && type != typeof(string) && ElementType(type) is null)
        {
            foreach (var (name, value) in obj.ToList())
            {
                if (MemberType(type, name) is not { } memberType) continue;
                string at = path.Length == 0 ? name : $"{path}.{name}";
                if (TryRepair(value, memberType, at, repaired)) continue;
                obj.Remove(name);
                repaired.Add(at);
            }
            return Fits(obj, type);
        }
        return false;
    }

    // The repairs inside a node count only when the node is kept.
    static bool TryRepair(JsonNode? node, Type type, string path, List<string> repaired)
    {
        var inside = new List<string>();
        if (!Repair(node, type, path, inside)) return false;
        repaired.AddRange(inside);
        return true;
    }

    static Type? MemberType(Type type, string name) =>
        type.GetField(name, BindingFlags.Public | BindingFlags.Instance)?.FieldType
        ?? type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance)?.PropertyType;

    static Type? ElementType(Type type) =>
        type.IsGenericType && typeof(IList).IsAssignableFrom(type) ? type.GetGenericArguments()[0] : null;
}

using System.Buffers;
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace ToastCats.Game.Platform;

/// <summary>
/// Reads a record from the bytes of its save. A UTF-8 byte-order mark is skipped. A member
/// whose value does not fit its type (a number as text, a list as a number) goes back to its
/// default, and so does a list entry that does not fit, so one bad field does not lose the
/// other sixty. Bytes that hold no JSON object at all give no record, and neither does an
/// object without the members marked <see cref="AlwaysSavedAttribute"/>: it holds no game.
/// </summary>
public static class SaveReader
{
    /// <summary>The length of a UTF-8 byte-order mark at the start (some editors write one; the parser refuses it), or 0.</summary>
    public static int BomLength(ReadOnlySpan<byte> bytes) => bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;

    public static SaveRead<T> Read<T>(ReadOnlySpan<byte> bytes) where T : class
    {
        bytes = bytes[BomLength(bytes)..];
        var read = Parse<T>(bytes);
        if (read.Record is null || Lacking(AlwaysSaved<T>.Names, bytes) is not { Count: > 0 } missing) return read;
        return new(null, [], $"it holds no game: {string.Join(", ", missing)} missing");
    }

    static SaveRead<T> Parse<T>(ReadOnlySpan<byte> bytes) where T : class
    {
        string first;
        try
        {
            var record = JsonSerializer.Deserialize<T>(bytes, SaveJson.Options);
            if (record is not null) return new(record, [], null);
            first = "the file holds null";
        }
        catch (Exception e) when (IsReject(e))
        {
            first = Problem(e);
        }

        // Names with bad UTF-8 come out only as the members are walked.
        try
        {
            using var document = JsonDocument.Parse(bytes.ToArray());
            if (document.RootElement.ValueKind != JsonValueKind.Object) return new(null, [], first);
            var repaired = new List<string>();
            if (Fitting(document.RootElement, typeof(T), "", repaired) is not { } kept) return new(null, [], first);
            var record = JsonSerializer.Deserialize<T>(kept, SaveJson.Options);
            return record is null ? new(null, [], first) : new(record, repaired, null);
        }
        catch (Exception e) when (IsReject(e))
        {
            return new(null, [], first);
        }
    }

    /// <summary>
    /// What the reader found wrong and where, for a log line or a notice: never the bytes
    /// themselves, which the reader's own messages quote (a token, a password of a linked file).
    /// </summary>
    public static string Problem(Exception e) => e switch
    {
        JsonException { LineNumber: { } line, BytePositionInLine: { } at } json => $"{(json.Message.StartsWith("The JSON value could not be converted", StringComparison.Ordinal) ? "a value of the wrong type" : "not JSON")} at line {line + 1}, byte {at + 1}",
        JsonException => "not JSON",
        InvalidOperationException or ArgumentException => "text that is not UTF-8",
        FormatException or OverflowException => "a number out of range",
        _ => "a value the record cannot hold",
    };

    // The names the top level of the object does not hold; all of them when it cannot be walked.
    static List<string> Lacking(string[] names, ReadOnlySpan<byte> bytes)
    {
        var missing = new List<string>(names);
        if (missing.Count == 0) return missing;
        try
        {
            var reader = new Utf8JsonReader(bytes);
            reader.Read();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                missing.Remove(reader.GetString()!);
                reader.Skip();
            }
            return missing;
        }
        catch (Exception e) when (IsReject(e))
        {
            return [.. names];
        }
    }

    static class AlwaysSaved<T>
    {
        public static readonly string[] Names =
            [.. typeof(T).GetMembers(BindingFlags.Public | BindingFlags.Instance).Where(m => m.IsDefined(typeof(AlwaysSavedAttribute))).Select(m => m.Name)];
    }

    // What the serializer throws at input it cannot take; anything else is a fault of ours.
    static bool IsReject(Exception e) =>
        e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or OverflowException;

    static bool Fits(JsonElement element, Type type)
    {
        try
        {
            element.Deserialize(type, SaveJson.Options);
            return true;
        }
        catch (Exception e) when (IsReject(e))
        {
            return false;
        }
    }

    /// <summary>
    /// The element as JSON that fits the type: itself when it fits, else, for an object or a list,
    /// itself without the members and entries that do not fit (their paths noted); null when
    /// nothing of it can fit.
    /// </summary>
    static byte[]? Fitting(JsonElement element, Type type, string path, List<string> repaired)
    {
        if (Fits(element, type)) return Raw(element);
        var list = ElementType(type);
        bool isRecord = type.IsClass && type != typeof(string) && list is null;
        if (!(element.ValueKind == JsonValueKind.Array && list is not null) && !(element.ValueKind == JsonValueKind.Object && isRecord)) return null;

        var inside = new List<string>();
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            if (list is not null)
            {
                writer.WriteStartArray();
                int i = 0;
                foreach (var entry in element.EnumerateArray())
                {
                    if (Fitting(entry, list, $"{path}[{i}]", inside) is { } kept) writer.WriteRawValue(kept, skipInputValidation: true);
                    else inside.Add($"{path}[{i}]");
                    i++;
                }
                writer.WriteEndArray();
            }
            else
            {
                writer.WriteStartObject();
                foreach (var member in element.EnumerateObject())
                {
                    // Members the record does not have are ignored by the reader all the same.
                    if (MemberType(type, member.Name) is not { } memberType) continue;
                    string at = path.Length == 0 ? member.Name : $"{path}.{member.Name}";
                    if (Fitting(member.Value, memberType, at, inside) is { } kept)
                    {
                        writer.WritePropertyName(member.Name);
                        writer.WriteRawValue(kept, skipInputValidation: true);
                    }
                    else inside.Add(at);
                }
                writer.WriteEndObject();
            }
        }
        var result = buffer.WrittenSpan.ToArray();
        using var check = JsonDocument.Parse(result);
        if (!Fits(check.RootElement, type)) return null;
        repaired.AddRange(inside);
        return result;
    }

    static byte[] Raw(JsonElement element)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer)) element.WriteTo(writer);
        return buffer.WrittenSpan.ToArray();
    }

    static Type? MemberType(Type type, string name) =>
        type.GetField(name, BindingFlags.Public | BindingFlags.Instance)?.FieldType
        ?? type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance)?.PropertyType;

    static Type? ElementType(Type type) =>
        type.IsGenericType && typeof(IList).IsAssignableFrom(type) ? type.GetGenericArguments()[0] : null;
}

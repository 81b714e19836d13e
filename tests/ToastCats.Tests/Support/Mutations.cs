/*
 * Makes one damaged input per call of Of, which draws a number from 0 to 11 and either edits the
 * raw bytes itself or hands them to a helper. Some helpers parse the input as JSON and give it
 * back unchanged when it cannot be parsed; the others work on its bytes or text. Every choice
 * comes from the Random passed in, so adding, removing or reordering a draw changes what an
 * existing seed produces.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace ToastCats.Tests.Support;

/// <summary>
/// Damaged versions of a good input, as a player's machine makes them: cut short, bytes
/// flipped, a member of the wrong type, another encoding, bad UTF-8, huge or deeply nested
/// values, a key twice, pieces copied elsewhere, or noise. The same generator gives the same
/// input every time.
/// </summary>
public static class Mutations
{
    /// <summary>
    /// Factories rather than ready nodes, because a JsonNode can have only one parent: a shared
    /// node would throw when set into a second document.
    /// </summary>
    static readonly Func<Random, JsonNode?>[] OddValues =
    [
        _ => JsonValue.Create("lots"),
        _ => JsonValue.Create(""),
        r => JsonValue.Create(r.Next()),
        _ => JsonValue.Create(3_000_000_000L),
        _ => JsonValue.Create(-1e300),
        _ => JsonValue.Create(0.5),
        _ => JsonValue.Create(true),
        _ => null,
        _ => new JsonArray(1, "two", null),
        _ => new JsonObject { ["id"] = "x" },
        _ => JsonValue.Create("2026-13-45T99:99:99"),
        _ => JsonValue.Create("NaN"),
    ];

    /// <summary>
    /// The result can equal the input, and may be the very same array, so callers should not write
    /// into it.
    /// </summary>
    public static byte[] Of(byte[] good, Random r)
    {
        switch (r.Next(12))
        {
            // Next excludes its upper bound; the + 1 allows every cut from empty to the whole
            // input.
            case 0: return good[..r.Next(good.Length + 1)];
            case 1:
                {
                    var bytes = (byte[])good.Clone();
                    // One to eight writes, into a clone so that the caller's array stays intact.
                    // The length test keeps an empty input from being indexed.
                    for (int n = r.Next(1, 9); n > 0 && bytes.Length > 0; n--) bytes[r.Next(bytes.Length)] = (byte)r.Next(256);
                    return bytes;
                }
            case 2: case 3: return WrongType(good, r);
            case 4: return Reencoded(good, r);
            case 5:
                {
                    byte[][] bad = [[0xFF], [0xC3], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80], [0xE2, 0x82], [0x00]];
                    int at = r.Next(good.Length + 1);
                    return [.. good[..at], .. bad[r.Next(bad.Length)], .. good[at..]];
                }
            // Huge values come up in about 1 of 240 calls (1/12 × 1/20).
            case 6: return r.Next(20) == 0 ? Huge(good, r) : Deep(good, r);
            case 7: return KeyTwice(good, r);
            case 8:
                {
                    // Copies 0 to 64 bytes, never past the end: with 100 bytes and from = 90,
                    // length is at most 10. The piece is inserted, not written over what is there.
                    int from = r.Next(good.Length + 1), length = r.Next(Math.Min(64, good.Length - from) + 1), to = r.Next(good.Length + 1);
                    return [.. good[..to], .. good.AsSpan(from, length), .. good[to..]];
                }
            case 9: return [0xEF, 0xBB, 0xBF, .. good];
            // The second pass parses the first one's output, so it can also alter the value just
            // put in.
            case 10: return WrongType(WrongType(good, r), r);
            default:
                {
                    var noise = new byte[r.Next(64)];
                    r.NextBytes(noise);
                    return noise;
                }
        }
    }

    /// <summary>One member, at any depth, given a value of another type.</summary>
    static byte[] WrongType(byte[] good, Random r)
    {
        JsonNode? root;
        try { root = JsonNode.Parse(good); }
        catch (Exception) { return good; }
        var containers = new List<JsonNode>();
        Collect(root, containers);
        // Also covers a root that is null or a plain value, which is why root is not null further
        // down.
        if (containers.Count == 0) return good;
        var target = containers[r.Next(containers.Count)];
        var value = OddValues[r.Next(OddValues.Length)](r);
        if (target is JsonObject obj && obj.Count > 0)
        {
            var key = obj.ElementAt(r.Next(obj.Count)).Key;
            obj[key] = value;
        }
        else if (target is JsonArray array && array.Count > 0) array[r.Next(array.Count)] = value;
        return Encoding.UTF8.GetBytes(root!.ToJsonString());
    }

    /// <summary>
    /// Lists objects and arrays, empty ones included, parents first: {"a":[1,{}]} gives three
    /// entries.
    /// </summary>
    static void Collect(JsonNode? node, List<JsonNode> into)
    {
        if (node is JsonObject obj) { into.Add(obj); foreach (var (_, v) in obj) Collect(v, into); }
        else if (node is JsonArray array) { into.Add(array); foreach (var v in array) Collect(v, into); }
    }

    static byte[] Reencoded(byte[] good, Random r)
    {
        var text = Encoding.UTF8.GetString(good);
        Encoding[] encodings = [new UnicodeEncoding(false, true), new UnicodeEncoding(true, true), new UTF32Encoding(false, true), Encoding.Latin1];
        var encoding = encodings[r.Next(encodings.Length)];
        // GetBytes never writes the preamble, so it is put in front by hand, in half of the draws.
        return [.. r.Next(2) == 0 ? encoding.GetPreamble() : [], .. encoding.GetBytes(text)];
    }

    static byte[] Deep(byte[] good, Random r)
    {
        // From 10 to 4999 levels, on both sides of System.Text.Json's default limit of 64.
        int depth = r.Next(10, 5000);
        string open = r.Next(2) == 0 ? "[" : "{\"a\":", close = open == "[" ? "]" : "}";
        var nested = string.Concat(Enumerable.Repeat(open, depth)) + "1" + string.Concat(Enumerable.Repeat(close, depth));
        return Inserted(good, nested, r);
    }

    static byte[] Huge(byte[] good, Random r) =>
        Inserted(good, r.Next(2) == 0 ? $"\"{new string('x', 200_000)}\"" : $"[{string.Join(",", Enumerable.Range(0, 20_000))}]", r);

    // As the value of a new member at the start of the object, or as the whole input.
    static byte[] Inserted(byte[] good, string value, Random r) =>
        good.Length > 0 && good[0] == (byte)'{' && r.Next(3) > 0
            ? [.. "{\"inserted\": "u8, .. Encoding.UTF8.GetBytes(value), (byte)',', .. good[1..]]
            : Encoding.UTF8.GetBytes(value);

    static byte[] KeyTwice(byte[] good, Random r)
    {
        JsonNode? root;
        try { root = JsonNode.Parse(good); }
        catch (Exception) { return good; }
        // An empty object has no key to repeat.
        if (root is not JsonObject obj || obj.Count == 0) return good;
        var (key, value) = obj.ElementAt(r.Next(obj.Count));
        var text = root.ToJsonString();
        // Built as text because a JsonObject cannot hold a key twice. Dropping the opening brace
        // joins the two: {"n":1} becomes {"n": 1, "n":1}.
        return Encoding.UTF8.GetBytes($"{{\"{key}\": {value?.ToJsonString() ?? "null"}, {text[1..]}");
    }
}

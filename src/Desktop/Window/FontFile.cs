using System.Buffers.Binary;
using ToastCats.Engine.Files;

namespace ToastCats.Desktop.Window;

/// <summary>
/// Checks a font file before the window library reads it, which trusts every offset in it
/// and crashes on a broken or cut file: the file must be a TrueType or OpenType font (or the
/// first font of a collection) whose tables all lie inside the file, and whose character map
/// has glyphs for Latin letters, digits and Hangul. Only a regular file of a font's size is read
/// (<see cref="UntrustedFile"/>): a FIFO or /dev/zero named in the settings would stop the start.
/// </summary>
public static class FontFile
{
    const int MaxBytes = 64 << 20;
    /// <summary>
    /// 가 and 힣 are the first and last of the Hangul syllables block (U+AC00 to U+D7A3), so a font
    /// covering only part of it is likely to miss one.
    /// </summary>
    static readonly int[] Needed = ['A', 'z', '0', '가', '한', '힣'];

    /// <summary>Null when the font can be used, else why not.</summary>
    public static string? Problem(string path)
    {
        Read(path, out var problem);
        return problem;
    }

    /// <summary>The font's bytes when it can be used; else null, and why not.</summary>
    public static byte[]? Read(string path, out string? problem)
    {
        byte[] bytes;
        try
        {
            bytes = UntrustedFile.Read(path, MaxBytes);
        }
        catch (FileNotFoundException)
        {
            problem = "it does not exist";
            return null;
        }
        catch (RefusedFileException e)
        {
            problem = e.Message;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it cannot be read ({e.Message})";
            return null;
        }
        try
        {
            problem = Check(bytes);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException)
        {
            problem = "it is cut short or damaged";
        }
        return problem is null ? bytes : null;
    }

    static string? Check(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return "it is not a font";
        int font = 0;
        if (Tag(file, 0) == "ttcf")
        {
            if (U32(file, 8) == 0) return "the collection holds no font";
            // A collection starts with a list of font offsets at byte 12. Table offsets inside it
            // still count from the start of the file, so only the directory position moves.
            font = Offset(file, 12);
        }
        uint version = U32(file, font);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) return "it is not a font"; // 1.0, "OTTO", "true"
        int tables = U16(file, font + 4);
        int cmap = -1, cmapLength = 0;
        var found = new HashSet<string>();
        for (int i = 0; i < tables; i++)
        {
            int record = font + 12 + i * 16;
            string tag = Tag(file, record);
            int offset = Offset(file, record + 8), length = Offset(file, record + 12);
            // Offset and length can each be near int.MaxValue; the sum is taken as long so that it
            // cannot wrap to a negative number and pass.
            if ((long)offset + length > file.Length) return $"its table '{tag.Trim()}' lies beyond the end of the file";
            found.Add(tag);
            if (tag == "cmap") (cmap, cmapLength) = (offset, length);
        }
        foreach (var tag in new[] { "head", "hhea", "hmtx", "maxp" })
            if (!found.Contains(tag)) return $"it has no '{tag}' table";
        // Tags are four bytes padded with spaces, so the one for CFF outlines must be compared
        // with its trailing space.
        if (!found.Contains("glyf") && !found.Contains("CFF ")) return "it has no glyphs";
        if (cmap < 0) return "it has no character map";
        // Cut to the table's own length, so a subtable offset that leaves cmap throws even where
        // the file goes on.
        var map = file.Slice(cmap, cmapLength);
        var missing = new List<int>();
        foreach (int c in Needed)
            if (Glyph(map, c) == 0) missing.Add(c);
        return missing.Count == 0 ? null : $"it has no glyph for {string.Join(" ", missing.Select(c => char.ConvertFromUtf32(c)))}";
    }

    // The glyph of a character in the first Unicode subtable of format 4 or 12; 0 when it has none.
    static int Glyph(ReadOnlySpan<byte> map, int c)
    {
        int count = U16(map, 2);
        for (int i = 0; i < count; i++)
        {
            int platform = U16(map, 4 + i * 8), encoding = U16(map, 6 + i * 8);
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10))) continue;
            var table = map[Offset(map, 8 + i * 8)..];
            int format = U16(table, 0);
            if (format == 4) return Format4(table, c);
            if (format == 12) return Format12(table, c);
        }
        return 0;
    }

    static int Format4(ReadOnlySpan<byte> t, int c)
    {
        if (c > 0xFFFF) return 0;
        int segments = U16(t, 6) / 2;
        // Four parallel arrays of 16-bit values, with two padding bytes after the first. With 2
        // segments they start at 14, 20, 24 and 28.
        int ends = 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            // Segments are sorted by end, so the first one ending at or after c is the only
            // candidate; if it starts after c, the character falls in a gap.
            if (U16(t, ends + s * 2) < c) continue;
            int start = U16(t, starts + s * 2);
            if (start > c) return 0;
            int delta = U16(t, deltas + s * 2), range = U16(t, ranges + s * 2);
            // The delta is added modulo 65536, which lets it act as negative: 0x41 + 0xFFE3 =
            // 0x10024, masked to glyph 0x24.
            if (range == 0) return (c + delta) & 0xFFFF;
            // A nonzero range is a distance in bytes from its own position in the array to the
            // glyph of the segment's first character. Glyph 0 there means missing and must not get
            // the delta.
            int glyph = U16(t, ranges + s * 2 + range + (c - start) * 2);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    static int Format12(ReadOnlySpan<byte> t, int c)
    {
        uint groups = U32(t, 12);
        // The count comes from the file and may be false; reading a group past the table's end
        // throws and stops the loop.
        for (long g = 0; g < groups; g++)
        {
            int at = checked((int)(16 + g * 12));
            // A group is first character, last character and first glyph. For a group starting at
            // 0xAC00 with glyph 100, 0xAC05 gives 105.
            if (c >= U32(t, at) && c <= U32(t, at + 4)) return (int)(U32(t, at + 8) + (uint)c - U32(t, at));
        }
        return 0;
    }

    static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at, 2));
    static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.Slice(at, 4));
    /// <summary>
    /// A value too large for int throws the same exception as a slice out of range, so Problem
    /// reports both alike.
    /// </summary>
    static int Offset(ReadOnlySpan<byte> b, int at) => U32(b, at) is var v && v <= int.MaxValue ? (int)v : throw new ArgumentOutOfRangeException(nameof(at));
    static string Tag(ReadOnlySpan<byte> b, int at) => System.Text.Encoding.Latin1.GetString(b.Slice(at, 4));
}

using System.Buffers.Binary;
using System.IO.Compression;

namespace ToastCats.Engine.Rendering;

/// <summary>
/// Writes a photo as an 8-bit RGBA PNG, and checks a PNG read from disk before anything decodes
/// it: its signature, each chunk's length and checksum, a header first and an end last, and image
/// data that inflates to exactly the rows its header promises.
/// </summary>
public static class PngFile
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(Photo photo)
    {
        int stride = photo.Width * 4;
        var raw = new byte[(stride + 1) * photo.Height];
        // Filter 0 on every row: photos of flat painted shapes compress well enough without one.
        for (int y = 0; y < photo.Height; y++) photo.Rgba.AsSpan(y * stride, stride).CopyTo(raw.AsSpan(y * (stride + 1) + 1));
        var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, photo.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), photo.Height);
        header[8] = 8; // bits a channel
        header[9] = 6; // colour with alpha
        var png = new MemoryStream();
        png.Write(Signature);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.GetBuffer().AsSpan(0, (int)packed.Length));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static void Chunk(Stream to, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        to.Write(word);
        Span<byte> name = stackalloc byte[4];
        for (int i = 0; i < 4; i++) name[i] = (byte)type[i];
        to.Write(name);
        to.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc(Crc(uint.MaxValue, name), data));
        to.Write(word);
    }

    static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        return c;
    })];

    // The checksum PNG's chunks carry (that of zlib and gzip), before its final inversion.
    static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xff] ^ (crc >> 8);
        return crc;
    }

    /// <summary>Null when the bytes are a whole PNG of the size given; else why not, in a few words that quote nothing of them.</summary>
    public static string? Check(byte[] png, int width, int height)
    {
        if (png.Length < Signature.Length || !png.AsSpan(0, Signature.Length).SequenceEqual(Signature)) return "it is not a PNG";
        int at = Signature.Length;
        var data = new MemoryStream();
        bool first = true;
        while (true)
        {
            if (png.Length - at < 12) return "it is cut short";
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || length > png.Length - at - 12) return "it is cut short";
            var type = png.AsSpan(at + 4, 4);
            var body = png.AsSpan(at + 8, length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            if (~Crc(uint.MaxValue, png.AsSpan(at + 4, 4 + length)) != stored) return "a checksum is wrong";
            at += 12 + length;
            if (first)
            {
                if (!type.SequenceEqual("IHDR"u8) || length != 13) return "its header is missing";
                if (BinaryPrimitives.ReadInt32BigEndian(body) != width || BinaryPrimitives.ReadInt32BigEndian(body[4..]) != height)
                    return $"it is not {width}x{height}";
                if (body[8] != 8 || body[9] != 6 || body[12] != 0) return "it is not an 8-bit RGBA picture";
                first = false;
            }
            else if (type.SequenceEqual("IDAT"u8)) data.Write(body);
            else if (type.SequenceEqual("IEND"u8)) break;
        }
        long expected = (width * 4L + 1) * height;
        try
        {
            data.Position = 0;
            using var z = new ZLibStream(data, CompressionMode.Decompress);
            var buffer = new byte[64 << 10];
            long total = 0;
            for (int n; (n = z.Read(buffer)) > 0;)
                if ((total += n) > expected) return "its pixels do not match its size";
            return total == expected ? null : "its pixels do not match its size";
        }
        catch (InvalidDataException)
        {
            return "its pixels are damaged";
        }
    }
}

using System.Runtime.InteropServices;
using SkiaSharp;

namespace ToastCats.Assets.Pictures;

/// <summary>Pixel plumbing between Skia bitmaps and <see cref="RgbaImage"/>.</summary>
internal static class Pixels
{
    /// <summary>
    /// Copies a premultiplied bitmap out as straight-alpha RGBA. Done by hand: Skia's own conversion
    /// runs through its slow general pipeline and cost more than drawing the picture.
    /// </summary>
    public static byte[] ReadUnpremultiplied(SKBitmap bitmap)
    {
        int w = bitmap.Width, h = bitmap.Height;
        if (!BitConverter.IsLittleEndian || bitmap.RowBytes != w * 4 || bitmap.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
            throw new InvalidOperationException("Expected tightly packed 8-bit RGBA or BGRA pixels on a little-endian machine.");
        bool swap = bitmap.ColorType == SKColorType.Bgra8888;
        var src = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var bytes = new byte[w * h * 4];
        var dst = MemoryMarshal.Cast<byte, uint>(bytes.AsSpan());
        for (int i = 0; i < src.Length; i++)
        {
            uint p = src[i];
            uint a = p >> 24;
            if (a == 0) continue;
            if (swap) p = (p & 0xFF00FF00u) | ((p >> 16) & 0xFFu) | ((p & 0xFFu) << 16);
            if (a != 255)
            {
                uint half = a / 2;
                uint r = Math.Min(255u, ((p & 0xFFu) * 255 + half) / a);
                uint g = Math.Min(255u, (((p >> 8) & 0xFFu) * 255 + half) / a);
                uint b = Math.Min(255u, (((p >> 16) & 0xFFu) * 255 + half) / a);
                p = (a << 24) | (b << 16) | (g << 8) | r;
            }
            dst[i] = p;
        }
        return bytes;
    }

    public static SKImage ToImage(RgbaImage img) =>
        SKImage.FromPixelCopy(new SKImageInfo(img.Width, img.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), img.Pixels, img.Width * 4);
}

using System.Runtime.InteropServices;
using SkiaSharp;

namespace ToastCats.Assets.Pictures;

/// <summary>Pixel plumbing between Skia bitmaps and <see cref="RgbaImage"/>.</summary>
internal static class Pixels
{
    /// <summary>
    /// Turns premultiplied pixels in Skia's order into straight-alpha RGBA, in place. Done by hand:
    /// Skia's own conversion runs through its slow general pipeline and cost more than drawing the picture.
    /// </summary>
    public static void Unpremultiply(Span<byte> pixels, SKColorType order)
    {
        if (!BitConverter.IsLittleEndian || order is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
            throw new InvalidOperationException("Expected 8-bit RGBA or BGRA pixels on a little-endian machine.");
        bool swap = order == SKColorType.Bgra8888;
        var px = MemoryMarshal.Cast<byte, uint>(pixels);
        for (int i = 0; i < px.Length; i++)
        {
            uint p = px[i];
            uint a = p >> 24;
            if (a == 0) { px[i] = 0; continue; }
            if (swap) p = (p & 0xFF00FF00u) | ((p >> 16) & 0xFFu) | ((p & 0xFFu) << 16);
            if (a != 255)
            {
                uint half = a / 2;
                uint r = Math.Min(255u, ((p & 0xFFu) * 255 + half) / a);
                uint g = Math.Min(255u, (((p >> 8) & 0xFFu) * 255 + half) / a);
                uint b = Math.Min(255u, (((p >> 16) & 0xFFu) * 255 + half) / a);
                p = (a << 24) | (b << 16) | (g << 8) | r;
            }
            px[i] = p;
        }
    }

    /// <summary>A premultiplied bitmap's pixels copied out as straight-alpha RGBA.</summary>
    public static byte[] ReadUnpremultiplied(SKBitmap bitmap)
    {
        if (bitmap.RowBytes != bitmap.Width * 4) throw new InvalidOperationException("Expected tightly packed 8-bit pixels.");
        var bytes = bitmap.GetPixelSpan().ToArray();
        Unpremultiply(bytes, bitmap.ColorType);
        return bytes;
    }

    public static SKImage ToImage(RgbaImage img) =>
        SKImage.FromPixelCopy(new SKImageInfo(img.Width, img.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), img.Pixels, img.Width * 4);
}

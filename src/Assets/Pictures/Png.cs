/*
 * Turns a picture's straight-alpha pixels into PNG bytes through a temporary Skia image.
 */
using SkiaSharp;

namespace ToastCats.Assets.Pictures;

internal static class Png
{
    public static byte[] Encode(RgbaImage img)
    {
        using var image = Pixels.ToImage(img);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}

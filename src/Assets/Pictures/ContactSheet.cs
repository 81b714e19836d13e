/*
 * Lays the pictures out in a grid, left to right and then down, and returns the sheet as one more
 * RgbaImage. Compose sizes the bitmap from the picture count, then for each cell draws the checker
 * first, the picture over it and the name below.
 */
using SkiaSharp;

namespace ToastCats.Assets.Pictures;

/// <summary>All pictures side by side on a checker, each named, for reviewing the art in one glance.</summary>
internal static class ContactSheet
{
    private const int Columns = 14;
    private const int Cell = 170;
    private const int Label = 22;
    private const int Gap = 8;

    public static RgbaImage Compose(IReadOnlyList<RgbaImage> images)
    {
        // Rounds up: 15 pictures give (15 + 13) / 14 = 2 rows, and none give 0 rows, leaving a
        // strip one gap high.
        int rows = (images.Count + Columns - 1) / Columns;
        int w = Gap + Columns * (Cell + Gap);
        int h = Gap + rows * (Cell + Label + Gap);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        // The canvas is disposed at the end of this block, before the bitmap's pixels are read.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(Painter.Rgb(0xF3EEE8));
            using var font = new SKFont(SKTypeface.Default, 13f);
            using var text = Painter.FillPaint(Painter.Rgb(0x5A4038));
            for (int i = 0; i < images.Count; i++)
            {
                float x = Gap + i % Columns * (Cell + Gap), y = Gap + i / Columns * (Cell + Label + Gap);
                Checker(canvas, new SKRect(x, y, x + Cell, y + Cell));
                var img = images[i];
                // Capped at 1, so small pictures keep their size; one of 340 by 170 gets 0.5 and
                // is drawn 170 by 85, centred in the cell.
                float fit = Math.Min(1f, Math.Min((float)Cell / img.Width, (float)Cell / img.Height));
                float dw = img.Width * fit, dh = img.Height * fit;
                using var image = Pixels.ToImage(img);
                var dst = SKRect.Create(x + (Cell - dw) / 2, y + (Cell - dh) / 2, dw, dh);
                canvas.DrawImage(image, dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                canvas.DrawText(img.Name, x + Cell / 2f, y + Cell + 16, SKTextAlign.Center, font, text);
            }
        }
        return new RgbaImage("contact-sheet", w, h, Pixels.ReadUnpremultiplied(bitmap));
    }

    private static void Checker(SKCanvas canvas, SKRect r)
    {
        using var light = Painter.FillPaint(Painter.Rgb(0xFFFFFF));
        using var dark = Painter.FillPaint(Painter.Rgb(0xE4E0DC));
        canvas.DrawRect(r, light);
        const float s = 10f;
        // Odd rows start one square further right, which makes the checker; the Min calls cut
        // squares at the cell's edge.
        for (float y = r.Top, j = 0; y < r.Bottom; y += s, j++)
            for (float x = r.Left + (j % 2) * s; x < r.Right; x += 2 * s)
                canvas.DrawRect(new SKRect(x, y, Math.Min(x + s, r.Right), Math.Min(y + s, r.Bottom)), dark);
    }
}

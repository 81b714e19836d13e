/*
 * Paints two round button faces on a shared Disc, which must come first because each later shape
 * covers what is under it. Coordinates are fixed around the centre (50, 50), so a caller sizes an
 * icon through the canvas.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>The buttons of the two timed bonuses: a flame for fever time, an eye for the eyes bonus.</summary>
internal static class Bonuses
{
    private static void Disc(SKCanvas c, SKColor face)
    {
        Shadow(c, 50, 94, 36, 6, 50);
        using var disc = Circle(50, 50, 45);
        Ball(c, disc, face, 3.2f, 0.15f);
        Shine(c, 34, 24, 12, 6, 170);
    }

    public static void FeverIcon(SKCanvas c)
    {
        Disc(c, Rgb(0xFFE3C2));
        using (var outer = Smooth(new(50, 12), new(70, 38), new(76, 62), new(50, 86), new(24, 62), new(32, 36), new(40, 44)))
            Blob(c, outer, Rgb(0xFF8A3D), 3f, 0.2f);
        using (var inner = Smooth(new(50, 40), new(62, 58), new(60, 72), new(50, 80), new(40, 72), new(40, 58)))
            Blob(c, inner, Rgb(0xFFD25E), 2f, 0.2f);
        using var star = Sparkle(76, 22, 9);
        Blob(c, star, Rgb(0xFFF2A8), 1.6f);
    }

    public static void EyesIcon(SKCanvas c)
    {
        Disc(c, Rgb(0xD9F0E6));
        using (var white = new SKPath())
        {
            // Two mirrored curves form the eye. A control point at y 18 lifts the upper lid to 34
            // and the one at 82 brings the lower to 66, just the span of the iris of radius 16.
            white.MoveTo(16, 50);
            white.QuadTo(50, 18, 84, 50);
            white.QuadTo(50, 82, 16, 50);
            white.Close();
            Blob(c, white, Rgb(0xFFFFFF), 3.4f, 0.06f);
        }
        using (var iris = Circle(50, 50, 16))
            Ball(c, iris, Rgb(0x6CBF8A), 2.4f, 0.25f);
        Dot(c, 50, 50, 7, Rgb(0x2E3A34));
        Dot(c, 44, 44, 4, Rgba(0xFFFFFF, 230));
    }
}

/*
 * Paints small icons at fixed coordinates onto a canvas the caller supplies, keeping no state
 * between calls. The four button icons first lay down Interface.Button at size 90, then stack
 * shapes from back to front, so statement order decides what covers what. The green seal and the
 * row of stars have no button beneath them, and the stars get their outline from the private path
 * builder at the end.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>The icons of the settings, the follow popup, the review request and the taken marks, on the interface's round cream buttons.</summary>
internal static class ScreenIcons
{
    public static void Setup(SKCanvas c)
    {
        Interface.Button(c, 90, Rgb(0xE2B98C));
        var wood = Rgb(0xC98B55);
        // Disc and teeth are merged into one outline, so Blob paints a single silhouette with no
        // seams. A tooth spans y 17 to 31 and the disc's top edge is at y 25, so it sticks out by
        // 8 and is rooted by 6.
        using var gear = new SKPath();
        gear.AddCircle(45, 45, 20);
        using var ring = new SKPath();
        for (int i = 0; i < 8; i++)
        {
            using var tooth = RoundRect(40, 17, 10, 14, 3);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45, 45, 45));
            ring.AddPath(tooth);
        }
        // Op returns null when the path operation fails; the fallback is a fresh copy, so both
        // variables still own separate paths to dispose.
        using var teeth = gear.Op(ring, SKPathOp.Union) ?? new SKPath(gear);
        using var hole = Circle(45, 45, 8);
        using var body = teeth.Op(hole, SKPathOp.Difference) ?? new SKPath(teeth);
        Blob(c, body, wood, 2.6f, 0.2f);
        Shine(c, 37, 33, 6, 3, 150);
    }

    public static void Follow(SKCanvas c)
    {
        Interface.Button(c, 90, Rgb(0xF2A3B8));
        using var heart = Heart(42, 46, 46, 40);
        Ball(c, heart, Rgb(0xFF7EA6), 2.6f, 0.3f);
        Paw(c, 42, 48, 22, Rgba(0xFFFFFF, 220));
        using var plus = Circle(66, 28, 11);
        Ball(c, plus, Rgb(0x6CBF8A), 2f, 0.2f);
        Line(c, Rgb(0xFFFFFF), 3.4f, 66, 22, 66, 34);
        Line(c, Rgb(0xFFFFFF), 3.4f, 60, 28, 72, 28);
    }

    public static void Photo(SKCanvas c)
    {
        Interface.Button(c, 90, Rgb(0xF2B48E));
        var body = Rgb(0xF08A6A);
        using (var camera = RoundRect(20, 30, 50, 36, 10))
            Blob(c, camera, body, 2.6f, 0.2f);
        using (var top = RoundRect(32, 24, 18, 10, 4))
            Blob(c, top, body, 2.2f);
        using (var lens = Circle(45, 48, 12))
            Ball(c, lens, Rgb(0xFFF3E2), 2.4f, 0.15f);
        Dot(c, 45, 48, 6, Rgb(0x8FB8E8));
        Dot(c, 61, 37, 3, Rgb(0xFFF3E2));
    }

    public static void Video(SKCanvas c)
    {
        Interface.Button(c, 90, Rgb(0xE79AA6));
        using (var screen = RoundRect(18, 26, 54, 38, 12))
            Blob(c, screen, Rgb(0xE35D6A), 2.6f, 0.2f);
        using var play = new SKPath();
        play.AddPoly([new(39, 36), new(55, 45), new(39, 54)]);
        Flat(c, play, Rgb(0xFFFFFF));
    }

    /// <summary>A round green seal with a tick: this bonus has been taken.</summary>
    public static void Taken(SKCanvas c)
    {
        var green = Rgb(0x5DB07C);
        using (var seal = Circle(32, 32, 27))
            Ball(c, seal, green, 2.8f, 0.2f);
        using var tick = new SKPath();
        tick.MoveTo(19, 33);
        tick.LineTo(28, 42);
        tick.LineTo(45, 23);
        Outline(c, tick, Rgb(0xFFFFFF), 7);
        Shine(c, 22, 18, 7, 4, 160);
    }

    /// <summary>Five stars in a gentle arc, over the review request.</summary>
    public static void Stars(SKCanvas c)
    {
        for (int i = 0; i < 5; i++)
        {
            // The sine lifts the middle of the row: the outer stars sit at y 34 and the centre one
            // at y 26.
            float x = 30 + i * 40, y = 34 - 8 * MathF.Sin(MathF.PI * i / 4);
            using var star = Star(x, y, 18);
            Blob(c, star, Rgb(0xFFC94A), 2.4f, 0.2f);
        }
    }

    /// <summary>
    /// Builds an upright five-pointed star; the caller owns the returned path and must dispose it.
    /// Ten corners, 36 degrees apart and starting straight up, alternate between r and 0.48 r, so r
    /// 18 puts the inner corners at 8.64.
    /// </summary>
    static SKPath Star(float cx, float cy, float r)
    {
        var p = new SKPath();
        for (int k = 0; k < 10; k++)
        {
            float a = -MathF.PI / 2 + k * MathF.PI / 5, rr = k % 2 == 0 ? r : r * 0.48f;
            var pt = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            if (k == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }
}

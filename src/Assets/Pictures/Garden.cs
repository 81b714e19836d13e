/*
 * Draws vegetables as layered shapes in the 150×150 pantry space, mostly centred on x = 75. Each
 * picture starts at the back and ends with a highlight, so the order of calls decides what covers
 * what. Foods registers these methods as toppings and replays them scaled down for toast and
 * thumbnails, which means a drawing must leave the canvas state as it found it. Rotated handles
 * that for turned parts and also serves the bananas in GardenFruit.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>Vegetable toppings: cabbage, onion, avocado, tomato, pimento and carrot.</summary>
internal static class Garden
{
    private static readonly SKColor Tomatoey = Rgb(0xEB4B3C);
    private static readonly SKColor Pepper = Rgb(0x5DB446);
    private static readonly SKColor CarrotOrange = Rgb(0xF58A36);

    /// <summary>
    /// Runs draw at once, inside a Save and Restore pair, with the canvas turned about (x, y).
    /// Positive degrees turn clockwise on screen, and draw keeps using unrotated coordinates.
    /// </summary>
    internal static void Rotated(SKCanvas c, float degrees, float x, float y, Action draw)
    {
        c.Save();
        c.RotateDegrees(degrees, x, y);
        draw();
        c.Restore();
    }

    public static void Cabbage(SKCanvas c)
    {
        Shadow(c, 75, 130, 54, 9, 70);
        using (var head = Circle(75, 80, 50))
            Ball(c, head, Rgb(0xD3EBA2), 3f, 0.2f);
        var leaf = Rgb(0x98CC62);
        // The sign s mirrors one leaf about x = 75: its tip lies at x = 111 for s = 1 and at x =
        // 39 for s = -1. The leaves come after the head so that they wrap over its sides.
        for (int s = -1; s <= 1; s += 2)
        {
            using var outer = new SKPath();
            outer.MoveTo(75 + s * 6, 130);
            outer.CubicTo(75 + s * 64, 132, 75 + s * 64, 56, 75 + s * 36, 36);
            outer.QuadTo(75 + s * 46, 70, 75 + s * 14, 126);
            outer.Close();
            Blob(c, outer, leaf, 3f, 0.18f);
        }
        var vein = Rgba(0xF4FBE6, 220);
        Curve(c, vein, 3.4f, 75, 126, 70, 80, 80, 36);
        for (int s = -1; s <= 1; s += 2)
        {
            Curve(c, vein, 2.4f, 75 + s * 2, 104, 75 + s * 18, 86, 75 + s * 26, 62);
            // This vein runs up the outer leaf, while the one before it branches across the head.
            Curve(c, Rgba(0xE8F6D0, 200), 2.4f, 75 + s * 14, 122, 75 + s * 40, 100, 75 + s * 40, 64);
        }
        Shine(c, 62, 52, 14, 8, 150);
    }

    public static void Onion(SKCanvas c)
    {
        Shadow(c, 75, 132, 46, 8, 70);
        var skin = Rgb(0xB46FA4);
        using var bulb = new SKPath();
        // The right side runs down and the left side back up with mirrored control points, such as
        // 126 and 24, both 51 from x = 75. Change them in pairs to keep the bulb even.
        bulb.MoveTo(75, 26);
        bulb.CubicTo(86, 46, 126, 60, 124, 94);
        bulb.CubicTo(122, 124, 96, 130, 75, 130);
        bulb.CubicTo(54, 130, 28, 124, 26, 94);
        bulb.CubicTo(24, 60, 64, 46, 75, 26);
        bulb.Close();
        Blob(c, bulb, skin, 3f, 0.22f);
        var stripe = Rgba(0xE2B6D8, 170);
        // The stripes share the start (75, 36) and fan out in mirrored pairs, ending 15 and 31
        // units from the middle.
        Curve(c, stripe, 2.4f, 75, 36, 52, 80, 60, 126);
        Curve(c, stripe, 2.4f, 75, 36, 98, 80, 90, 126);
        Curve(c, stripe, 2.4f, 75, 36, 38, 86, 44, 118);
        Curve(c, stripe, 2.4f, 75, 36, 112, 86, 106, 118);
        Line(c, Rgb(0x9AC166), 5, 75, 30, 80, 14);
        for (int i = -1; i <= 1; i++)
            Line(c, Rgb(0xC9B08A), 2, 75 + i * 5, 130, 75 + i * 8, 138);
        Shine(c, 54, 72, 8, 14, 160);
    }

    public static void Avocado(SKCanvas c)
    {
        Shadow(c, 75, 132, 46, 8, 70);
        using var outer = new SKPath();
        outer.MoveTo(75, 18);
        outer.CubicTo(96, 18, 100, 50, 112, 72);
        outer.CubicTo(130, 104, 108, 132, 75, 132);
        outer.CubicTo(42, 132, 20, 104, 38, 72);
        outer.CubicTo(50, 50, 54, 18, 75, 18);
        outer.Close();
        Blob(c, outer, Rgb(0x4F7E30), 3f, 0.2f);
        // A copy is scaled, so the skin's own path stays as it is. Scaling about (75, 84) moves
        // the top from y = 18 to about 27 and the bottom from 132 to about 125, which leaves a rim
        // of skin showing.
        using var flesh = new SKPath(outer);
        flesh.Transform(SKMatrix.CreateScale(0.84f, 0.86f, 75, 84));
        using (var paint = FillPaint(Rgb(0xDDE99A)))
        {
            // The shader supplies the colour in place of the paint's own. The flesh's top lies
            // about 65 units from the gradient centre, beyond the radius of 56, and Clamp
            // continues the last green there.
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(75, 92), 56,
                [Rgb(0xF2F2B8), Rgb(0xDCE890), Rgb(0x9CC456)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(flesh, paint);
        }
        using var pit = Circle(75, 94, 21);
        Ball(c, pit, Rgb(0x94603A), 3f, 0.3f);
        Shine(c, 68, 86, 6, 4, 210);
    }

    public static void Tomato(SKCanvas c)
    {
        Shadow(c, 75, 130, 50, 8, 70);
        using (var body = Smooth(new(75, 40), new(112, 46), new(126, 82), new(110, 122), new(75, 130), new(40, 122), new(24, 82), new(38, 46)))
            Ball(c, body, Tomatoey, 3f, 0.25f);
        using (var calyx = Sparkle(75, 44, 22, 0.3f))
            Blob(c, calyx, Rgb(0x6DB84A), 2.4f);
        Line(c, Rgb(0x4E8A34), 6, 75, 44, 78, 26);
        Shine(c, 54, 66, 10, 8, 200);
    }

    public static void Pimento(SKCanvas c)
    {
        Shadow(c, 75, 132, 50, 8, 70);
        using (var body = Smooth(new(40, 46), new(75, 40), new(110, 46), new(122, 84), new(110, 128), new(92, 118), new(75, 130), new(58, 118), new(40, 128), new(28, 84)))
            Blob(c, body, Pepper, 3f, 0.24f);
        var groove = Deep(Pepper, 0.25f).WithAlpha(160);
        // The grooves end at (58, 118) and (92, 118), the two notches in the body's lower edge, so
        // they read as folds between the lobes.
        Curve(c, groove, 3, 58, 50, 54, 90, 58, 118);
        Curve(c, groove, 3, 92, 50, 96, 90, 92, 118);
        using (var cap = Ellipse(75, 44, 24, 8))
            Blob(c, cap, Rgb(0x4C9A3A), 2.6f);
        using (var stem = new SKPath())
        {
            stem.MoveTo(72, 42);
            stem.QuadTo(70, 24, 86, 16);
            // A wide dark stroke under a narrower light one leaves a 2-unit border on both sides
            // of the stem.
            Outline(c, stem, Rgb(0x3E7A2E), 9);
            Outline(c, stem, Rgb(0x6BAA4C), 5);
        }
        Shine(c, 46, 70, 7, 16, 190);
    }

    public static void Carrot(SKCanvas c)
    {
        var green = Rgb(0x7DC256);
        // The fronds pivot on their foot at (44, 44), so they spread from one point. The root is
        // drawn later and covers that point.
        foreach (var a in new[] { -30f, 0f, 28f })
            Rotated(c, a, 44, 44, () =>
            {
                using var frond = Ellipse(44, 22, 8, 22);
                Blob(c, frond, green, 2.4f);
            });
        using var root = new SKPath();
        root.MoveTo(30, 50);
        root.QuadTo(40, 30, 62, 40);
        root.LineTo(128, 124);
        root.QuadTo(132, 134, 120, 130);
        root.Close();
        Blob(c, root, CarrotOrange, 3f, 0.2f);
        var ridge = Deep(CarrotOrange, 0.3f).WithAlpha(160);
        for (int i = 0; i < 5; i++)
        {
            float t = 0.18f + i * 0.15f;
            // Steps down the root's axis while the ridges shorten with its taper: the first is at
            // about (60, 60) with w = 11.84, the last at about (107, 109) with w = 4.64. The
            // offsets 0.7 and 0.2 push each ridge towards the lower left edge.
            float x = 46 + (124 - 46) * t, y = 45 + (127 - 45) * t, w = 12 * (1 - t) + 2;
            Line(c, ridge, 2.4f, x - w * 0.7f, y + w * 0.7f, x + w * 0.2f, y - w * 0.2f);
        }
        Shine(c, 56, 56, 10, 5, 170);
    }
}

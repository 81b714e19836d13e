/*
 * Paints fruit as cut pieces for the toast and as whole fruit for the pantry. BerryPath supplies
 * the strawberry outline for both forms, and Segment draws one citrus piece at the origin for the
 * caller to place. Turned pieces borrow Garden.Rotated, and the dots on citrus peel are placed
 * with Breads.Hash. Shapes are layered from back to front, and stems, dots and leaves often cover
 * the places where earlier parts meet.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>Fruit toppings: strawberry, banana, mandarin and hallabong.</summary>
internal static class GardenFruit
{
    private static readonly SKColor StrawberryRed = Rgb(0xEC4359);
    /// <summary>
    /// Shared by the loose segments, the grooves and the whole mandarin; the peeled ball has a
    /// lighter orange of its own.
    /// </summary>
    private static readonly SKColor Citrus = Rgb(0xFFA23A);
    private static readonly SKColor HallabongPeel = Rgb(0xF58220);

    /// <summary>
    /// Here s is a scale and not the radius: the outline reaches 0.95s to each side at y, dips to y
    /// - 0.8s at the top centre and ends at y + 1.15s. With y = 80 and s = 46 it runs from 43.2 at
    /// the dip to 132.9 at the tip. The caller disposes the path.
    /// </summary>
    private static SKPath BerryPath(float x, float y, float s)
    {
        var p = new SKPath();
        p.MoveTo(x, y - s * 0.8f);
        p.CubicTo(x + s * 0.6f, y - s * 1.05f, x + s * 1.15f, y - s * 0.6f, x + s * 0.95f, y);
        p.CubicTo(x + s * 0.8f, y + s * 0.55f, x + s * 0.3f, y + s * 1.05f, x, y + s * 1.15f);
        p.CubicTo(x - s * 0.3f, y + s * 1.05f, x - s * 0.8f, y + s * 0.55f, x - s * 0.95f, y);
        p.CubicTo(x - s * 1.15f, y - s * 0.6f, x - s * 0.6f, y - s * 1.05f, x, y - s * 0.8f);
        p.Close();
        return p;
    }

    /// <summary>A whole little strawberry; also used on the jam jar label.</summary>
    public static void StrawberryShape(SKCanvas c, float x, float y, float s)
    {
        // The edge grows with the berry but does not drop below 1.4, so it stays visible on small
        // ones. The minimum applies below s = 17.5; s = 46 gives 3.68.
        using (var berry = BerryPath(x, y, s))
            Ball(c, berry, StrawberryRed, MathF.Max(1.4f, s * 0.08f), 0.25f);
        // Rows hold 1, 3 and then 5 seeds, spaced by 0.32s.
        for (int row = 0; row < 3; row++)
            for (int k = -row; k <= row; k += 1)
            {
                // The outer two of the last row would lie 0.64s from the centre, about on the
                // outline where the berry narrows, so they are skipped and seven seeds remain.
                if (row == 2 && Math.Abs(k) == 2) continue;
                Oval(c, x + k * s * 0.32f, y - s * 0.1f + row * s * 0.34f, s * 0.05f, s * 0.08f, Rgb(0xFFE69A));
            }
        using var leaves = Sparkle(x, y - s * 0.8f, s * 0.55f, 0.35f);
        Blob(c, leaves, Rgb(0x6DBA4A), MathF.Max(1.2f, s * 0.06f));
    }

    public static void StrawberryHalves(SKCanvas c)
    {
        // Angles near 180 turn the lower two halves so that their tips point upwards.
        foreach (var (x, y, a) in new (float, float, float)[] { (88, 78, -24), (122, 70, 14), (112, 100, 196), (144, 96, 160) })
            Garden.Rotated(c, a, x, y, () =>
            {
                using var half = BerryPath(x, y, 16);
                Blob(c, half, StrawberryRed, 2.4f, 0.1f);
                using var core = BerryPath(x, y + 1, 11);
                Flat(c, core, Rgb(0xFFC2C8));
                using var heart = Ellipse(x, y + 1, 3.5f, 9);
                Flat(c, heart, Rgb(0xFFF1F1));
                for (int i = 0; i < 6; i++)
                {
                    // Dividing by 5f keeps the fraction, where whole-number division would give 0
                    // until the last dot. The six dots run from x - 11 to x + 11 and rise slightly
                    // at the ends: y - 8 there against y - 6.4 next to the middle.
                    float t = i / 5f;
                    Dot(c, x - 11 + t * 22, y - 9 + MathF.Abs(t - 0.5f) * -4 + 3, 1.1f, Rgb(0xFFE8A0));
                }
            });
    }

    public static void Strawberry(SKCanvas c)
    {
        Shadow(c, 75, 134, 40, 7, 70);
        StrawberryShape(c, 75, 80, 46);
        Shine(c, 56, 62, 9, 7, 200);
    }

    public static void BananaCoins(SKCanvas c)
    {
        foreach (var (x, y, r) in new (float, float, float)[] { (86, 70, 16), (118, 64, 15), (102, 94, 16), (136, 90, 15), (70, 98, 14) })
        {
            using var coin = Circle(x, y, r);
            Blob(c, coin, Rgb(0xFFF1BC), 2.4f, 0.1f);
            Outline(c, coin, Rgba(0xF2D27A, 200), 2);
            Dot(c, x, y, r * 0.36f, Rgb(0xFCE8A4));
            for (int i = 0; i < 3; i++)
            {
                // Three seeds, a third of a turn apart with the first pointing up, stay within the
                // central disc: for r = 16 they reach 3.2 + 1.6 = 4.8 against its 5.76.
                float a = i * MathF.Tau / 3 - MathF.PI / 2;
                Dot(c, x + MathF.Cos(a) * r * 0.2f, y + MathF.Sin(a) * r * 0.2f, 1.6f, Rgb(0xB08A5A));
            }
        }
    }

    public static void Bananas(SKCanvas c)
    {
        var yellow = Rgb(0xFFD84C);
        // One banana is drawn three times, turned about (40, 40), where its outline begins, so the
        // bunch spreads from a single point. The dark tip is inside the callback and therefore
        // turns with each fruit.
        foreach (var a in new[] { -16f, 4f, 24f })
            Garden.Rotated(c, a, 40, 40, () =>
            {
                using var b = new SKPath();
                b.MoveTo(40, 40);
                b.CubicTo(52, 100, 92, 128, 132, 112);
                b.CubicTo(134, 108, 132, 104, 128, 104);
                b.CubicTo(94, 108, 66, 86, 52, 38);
                b.Close();
                Blob(c, b, yellow, 3f, 0.2f);
                Curve(c, Rgba(0xE8B83A, 200), 2.4f, 48, 46, 64, 96, 124, 108);
                Dot(c, 131, 108, 3.2f, Rgb(0x6E4A2C));
            });
        // Drawn last and unturned so that it covers the point where the three fruits meet.
        using var stem = RoundRect(34, 30, 16, 16, 5);
        Blob(c, stem, Rgb(0x9A8A46), 2.4f);
        Shine(c, 62, 66, 5, 10, 150);
    }

    /// <summary>A citrus segment centred on the origin: domed outer side up, gently hollow inner side down.</summary>
    private static void Segment(SKCanvas c)
    {
        const float l = 38, h = 22;
        using var seg = new SKPath();
        seg.MoveTo(-l / 2, h * 0.3f);
        seg.CubicTo(-l / 2 - 2, -h * 0.9f, l / 2 + 2, -h * 0.9f, l / 2, h * 0.3f);
        seg.QuadTo(l / 2 - 1, h * 0.48f, l / 2 - 5, h * 0.42f);
        // The underside's control points sit higher than its ends, so the edge rises from about
        // 9.2 at the corners to 3.6 in the middle and leaves the hollow.
        seg.CubicTo(l * 0.2f, h * 0.08f, -l * 0.2f, h * 0.08f, -l / 2 + 5, h * 0.42f);
        seg.QuadTo(-l / 2 + 1, h * 0.48f, -l / 2, h * 0.3f);
        seg.Close();
        Blob(c, seg, Citrus, 2.4f, 0.22f);
        // Five membranes spread outwards as they rise: the outermost go from 14 off centre at the
        // bottom to 17 at the top, following the dome.
        for (int k = -2; k <= 2; k++)
            Line(c, Rgba(0xFFD590, 220), 1.6f, k * 7, h * 0.12f, k * 8.5f, -h * 0.3f);
        Curve(c, Rgba(0xFFF3DE, 230), 2.4f, -l * 0.32f, -h * 0.3f, 0, -h * 0.62f, l * 0.32f, -h * 0.3f);
    }

    /// <summary>A peeled mandarin with two segments pulled off: unmistakable even when small.</summary>
    public static void MandarinSegments(SKCanvas c)
    {
        using (var ball = Ellipse(96, 80, 34, 30))
            Ball(c, ball, Rgb(0xFFB04A), 2.8f, 0.22f);
        var groove = Deep(Citrus, 0.25f).WithAlpha(170);
        // The grooves start and end close together and bow apart in the middle, like lines of
        // longitude. For k = 2 the curve passes x 117 at half height, while k = 0 is a straight
        // line.
        for (int k = -2; k <= 2; k++)
            Curve(c, groove, 2f, 96 + k * 4, 51, 96 + k * 17, 80, 96 + k * 4, 109);
        Curve(c, Rgba(0xFFF6E6, 220), 1.8f, 80, 62, 90, 74, 84, 92);
        Curve(c, Rgba(0xFFF6E6, 220), 1.8f, 108, 60, 104, 76, 114, 90);
        Dot(c, 96, 54, 4, Rgb(0xFFF1DA));
        foreach (var (x, y, a) in new (float, float, float)[] { (146, 70, 64), (140, 106, 112) })
        {
            c.Save();
            // Moving before turning makes the segment spin about its own centre and then land on
            // (x, y). In the opposite order the turn would also swing the position around the
            // canvas corner.
            c.Translate(x, y);
            c.RotateDegrees(a);
            Segment(c);
            c.Restore();
        }
    }

    public static void Mandarin(SKCanvas c)
    {
        Shadow(c, 75, 128, 52, 8, 70);
        using (var fruit = Ellipse(75, 86, 50, 42))
            Ball(c, fruit, Citrus, 3f, 0.25f);
        for (int i = 0; i < 14; i++)
            Dot(c, 42 + Breads.Hash(i, 21) * 66, 60 + Breads.Hash(i, 22) * 52, 1.4f, Rgba(0xE07C20, 150));
        using (var leaf = new SKPath())
        {
            leaf.MoveTo(78, 46);
            leaf.QuadTo(96, 24, 116, 34);
            leaf.QuadTo(100, 52, 78, 46);
            leaf.Close();
            Blob(c, leaf, Rgb(0x6FBC4C), 2.4f);
        }
        // This dot goes over the leaf's root at (78, 46) and hides the joint.
        Dot(c, 75, 46, 5, Rgb(0x5E9A3A));
        Shine(c, 56, 66, 11, 7, 190);
    }

    public static void HallabongSlices(SKCanvas c)
    {
        foreach (var (x, y, r) in new (float, float, float)[] { (92, 76, 28), (132, 90, 25) })
        {
            using var peel = Circle(x, y, r);
            Ball(c, peel, HallabongPeel, 2.6f, 0.15f);
            using var pith = Circle(x, y, r * 0.86f);
            Flat(c, pith, Rgb(0xFFF2D8));
            for (int i = 0; i < 9; i++)
            {
                // Nine wedges start 40 degrees apart but sweep only 34, so 6 degrees of pith show
                // between neighbours. The offset of 3 centres those gaps on multiples of 40.
                float a0 = i * 40f + 3, sweep = 34f;
                using var wedge = new SKPath();
                wedge.MoveTo(x, y);
                // Passing false joins the arc to the centre with a straight line, and Close draws
                // the other side, which makes a pie slice. The wedge stops at 0.78r, inside the
                // pith at 0.86r, so a pale band remains under the peel.
                wedge.ArcTo(new SKRect(x - r * 0.78f, y - r * 0.78f, x + r * 0.78f, y + r * 0.78f), a0, sweep, false);
                wedge.Close();
                Flat(c, wedge, Rgb(0xFFA238));
            }
            Dot(c, x, y, r * 0.1f, Rgb(0xFFF2D8));
            Shine(c, x - r * 0.35f, y - r * 0.4f, r * 0.25f, r * 0.14f, 170);
        }
    }

    public static void Hallabong(SKCanvas c)
    {
        Shadow(c, 75, 134, 54, 8, 70);
        using var body = Circle(75, 92, 46);
        using var bump = Ellipse(75, 46, 19, 17);
        // Merging the two shapes gives one outline with no seam across the neck. Op returns null
        // when it fails, and the copy of the body then stands in, so fruit is a separate path that
        // can be disposed on its own.
        using var fruit = body.Op(bump, SKPathOp.Union) ?? new SKPath(body);
        Ball(c, fruit, HallabongPeel, 3f, 0.25f);
        // Marks the crease at the neck, near the bump's lower end at y 63, since the merged
        // outline no longer shows it.
        Curve(c, Deep(HallabongPeel, 0.25f).WithAlpha(170), 2.6f, 58, 62, 75, 58, 92, 62);
        for (int i = 0; i < 16; i++)
            Dot(c, 40 + Breads.Hash(i, 31) * 70, 66 + Breads.Hash(i, 32) * 54, 1.5f, Rgba(0xC9650E, 140));
        using (var leaf = new SKPath())
        {
            leaf.MoveTo(78, 32);
            leaf.QuadTo(96, 8, 120, 18);
            leaf.QuadTo(104, 38, 78, 32);
            leaf.Close();
            Blob(c, leaf, Rgb(0x5FAE44), 2.4f);
        }
        Line(c, Rgb(0x6C8A3A), 5, 75, 32, 77, 24);
        Shine(c, 52, 76, 12, 9, 190);
    }
}

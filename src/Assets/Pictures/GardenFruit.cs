/*
 * Draws fruit in the 150×150 pantry space, from the ground shadow or rearmost shape up to the
 * highlight. The strawberry is split in layers: BerryPath gives a scalable outline,
 * StrawberryShape adds seeds and leaves at any place and size, and Strawberry sets it in the
 * pantry. The other fruits use fixed coordinates, borrowing Garden.Rotated for turned copies and
 * Breads.Hash to scatter pores.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>Fruit toppings: strawberry, banana, mandarin and hallabong.</summary>
internal static class GardenFruit
{
    private static readonly SKColor StrawberryRed = Rgb(0xEC4359);
    private static readonly SKColor Citrus = Rgb(0xFFA23A);
    private static readonly SKColor HallabongPeel = Rgb(0xF58220);

    /// <summary>
    /// Returns a new path that the caller must dispose. All offsets are multiples of s: with y = 80
    /// and s = 46 the berry runs from the dip at y = 43.2 to the tip at 132.9.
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
        // The line width follows the size, 3.68 at s = 46, but stops shrinking at 1.4 once s drops
        // below 17.5, so small berries keep a visible edge.
        using (var berry = BerryPath(x, y, s))
            Ball(c, berry, StrawberryRed, MathF.Max(1.4f, s * 0.08f), 0.25f);
        for (int row = 0; row < 3; row++)
            for (int k = -row; k <= row; k += 1)
            {
                // Rows hold 1, 3 and 3 seeds. The skipped pair would sit 0.64 × s from the middle,
                // right on the edge where the berry narrows.
                if (row == 2 && Math.Abs(k) == 2) continue;
                Oval(c, x + k * s * 0.32f, y - s * 0.1f + row * s * 0.34f, s * 0.05f, s * 0.08f, Rgb(0xFFE69A));
            }
        using var leaves = Sparkle(x, y - s * 0.8f, s * 0.55f, 0.35f);
        Blob(c, leaves, Rgb(0x6DBA4A), MathF.Max(1.2f, s * 0.06f));
    }

    public static void Strawberry(SKCanvas c)
    {
        Shadow(c, 75, 134, 40, 7, 70);
        StrawberryShape(c, 75, 80, 46);
        Shine(c, 56, 62, 9, 7, 200);
    }

    public static void Bananas(SKCanvas c)
    {
        var yellow = Rgb(0xFFD84C);
        // One banana is drawn three times, 20 degrees apart, about its upper end at (40, 40).
        // Later copies overlap earlier ones, and the stem drawn afterwards covers the shared
        // joint.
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
        using var stem = RoundRect(34, 30, 16, 16, 5);
        Blob(c, stem, Rgb(0x9A8A46), 2.4f);
        Shine(c, 62, 66, 5, 10, 150);
    }

    public static void Mandarin(SKCanvas c)
    {
        Shadow(c, 75, 128, 52, 8, 70);
        using (var fruit = Ellipse(75, 86, 50, 42))
            Ball(c, fruit, Citrus, 3f, 0.25f);
        // Hash values from 0 to 1 would place pores within x 42 to 108 and y 60 to 112, a box
        // whose corners still lie inside the fruit, so no clip is used. The second argument
        // differs to separate x from y.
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
        Dot(c, 75, 46, 5, Rgb(0x5E9A3A));
        Shine(c, 56, 66, 11, 7, 190);
    }

    public static void Hallabong(SKCanvas c)
    {
        Shadow(c, 75, 134, 54, 8, 70);
        using var body = Circle(75, 92, 46);
        using var bump = Ellipse(75, 46, 19, 17);
        // The union gives one outline without a seam where the bump meets the body. If Op returns
        // null, a copy of the body is used, so each using still disposes its own path.
        using var fruit = body.Op(bump, SKPathOp.Union) ?? new SKPath(body);
        Ball(c, fruit, HallabongPeel, 3f, 0.25f);
        // Marks the neck, since the union leaves no line there.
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

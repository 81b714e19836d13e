/*
 * Draws the interface's pictures with fixed coordinates, each on a canvas the caller supplies.
 * Shapes are painted from back to front, so reordering calls changes what is hidden. Card, Pill
 * and Button carry the shapes that several pictures share, and an edit there reaches all their
 * callers. Where a method rotates or clips, it restores the canvas before returning, and paths are
 * disposed by the method that made them.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>Cards, bubbles, hearts, bars, icons and particles of the game's interface.</summary>
internal static class Interface
{
    private static readonly SKColor CardCream = Rgb(0xFFF6E6);
    private static readonly SKColor CardEdge = Rgb(0xE8BE92);
    private static readonly SKColor ButtonCream = Rgb(0xFFF3E2);
    /// <summary>
    /// Shared by HeartLike and HeartIcon, so the large mark and the small icon keep the same pink.
    /// </summary>
    private static readonly SKColor HeartPink = Rgb(0xFF7EA6);

    /// <summary>
    /// Only the colours differ between ItemCard and ItemLock, which keeps the layout identical in
    /// both states. The tag is painted after the border and starts at y = 76, so pictures placed on
    /// the card should end above that.
    /// </summary>
    private static void Card(SKCanvas c, SKColor face, SKColor edge, SKColor label)
    {
        // A wide card: the picture on top, a name tag below that holds two lines.
        using (var card = RoundRect(4, 4, 152, 120, 18))
        {
            Shadow(c, 80, 122, 70, 5, 50);
            Blob(c, card, face, 0, 0.08f);
            Outline(c, card, edge, 4f);
        }
        using var tag = RoundRect(6, 76, 148, 46, 12);
        Blob(c, tag, label, 2f, 0.08f);
        Shine(c, 44, 16, 22, 4, 170);
    }

    public static void ItemCard(SKCanvas c) => Card(c, CardCream, CardEdge, Rgb(0xF9DDBA));

    public static void ItemLock(SKCanvas c)
    {
        Card(c, Rgb(0xE3E0DD), Rgb(0xBDB7B1), Rgb(0xD2CEC9));
        var metal = Rgb(0x9C98A4);
        using (var shackle = new SKPath())
        {
            shackle.MoveTo(63, 40);
            shackle.LineTo(63, 26);
            // The arc's box has its centre at (80, 25) and a radius of 17, so a sweep of 180
            // degrees from the left carries on from the left leg and ends above the right one.
            // Passing false keeps it all one contour.
            shackle.ArcTo(new SKRect(63, 8, 97, 42), 180, 180, false);
            shackle.LineTo(97, 40);
            Outline(c, shackle, Deep(metal, 0.2f), 11);
            Outline(c, shackle, Light(metal, 0.2f), 6);
        }
        // The body starts at y = 32 and so hides the shackle's ends at y = 40. It stops at 72,
        // just clear of the name tag.
        using (var body = RoundRect(51, 32, 58, 40, 12))
            Blob(c, body, metal, 3f, 0.2f);
        Dot(c, 80, 48, 6, Deep(metal, 0.45f));
        Line(c, Deep(metal, 0.45f), 5, 80, 50, 80, 61);
        Shine(c, 65, 40, 8, 4, 170);
    }

    public static void WishBubble(SKCanvas c)
    {
        var cream = Rgb(0xFFFCF4);
        var edge = Rgb(0xE6C9B4);
        using var main = RoundRect(30, 30, 200, 106, 50);
        // Starts from a copy because main is disposed separately, while bubble is replaced and
        // disposed as the loop goes on.
        var bubble = new SKPath(main);
        foreach (var (x, y, r) in new (float, float, float)[] { (74, 36, 28), (130, 34, 30), (186, 38, 28), (228, 84, 26), (188, 130, 26), (128, 134, 28), (70, 128, 26), (32, 84, 26) })
        {
            using var bump = Circle(x, y, r);
            // Each union yields a new path, and the previous one is disposed before it is
            // replaced. If Op returns null, the bubble stays as it was and only that bump is lost.
            // Merging before drawing lets the outline follow the outer edge alone, without circles
            // showing inside.
            var merged = bubble.Op(bump, SKPathOp.Union);
            if (merged == null) continue;
            bubble.Dispose();
            bubble = merged;
        }
        using (bubble)
        {
            Blob(c, bubble, cream, 0, 0.06f);
            Outline(c, bubble, edge, 4f);
        }
        foreach (var (x, y, r) in new (float, float, float)[] { (44, 170, 12), (22, 188, 7.5f) })
        {
            using var dot = Circle(x, y, r);
            Blob(c, dot, cream, 0, 0.06f);
            Outline(c, dot, edge, 3.4f);
        }
        Shine(c, 84, 40, 26, 7, 200);
    }

    public static void Plate(SKCanvas c)
    {
        var china = Rgb(0xFBF9F6);
        // The foot's lower edge is at y = 76 and the rim's at 72, so after the rim covers it a
        // thin strip remains to give the plate thickness.
        using (var foot = Ellipse(120, 48, 96, 28))
            Blob(c, foot, Rgb(0xD9DEE6), 3f);
        using (var rim = Ellipse(120, 38, 116, 34))
            Blob(c, rim, china, 3f, 0.08f);
        using (var band = Ellipse(120, 38, 104, 28))
            Outline(c, band, Rgb(0xA9CBEA), 2.6f);
        using (var well = Ellipse(120, 40, 82, 20))
            Vertical(c, well, Rgb(0xEDEFF2), china);
        Shine(c, 70, 22, 26, 5, 210);
    }

    public static void HeartLike(SKCanvas c)
    {
        using var heart = Heart(60, 58, 104, 92);
        Ball(c, heart, HeartPink, 3.4f, 0.3f);
        Shine(c, 36, 36, 13, 9, 235);
        using var s1 = Sparkle(98, 20, 10);
        Flat(c, s1, Rgb(0xFFF2A8));
        using var s2 = Sparkle(16, 86, 7);
        Flat(c, s2, Rgb(0xFFF2A8));
    }

    /// <summary>
    /// So-so: a heart filled only halfway, tipped a little. The three marks differ in outline and in
    /// lightness (this pale one, the pink heart, the dark broken one), so they read apart without hue.
    /// </summary>
    public static void HeartNormal(SKCanvas c)
    {
        var empty = Rgb(0xF8E6CC);
        var fill = Rgb(0xE9AE74);
        // Two saves are nested: this one holds the tilt, the inner one the clip. The inner Restore
        // removes just the clip, so the heart's outline and highlight still tilt with it.
        c.Save();
        c.RotateDegrees(-10, 60, 58);
        using var heart = Heart(60, 58, 86, 78);
        Ball(c, heart, empty, 0, 0.12f);
        c.Save();
        ClipUnderOutline(c, heart);
        // The level of what is left: a soft wave just below the middle.
        using var level = new SKPath();
        // The level reaches from x = 0 to 120 and down to y = 120, beyond the heart on purpose:
        // the clip cuts away its sides and bottom, leaving the wave as the only visible edge.
        level.MoveTo(0, 62);
        level.CubicTo(30, 54, 44, 70, 60, 62);
        level.CubicTo(76, 54, 90, 70, 120, 62);
        level.LineTo(120, 120);
        level.LineTo(0, 120);
        level.Close();
        Blob(c, level, fill, 0, 0.1f);
        Outline(c, level, Deep(fill, 0.2f), 2.6f);
        c.Restore();
        // Drawn after the fill and outside the clip, so the outline lies whole over the edge of
        // the level.
        Outline(c, heart, Deep(fill, 0.45f), 3.4f);
        Shine(c, 40, 38, 9, 6, 200);
        c.Restore();
    }

    public static void HeartBad(SKCanvas c)
    {
        var gloom = Rgb(0x5E6A86);
        using var heart = Heart(60, 56, 84, 76);
        using var crack = new SKPath();
        // A zigzag down the middle, closed around the left side. It must enclose everything left
        // of the crack, or scraps of the left half would end up in the right one.
        crack.MoveTo(60, 0);
        crack.LineTo(54, 34);
        crack.LineTo(66, 50);
        crack.LineTo(52, 68);
        crack.LineTo(62, 110);
        crack.LineTo(0, 110);
        crack.LineTo(0, 0);
        crack.Close();
        for (int s = -1; s <= 1; s += 2)
        {
            // Intersect keeps the part inside the crack shape and Difference the part outside, so
            // both halves share the same jagged edge. A null result skips that half.
            using var half = heart.Op(crack, s < 0 ? SKPathOp.Intersect : SKPathOp.Difference);
            if (half == null) continue;
            c.Save();
            // The halves move 6 units apart and turn 8 degrees in opposite directions. The pivot
            // (60, 96) is near the bottom, so the gap opens widest at the top.
            c.Translate(s * 6, 2);
            c.RotateDegrees(s * 8, 60, 96);
            Ball(c, half, gloom, 3.2f, 0.2f);
            c.Restore();
        }
        using var drop = Ellipse(100, 92, 5, 7);
        Blob(c, drop, Rgb(0xB8D4F0), 2f);
    }

    public static void Coin(SKCanvas c)
    {
        var gold = Rgb(0xF6C445);
        using var coin = Circle(32, 32, 29);
        Ball(c, coin, gold, 2.8f, 0.3f);
        using var ring = Circle(32, 32, 22);
        Outline(c, ring, Deep(gold, 0.2f).WithAlpha(200), 2.2f);
        Paw(c, 32, 34, 26, Deep(gold, 0.25f));
        Shine(c, 22, 18, 8, 5, 220);
    }

    public static void HeartIcon(SKCanvas c)
    {
        using var heart = Heart(32, 33, 56, 50);
        Ball(c, heart, HeartPink, 2.8f, 0.3f);
        Shine(c, 19, 21, 7, 5, 230);
    }

    public static void Smoke(SKCanvas c)
    {
        // A faint lilac underside keeps the white puff readable over pale walls.
        foreach (var (x, y, r) in Puffs)
            Glow(c, x + 3, y + 6, r, r, Rgba(0xC9C2DC, 90));
        // A second pass over the same puffs, run after all the lilac ones. In a single loop, the
        // lilac of a later puff would stain the white of an earlier one.
        foreach (var (x, y, r) in Puffs)
            Glow(c, x, y, r, r, Rgba(0xFFFFFF, 190));
        Glow(c, 66, 64, 30, 24, Rgba(0xFFFFFF, 150));
    }

    /// <summary>
    /// Centre and radius of each puff, read by both passes in Smoke, so a change here moves the
    /// white and its underside together.
    /// </summary>
    private static readonly (float X, float Y, float R)[] Puffs = [(70, 86, 42), (46, 70, 30), (94, 66, 32), (70, 46, 28), (54, 100, 26), (88, 100, 26)];

    public static void BarFrame(SKCanvas c)
    {
        // EvenOdd turns the inner rectangle into a hole; with the default winding rule both
        // rectangles would fill. The opening measures 232 by 24, slightly more than the 230 by 23
        // of BarFill.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddRoundRect(new SKRect(1.5f, 1.5f, 248.5f, 32.5f), 15.5f, 15.5f);
        ring.AddRoundRect(new SKRect(9, 5, 241, 29), 12, 12);
        var wood = Rgb(0xD9A873);
        Blob(c, ring, wood, 2.4f, 0.22f);
        Line(c, Rgba(0xFFFFFF, 150), 2, 18, 3.5f, 232, 3.5f);
    }

    private static void Pill(SKCanvas c, float w, float h, SKColor top, SKColor bottom)
    {
        // A radius of half the drawn height makes the ends semicircles: h = 23 gives 11.
        using var pill = RoundRect(0.5f, 0.5f, w - 1, h - 1, (h - 1) / 2);
        Vertical(c, pill, top, bottom);
        Outline(c, pill, Deep(bottom, 0.2f).WithAlpha(200), 1.2f);
        // The gloss is measured from the height, so long and short bars get the same ends. For 230
        // by 23 it starts at (8.05, 3.68) and is 213.9 by 5.98. The width must exceed 0.7 × h or
        // nothing is left of it.
        using var gloss = RoundRect(h * 0.35f, h * 0.16f, w - h * 0.7f, h * 0.26f, h * 0.13f);
        Flat(c, gloss, Rgba(0xFFFFFF, 120));
    }

    public static void BarFill(SKCanvas c) => Pill(c, 230, 23, Rgb(0xFFC05A), Rgb(0xF5842C));

    public static void ExpFill(SKCanvas c) => Pill(c, 300, 14, Rgb(0xFFA8C8), Rgb(0xF26A9A));

    /// <summary>Round cream button behind an icon, so all buttons share one shape.</summary>
    internal static void Button(SKCanvas c, float size, SKColor rim)
    {
        // All measures scale with size: 90 gives a centre of 45, a radius of 41.4 and a rim 4.05
        // wide. Callers draw their icon afterwards, around that centre.
        float m = size / 2;
        Shadow(c, m, m + size * 0.42f, size * 0.36f, size * 0.06f, 50);
        using var b = Circle(m, m, size * 0.46f);
        Ball(c, b, ButtonCream, 0, 0.12f);
        Outline(c, b, rim, size * 0.045f);
    }

    public static void Trash(SKCanvas c)
    {
        Button(c, 90, Rgb(0xB9C4D6));
        var can = Rgb(0x9FB0C8);
        using (var body = new SKPath())
        {
            body.AddPoly([new(30, 36), new(60, 36), new(56, 70), new(34, 70)]);
            Blob(c, body, can, 2.6f);
        }
        for (int i = -1; i <= 1; i++)
            Line(c, Deep(can, 0.25f), 2.4f, 45 + i * 8, 42, 45 + i * 7, 64);
        using (var lid = RoundRect(26, 28, 38, 8, 4))
            Blob(c, lid, can, 2.4f);
        using var handle = RoundRect(39, 22, 12, 8, 3);
        Outline(c, handle, Deep(can), 2.6f);
    }

    public static void Remake(SKCanvas c)
    {
        Button(c, 90, Rgb(0x9ED3B0));
        var green = Rgb(0x6CBF8A);
        using var arc = new SKPath();
        // The arc starts at -60 degrees and sweeps 290, ending at 230, which leaves a gap of 70
        // degrees in front of the arrowhead.
        arc.AddArc(new SKRect(24, 24, 66, 66), -60, 290);
        Outline(c, arc, Deep(green, 0.2f), 11);
        Outline(c, arc, green, 7);
        // Finds the arc's starting point from its centre (45, 45) and radius 21: about (55.5,
        // 26.8). The arrowhead is built around it, so a new start angle must be changed here as
        // well as in AddArc.
        float a = -60 * MathF.PI / 180, x = 45 + MathF.Cos(a) * 21, y = 45 + MathF.Sin(a) * 21;
        using var head = new SKPath();
        head.AddPoly([new(x - 12, y - 8), new(x + 10, y - 10), new(x + 2, y + 12)]);
        Blob(c, head, green, 2.4f);
    }

    public static void Box(SKCanvas c)
    {
        var wicker = Rgb(0xD8A262);
        using (var handle = new SKPath())
        {
            handle.AddArc(new SKRect(26, 14, 84, 78), 180, 180);
            Outline(c, handle, Deep(wicker, 0.2f), 8);
            Outline(c, handle, wicker, 4);
        }
        using (var loaf = RoundRect(30, 30, 40, 34, 16))
            Blob(c, loaf, Rgb(0xE9A75C), 2.6f, 0.2f);
        // The cuts are drawn within the same rotation as the stick, so they can use upright
        // coordinates and still follow it.
        c.Save();
        c.RotateDegrees(28, 74, 44);
        using (var stick = RoundRect(64, 16, 18, 56, 9))
            Blob(c, stick, Rgb(0xDE9A4E), 2.6f, 0.2f);
        for (int i = 0; i < 3; i++)
            Curve(c, Rgb(0xF7D29A), 2.4f, 68, 26 + i * 14, 73, 22 + i * 14, 78, 28 + i * 14);
        c.Restore();
        using (var slice = RoundRect(48, 38, 22, 28, 8))
            Blob(c, slice, Rgb(0xFFF1D8), 2.4f);
        // The basket comes after the breads and hides their lower ends, which makes them appear to
        // stand inside it.
        using var basket = new SKPath();
        basket.AddPoly([new(14, 56), new(96, 56), new(86, 100), new(24, 100)]);
        Blob(c, basket, wicker, 3f, 0.15f);
        c.Save();
        // The weave is a plain grid, wider than the tapering basket: the last oval of an odd row
        // is centred at x = 107.5, while the basket ends at 96. The clip trims the excess.
        c.ClipPath(basket, SKClipOperation.Intersect, true);
        // Odd rows shift by 5.5, half the spacing of 11, for a brick-like weave.
        for (int row = 0; row < 4; row++)
            for (int k = 0; k < 9; k++)
                Oval(c, 14 + k * 11 + (row % 2) * 5.5f, 64 + row * 11, 4.5f, 3.5f, Deep(wicker, 0.18f).WithAlpha(170));
        c.Restore();
        using var rim = RoundRect(10, 52, 90, 12, 6);
        Blob(c, rim, Light(wicker, 0.15f), 2.6f);
    }

    public static void Close(SKCanvas c)
    {
        var red = Rgb(0xF48A8C);
        using (var b = Circle(35, 35, 31))
            Ball(c, b, red, 3f, 0.2f);
        // The strokes cross at (35, 35), the centre of the disc.
        Line(c, Rgb(0xFFFFFF), 8, 24, 24, 46, 46);
        Line(c, Rgb(0xFFFFFF), 8, 46, 24, 24, 46);
        Shine(c, 24, 18, 8, 4, 170);
    }

    public static void Make(SKCanvas c)
    {
        Button(c, 90, Rgb(0xF7B38E));
        // The with expression makes a changed copy, so Breads.Milk keeps its colours for the milk
        // bread.
        var look = Breads.Milk with { Inside = Rgb(0xFFE3A8), Crust = Rgb(0xD98A3C) };
        Breads.Slice(c, look, new SKRect(24, 28, 66, 66), 3);
        foreach (var (x, y, r) in new (float, float, float)[] { (68, 24, 9), (20, 30, 6), (70, 62, 6) })
        {
            using var s = Sparkle(x, y, r);
            Blob(c, s, Rgb(0xFFD85E), 1.6f);
        }
    }

    public static void PriceBadge(SKCanvas c)
    {
        var paper = Rgb(0xFFF2D6);
        using var tag = new SKPath();
        tag.MoveTo(30, 6);
        tag.LineTo(118, 6);
        tag.QuadTo(126, 6, 126, 14);
        tag.LineTo(126, 46);
        tag.QuadTo(126, 54, 118, 54);
        tag.LineTo(30, 54);
        // The left point sits at y = 30, halfway between 6 and 54, and the hole lies on the same
        // line. Close draws the upper slanted edge back to (30, 6).
        tag.LineTo(6, 30);
        tag.Close();
        Blob(c, tag, paper, 0, 0.08f);
        Outline(c, tag, Rgb(0xE0A25A), 3.4f);
        using var hole = Circle(24, 30, 5);
        Outline(c, hole, Rgb(0xE0A25A), 2.6f);
        using var stitch = RoundRect(38, 12, 82, 36, 8);
        using var dash = StrokePaint(Rgba(0xE9BE84, 200), 1.8f);
        // The dash must be set before the path is drawn. The stitching keeps 6 units from the top,
        // right and bottom edges.
        dash.PathEffect = SKPathEffect.CreateDash([5f, 4f], 0);
        c.DrawPath(stitch, dash);
    }

    public static void SparkleParticle(SKCanvas c)
    {
        // The glow goes under the star, and the bright dot over it marks the core.
        Glow(c, 24, 24, 20, 20, Rgba(0xFFF2B0, 150));
        using var star = Sparkle(24, 24, 22, 0.2f);
        Blob(c, star, Rgb(0xFFF4B8), 1.6f, 0.2f);
        Dot(c, 24, 24, 3, Rgba(0xFFFFFF, 230));
    }

    public static void Crumb(SKCanvas c) => CatProps.Crumb(c, 12, 12, 9, 15);

    public static void PawMark(SKCanvas c)
    {
        // The darker paw is larger and sits one unit lower and to the right, so after the lighter
        // one covers it a rim remains, thickest on that side.
        Paw(c, 32, 36, 58, Rgb(0xE9A08E));
        Paw(c, 31, 35, 52, Rgb(0xF7B9A8));
    }
}

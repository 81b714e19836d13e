/*
 * Paints sweet and creamy toppings with fixed coordinates, mostly centred near x 75, onto a canvas
 * the caller supplies. Each public method is one picture, layered from back to front, so
 * reordering its calls changes what hides what. The two jam jars differ only in colours and in a
 * callback that paints the label; Jar does the rest. Small private helpers draw berries, eggs and
 * flowers at a given place and size. Paths are disposed where they are used, and rotations and
 * clips are undone before a method returns.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>Sweet and creamy toppings: jams, butter, egg, honey, syrup, jelly and cheeses.</summary>
internal static class Spreads
{
    private static readonly SKColor Berry = Rgb(0xE8445A);
    private static readonly SKColor Grape = Rgb(0x6E4CA2);

    private static void Blueberry(SKCanvas c, float x, float y, float r)
    {
        using var b = Circle(x, y, r);
        Ball(c, b, Rgb(0x4A4890), 1.8f);
        using var crown = Sparkle(x + r * 0.1f, y - r * 0.15f, r * 0.38f, 0.4f);
        Flat(c, crown, Rgb(0x2E2C62));
    }

    public static void StrawberryJamJar(SKCanvas c) => Jar(c, Berry, Rgb(0xE85C6C), label => GardenFruit.StrawberryShape(label, 75, 96, 11));

    public static void BlueberryJamJar(SKCanvas c) => Jar(c, Grape, Rgb(0x6C8FD6), label =>
    {
        // Two berries sit side by side and the third, painted last, overlaps both from above. They
        // reach at most about 13.7 from the label's centre at (75, 94), inside its radius of 20;
        // this matters because Jar does not clip the label art.
        Blueberry(label, 69, 98, 6.5f);
        Blueberry(label, 81, 98, 6.5f);
        Blueberry(label, 75, 89, 6.5f);
    });

    private static void Jar(SKCanvas c, SKColor jam, SKColor cloth, Action<SKCanvas> labelArt)
    {
        Shadow(c, 75, 132, 50, 8, 70);
        using (var glass = RoundRect(36, 50, 78, 82, 20))
        {
            Blob(c, glass, jam, 3.2f, 0.2f);
            Line(c, Rgba(0xFFFFFF, 150), 6, 46, 64, 46, 112);
        }
        using (var label = Circle(75, 94, 20))
            Blob(c, label, Rgb(0xFFF6E6), 2.4f, 0.06f);
        // The callback paints straight onto the label in canvas coordinates, after the label and
        // before the lid.
        labelArt(c);
        using var lid = new SKPath();
        lid.MoveTo(30, 56);
        lid.QuadTo(28, 36, 48, 34);
        lid.LineTo(102, 34);
        lid.QuadTo(122, 36, 120, 56);
        // Six scallops, each 15 wide, run from right to left. At i = 5 the curve goes from x 120
        // to 105, and at i = 0 it lands on x 30, where the path began. The control points at y 66
        // pull the hem down to about 61.
        for (int i = 5; i >= 0; i--)
            lid.QuadTo(30 + i * 15 + 7.5f, 66, 30 + i * 15, 56);
        lid.Close();
        // The lid is filled without a rim here, since the cloth's spots still have to go on top;
        // the rim follows once the clip is lifted.
        Blob(c, lid, Rgb(0xFFFFFF), 0);
        c.Save();
        c.ClipPath(lid, SKClipOperation.Intersect, true);
        for (int i = 0; i < 9; i++)
            for (int j = 0; j < 4; j++)
                if ((i + j) % 2 == 0) Oval(c, 28 + i * 11, 36 + j * 9, 5.5f, 4.5f, cloth.WithAlpha(200));
        c.Restore();
        Outline(c, lid, Deep(cloth), 2.6f);
        Line(c, Deep(cloth, 0.2f), 3, 38, 60, 112, 60);
    }

    public static void ButterBlock(SKCanvas c)
    {
        using (var dish = Ellipse(75, 108, 62, 18))
            Blob(c, dish, Rgb(0xBFE1F2), 3f);
        using (var well = Ellipse(75, 105, 48, 11))
            Flat(c, well, Rgb(0xE2F2FA));
        // The top, front and side share corners: the top's near edge is the front's upper edge,
        // and its right edge is the side's slanted one. Depth is an offset of (24, -18) in both
        // the top and the side, so move the shared points together.
        var top = new SKPoint[] { new(30, 74), new(96, 74), new(120, 56), new(54, 56) };
        using (var front = RoundRect(30, 74, 66, 32, 4))
            Blob(c, front, Rgb(0xFFDF78), 2.8f);
        using (var side = new SKPath())
        {
            side.AddPoly([new(96, 74), new(120, 56), new(120, 88), new(96, 106)]);
            Blob(c, side, Rgb(0xEEC457), 2.8f);
        }
        using (var lid = new SKPath())
        {
            lid.AddPoly(top);
            Blob(c, lid, Rgb(0xFFF0A8), 2.8f, 0.05f);
        }
        using var curl = new SKPath();
        // Sweeping 300 of 360 degrees leaves the ring open at the lower left, so it reads as a
        // curl. The two strokes below leave a darker edge of 1.5 on either side.
        curl.AddArc(new SKRect(62, 50, 86, 66), 180, 300);
        Outline(c, curl, Rgb(0xE7BE4E), 6.5f);
        Outline(c, curl, Rgb(0xFFF3B8), 3.5f);
        Shine(c, 48, 82, 10, 4, 170);
    }

    /// <summary>
    /// Builds an egg from four curves mirrored about cx. It is widest at 0.12 of h below cy, which
    /// puts the narrow end on top: for the 48 by 62 egg at (62, 80) that is y 87.4. The caller owns
    /// the returned path and must dispose it.
    /// </summary>
    private static SKPath EggShape(float cx, float cy, float w, float h)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - h / 2);
        p.CubicTo(cx + w * 0.45f, cy - h / 2, cx + w / 2, cy + h * 0.1f, cx + w / 2, cy + h * 0.12f);
        p.CubicTo(cx + w / 2, cy + h * 0.42f, cx + w * 0.28f, cy + h / 2, cx, cy + h / 2);
        p.CubicTo(cx - w * 0.28f, cy + h / 2, cx - w / 2, cy + h * 0.42f, cx - w / 2, cy + h * 0.12f);
        p.CubicTo(cx - w / 2, cy + h * 0.1f, cx - w * 0.45f, cy - h / 2, cx, cy - h / 2);
        p.Close();
        return p;
    }

    public static void Eggs(SKCanvas c)
    {
        var straw = Rgb(0xD9A55E);
        using (var nest = new SKPath())
        {
            nest.MoveTo(18, 92);
            nest.QuadTo(75, 150, 132, 92);
            // The second curve returns along a shallower bow, so the nest is a crescent: at the
            // middle it runs from y 101 to 121.
            nest.QuadTo(75, 110, 18, 92);
            nest.Close();
            Blob(c, nest, straw, 3f);
        }
        c.Save();
        // The canvas turns about the egg's own centre, so the egg tilts without moving. The pivot
        // must change along with the centre given to EggShape.
        c.RotateDegrees(14, 94, 72);
        using (var back = EggShape(94, 72, 46, 60))
            Ball(c, back, Rgb(0xF1D2AE), 2.8f, 0.18f);
        c.Restore();
        c.Save();
        c.RotateDegrees(-10, 62, 80);
        using (var front = EggShape(62, 80, 48, 62))
            Ball(c, front, Rgb(0xFFFBF2), 2.8f, 0.12f);
        c.Restore();
        Shine(c, 54, 64, 7, 10, 220);
        // The straws come after the eggs and cross their lower ends, so the eggs seem to sit in
        // the nest. The i % 2 terms stagger the heights to avoid an even row.
        for (int i = 0; i < 6; i++)
            Curve(c, Deep(straw, 0.2f), 3, 22 + i * 18, 104 + (i % 2) * 6, 34 + i * 18, 116, 48 + i * 16, 106 - (i % 2) * 4);
    }

    public static void HoneyPot(SKCanvas c)
    {
        Shadow(c, 75, 132, 52, 8, 70);
        var pot = Rgb(0xF3C155);
        using (var body = Smooth(new(34, 66), new(75, 58), new(116, 66), new(126, 100), new(104, 130), new(46, 130), new(24, 100)))
            Blob(c, body, pot, 3f, 0.18f);
        using (var hex = new SKPath())
        {
            for (int i = 0; i < 6; i++)
            {
                // Steps of 60 degrees from angle 0 put the first corner at (90, 102), so the
                // hexagon points left and right and is flat on top.
                float a = i * MathF.Tau / 6;
                var p = new SKPoint(75 + MathF.Cos(a) * 15, 102 + MathF.Sin(a) * 15);
                if (i == 0) hex.MoveTo(p); else hex.LineTo(p);
            }
            hex.Close();
            Blob(c, hex, Rgb(0xFFF4D2), 2.4f, 0.05f);
        }
        // The dipper's handle is a dark stroke under a lighter one, which leaves an edge of 1.5.
        // Its lower end at (96, 60) is hidden by the rim painted next.
        Line(c, Rgb(0xA8703A), 8, 96, 60, 126, 16);
        Line(c, Rgb(0xDDA468), 5, 96, 60, 126, 16);
        using (var rim = RoundRect(32, 50, 86, 18, 9))
            Blob(c, rim, Rgb(0xE2A245), 3f);
        // The honey is painted last so that it runs over the rim. Its top is a straight line at y
        // 60 and its lower edge is traced from right to left.
        using var drips = new SKPath();
        drips.MoveTo(36, 60);
        drips.LineTo(114, 60);
        drips.LineTo(114, 66);
        drips.QuadTo(106, 66, 104, 76);
        drips.QuadTo(99, 84, 96, 74);
        drips.QuadTo(88, 66, 72, 68);
        drips.QuadTo(66, 90, 58, 80);
        drips.QuadTo(54, 68, 44, 68);
        drips.QuadTo(38, 76, 36, 68);
        drips.Close();
        Blob(c, drips, Rgb(0xF7A928), 2.4f, 0.25f);
        Shine(c, 46, 92, 6, 14, 150);
    }

    public static void SyrupBottle(SKCanvas c)
    {
        Shadow(c, 75, 134, 38, 7, 70);
        var choc = Rgb(0x6E3B22);
        using (var nozzle = new SKPath())
        {
            nozzle.AddPoly([new(62, 42), new(88, 42), new(78, 14), new(72, 14)]);
            Blob(c, nozzle, Rgb(0xF26F6A), 2.6f);
        }
        // The cap covers the nozzle's base, and the bottle then covers the cap's last two units,
        // so no gap shows between the parts.
        using (var cap = RoundRect(56, 36, 38, 14, 6))
            Blob(c, cap, Rgb(0xF26F6A), 2.6f);
        using (var bottle = RoundRect(44, 48, 62, 86, 18))
            Blob(c, bottle, choc, 3f, 0.22f);
        using (var label = RoundRect(50, 74, 50, 34, 8))
            Blob(c, label, Rgb(0xFFF1DC), 2.2f, 0.05f);
        using (var drop = new SKPath())
        {
            drop.MoveTo(75, 78);
            drop.CubicTo(80, 86, 86, 92, 84, 98);
            drop.CubicTo(82, 106, 68, 106, 66, 98);
            drop.CubicTo(64, 92, 70, 86, 75, 78);
            drop.Close();
            Blob(c, drop, choc, 1.8f, 0.25f);
        }
        // The highlight is split in two to leave out the label, which spans y 74 to 108.
        Line(c, Rgba(0xFFFFFF, 120), 5, 52, 58, 52, 70);
        Line(c, Rgba(0xFFFFFF, 120), 5, 52, 114, 52, 124);
    }

    public static void PeachJelly(SKCanvas c)
    {
        using (var plate = Ellipse(75, 118, 60, 14))
            Blob(c, plate, Rgb(0xFFF8F0), 2.8f);
        using (var dome = new SKPath())
        {
            dome.MoveTo(30, 116);
            dome.CubicTo(28, 90, 34, 58, 54, 54);
            dome.QuadTo(75, 48, 96, 54);
            dome.CubicTo(116, 58, 122, 90, 120, 116);
            dome.QuadTo(75, 126, 30, 116);
            dome.Close();
            // The plate is painted first so that the jelly stands on it, and the colour's alpha of
            // 235 leaves it slightly translucent.
            Blob(c, dome, Rgba(0xFFAA86, 235), 3f, 0.3f);
            Glow(c, 75, 96, 34, 18, Rgba(0xFF8A68, 90));
        }
        using (var slice = new SKPath())
        {
            slice.MoveTo(58, 54);
            slice.QuadTo(75, 26, 96, 50);
            slice.QuadTo(78, 46, 58, 54);
            slice.Close();
            Blob(c, slice, Rgb(0xFFC49A), 2.4f, 0.2f);
        }
        using (var leaf = Ellipse(98, 44, 10, 5))
        {
            c.Save();
            // The leaf's path is built level and the canvas is turned about its centre, which
            // lifts the right tip.
            c.RotateDegrees(-30, 98, 44);
            Blob(c, leaf, Rgb(0x8DCB6A), 2f);
            c.Restore();
        }
        Shine(c, 46, 78, 7, 16, 220);
    }

    private static void TinyFlowers(SKCanvas c, (float X, float Y, float R, uint Col)[] flowers)
    {
        // Leaves get a pass of their own before the blossoms. In a single loop, a later flower's
        // leaf could cover an earlier blossom.
        foreach (var (x, y, r, col) in flowers)
        {
            using var leaf = Ellipse(x + r, y + r * 0.6f, r * 0.7f, r * 0.35f);
            Blob(c, leaf, Rgb(0x96CC72), 1.4f);
        }
        foreach (var (x, y, r, col) in flowers)
            CatProps.Flower(c, x, y, r, Rgb(col), Rgb(0xFFD866));
    }

    public static void FlowerCheeseWheel(SKCanvas c)
    {
        var rind = Rgb(0xFAF2E2);
        Shadow(c, 75, 122, 58, 9, 70);
        using (var side = new SKPath())
        {
            side.MoveTo(20, 66);
            side.LineTo(20, 100);
            // The arc's box has the same width and half-height, 55 and 18, as the top's ellipse,
            // so the wheel's lower edge runs parallel to its upper one. The negative sweep takes
            // it through the bottom.
            side.ArcTo(new SKRect(20, 84, 130, 120), 180, -180, false);
            side.LineTo(130, 66);
            side.Close();
            Blob(c, side, Shade(rind, 0.15f), 3f);
        }
        using (var top = Ellipse(75, 66, 55, 18))
            Blob(c, top, rind, 3f, 0.06f);
        TinyFlowers(c, [(56, 62, 10, 0xF59BBB), (86, 58, 9, 0xB9A2EC), (96, 72, 8, 0xFFD35E), (68, 74, 7, 0xF7A98A)]);
    }

    /// <summary>A cluster of shiny drupelets.</summary>
    private static void Blackberry(SKCanvas c, float x, float y, float r)
    {
        var col = Rgb(0x4A2356);
        using var core = Ellipse(x, y, r, r * 1.1f);
        Blob(c, core, Deep(col, 0.2f), 2f);
        for (int i = 0; i < 7; i++)
        {
            // Drupelets 0 to 5 sit on a ring in steps of a seventh of a turn, and number 6 goes in
            // the middle, painted last. With r = 10 the ring is 5 wide and 5.5 high, stretched by
            // 1.1 like the core, and each drupelet has a radius of 3.8.
            float a = i * MathF.Tau / 7, rr = i == 6 ? 0 : r * 0.5f;
            float dx = i == 6 ? 0 : MathF.Cos(a) * rr, dy = i == 6 ? 0 : MathF.Sin(a) * rr * 1.1f;
            using var d = Circle(x + dx, y + dy, r * 0.38f);
            Ball(c, d, col, 0.8f, 0.35f);
        }
        Dot(c, x - r * 0.35f, y - r * 0.4f, r * 0.15f, Rgba(0xFFFFFF, 220));
    }

    public static void BlackberryCheesecake(SKCanvas c)
    {
        Shadow(c, 75, 124, 58, 9, 70);
        using (var front = RoundRect(22, 74, 104, 46, 6))
            Blob(c, front, Rgb(0xFBEBD2), 3f, 0.06f);
        // The crust lies over the lowest 14 units of the front, and both end at y 120.
        using (var crust = RoundRect(22, 106, 104, 14, 6))
            Blob(c, crust, Rgb(0xCE9356), 2.6f);
        using (var top = new SKPath())
        {
            top.AddPoly([new(22, 76), new(126, 76), new(56, 44)]);
            Blob(c, top, Rgb(0x7E3A78), 3f, 0.25f);
        }
        using (var drip = new SKPath())
        {
            // The drip has the top's colour and starts at y 74, just above the top's near edge at
            // 76, so it hides that seam and the glaze seems to flow over the edge. Its two runs
            // end near y 93, well above the crust at 106.
            drip.MoveTo(22, 74);
            drip.LineTo(126, 74);
            drip.LineTo(126, 82);
            drip.QuadTo(112, 80, 108, 92);
            drip.QuadTo(102, 98, 98, 84);
            drip.QuadTo(80, 80, 64, 84);
            drip.QuadTo(58, 100, 52, 86);
            drip.QuadTo(36, 80, 22, 84);
            drip.Close();
            Blob(c, drip, Rgb(0x7E3A78), 2.4f, 0.2f);
        }
        // The berries go last so that they rest on the glaze.
        Blackberry(c, 58, 56, 10);
        Blackberry(c, 82, 62, 9);
    }
}

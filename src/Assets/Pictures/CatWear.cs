/*
 * Draws headwear and neckwear as layered, outlined shapes on a canvas that the caller has already
 * placed. Cats.Head calls the headwear after the face is done, in units centred on the head, so
 * those pieces scale with it in each picture. Scarf and Collar are called after the head by
 * Cats.Whole and Cats.Face, and take a centre and a scale k instead. Within a method, later shapes
 * hide the joins of earlier ones, so the order of drawing matters.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>Things worn on the head (head-local units) and around the neck; shared by whole and face pictures.</summary>
internal static class CatWear
{
    /// <summary>
    /// After the translate and turn, coordinates are relative to the knot, so the whole bow tilts
    /// about (x, y). Both loops start and end at the origin, and the knot drawn over them hides
    /// that meeting point.
    /// </summary>
    public static void Bow(SKCanvas c, float x, float y)
    {
        var pink = Rgb(0xF78DB3);
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(-18);
        for (int s = -1; s <= 1; s += 2)
        {
            using var loop = new SKPath();
            loop.MoveTo(0, 0);
            loop.CubicTo(s * 14, -26, s * 40, -24, s * 38, -2);
            loop.CubicTo(s * 40, 20, s * 14, 22, 0, 0);
            loop.Close();
            Blob(c, loop, pink, 3f, 0.2f);
            Curve(c, Deep(pink, 0.25f), 2.2f, s * 8, -4, s * 20, -8, s * 28, -2);
        }
        using var knot = Ellipse(0, 0, 9, 10);
        Ball(c, knot, Light(pink, 0.1f), 2.6f);
        Shine(c, -16, -10, 6, 4);
        c.Restore();
    }

    /// <summary>
    /// Painted leaf, small flower, large flower, so the large one at (x, y) overlaps the others.
    /// </summary>
    public static void EarFlower(SKCanvas c, float x, float y)
    {
        using (var leaf = Ellipse(x + 22, y + 10, 13, 6))
            Blob(c, leaf, Rgb(0x9FD07A), 2.2f);
        CatProps.Flower(c, x + 18, y - 16, 12, Rgb(0xFFF3A8), Rgb(0xF7B64C));
        CatProps.Flower(c, x, y, 21, Rgb(0xF9A8C8), Rgb(0xFFE07A));
    }

    public static void Butterfly(SKCanvas c, float x, float y)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(14);
        var wing = Rgb(0xFFD56E);
        // Each pass draws one side, with s mirroring wings and feeler. The body line follows the
        // loop because it must cover the seam where the wings meet at x 0.
        for (int s = -1; s <= 1; s += 2)
        {
            using var upper = Ellipse(s * 14, -8, 15, 12);
            Blob(c, upper, wing, 2.4f, 0.2f);
            using var lower = Ellipse(s * 11, 10, 10, 8);
            Blob(c, lower, Rgb(0xF8A7C2), 2.4f, 0.2f);
            Dot(c, s * 16, -9, 3.5f, Rgb(0xFFFFFF).WithAlpha(200));
            Curve(c, Rgb(0x6B4A3A), 2, 0, -12, s * 4, -24, s * 10, -28);
        }
        Line(c, Rgb(0x6B4A3A), 5, 0, -12, 0, 16);
        c.Restore();
    }

    /// <summary>
    /// The cap's tip droops to (114, -48), where the pompom covers it. Cats.Face draws a smaller
    /// head for this cap and for Bag, so a taller shape here needs a check against that frame.
    /// </summary>
    public static void Nightcap(SKCanvas c)
    {
        var blue = Rgb(0xA3C4EC);
        using var cap = new SKPath();
        cap.MoveTo(-84, -56);
        cap.CubicTo(-82, -118, -22, -152, 38, -146);
        cap.CubicTo(90, -140, 114, -104, 114, -48);
        cap.CubicTo(102, -74, 90, -88, 72, -88);
        cap.LineTo(80, -64);
        cap.Close();
        Blob(c, cap, blue, 3.4f, 0.2f);
        c.Save();
        // Stars near the edge, such as the one at (92, -104), may cross it; the clip cuts them off
        // there. It is lifted before the band and pompom, which reach outside the cap.
        c.ClipPath(cap, SKClipOperation.Intersect, true);
        foreach (var (sx, sy) in new (float, float)[] { (-40, -110), (4, -128), (50, -118), (-10, -88), (92, -104) })
        {
            using var star = Sparkle(sx, sy, 8, 0.35f);
            Flat(c, star, Rgb(0xFFF6C8));
        }
        c.Restore();
        // The band lies over the straight closing edge of the cap, from (80, -64) back to (-84,
        // -56), and hides it.
        using (var band = new SKPath())
        {
            band.MoveTo(-92, -62);
            band.QuadTo(0, -86, 88, -72);
            band.LineTo(90, -52);
            band.QuadTo(0, -64, -92, -40);
            band.Close();
            Blob(c, band, Rgb(0xFFF9EE), 3f, 0.1f);
        }
        using var pom = Circle(114, -44, 14);
        Ball(c, pom, Rgb(0xFFF9EE), 3f);
    }

    /// <summary>A see-through shopping bag pulled over the head, its handles sticking up like extra ears.</summary>
    public static void Bag(SKCanvas c)
    {
        var edge = Rgba(0x9FB0C6, 230);
        // The handles go first so that their ends sit behind the bag. They rise to about -140 and
        // the stroke adds 7; in the face picture, at scale 0.55 from y 95, that puts their top
        // near y 14.
        for (int s = -1; s <= 1; s += 2)
        {
            using var handle = new SKPath();
            handle.MoveTo(s * 70, -92);
            handle.CubicTo(s * 76, -150, s * 26, -160, s * 28, -98);
            Outline(c, handle, edge, 14f);
            Outline(c, handle, Rgba(0xFAFCFF, 235), 8.5f);
        }
        using var bag = new SKPath();
        bag.MoveTo(-108, -4);
        bag.CubicTo(-114, -70, -80, -108, -40, -106);
        bag.QuadTo(0, -116, 40, -106);
        bag.CubicTo(80, -108, 114, -70, 108, -4);
        // The scalloped lower edge stays between y -4 and -34, which leaves the lower half of the
        // face uncovered.
        bag.QuadTo(76, -26, 50, -18);
        bag.QuadTo(24, -34, 0, -24);
        bag.QuadTo(-26, -34, -50, -18);
        bag.QuadTo(-76, -26, -108, -4);
        bag.Close();
        // Alpha values of 185 and 160 out of 255 let the ears and fur show through.
        Vertical(c, bag, Rgba(0xF6FAFF, 185), Rgba(0xDCE8F5, 160));
        Outline(c, bag, edge, 3.2f);
        var crease = Rgba(0xB8C6D8, 170);
        Curve(c, crease, 2.4f, -60, -84, -52, -60, -70, -34);
        Curve(c, crease, 2.4f, 30, -92, 44, -70, 30, -44);
        Curve(c, crease, 2.4f, -10, -70, 0, -56, -14, -40);
        Shine(c, -50, -80, 22, 10, 220);
    }

    /// <summary>
    /// (x, y) is near the middle of the drop: the tip is 16 above it and the round bottom about 12
    /// below. The right and left curves mirror each other, so change them in pairs.
    /// </summary>
    public static void SweatDrop(SKCanvas c, float x, float y)
    {
        using var drop = new SKPath();
        drop.MoveTo(x, y - 16);
        drop.CubicTo(x + 6, y - 6, x + 12, y, x + 11, y + 6);
        drop.CubicTo(x + 10, y + 14, x - 10, y + 14, x - 11, y + 6);
        drop.CubicTo(x - 12, y, x - 6, y - 6, x, y - 16);
        drop.Close();
        Blob(c, drop, Rgb(0xA8DAF6), 2.6f, 0.25f);
        Shine(c, x - 4, y + 2, 3, 5, 230);
    }

    /// <summary>
    /// All sizes are multiplied by k. The whole cat asks for tails; the face picture passes false
    /// and shows only the band and knot.
    /// </summary>
    public static void Scarf(SKCanvas c, float x, float y, float k, bool tails)
    {
        var wool = Rgb(0xEC6B42);
        var stripe = Rgb(0xFFEBC9);
        if (tails)
        {
            // The tails come before the band, which reaches down to y + 20 * k and so hides their
            // tops at y + 12 * k. The first hangs at -8 degrees and the second at 6, each turned
            // about its own top.
            for (int i = 0; i < 2; i++)
            {
                c.Save();
                c.Translate(x + (34 + i * 20) * k, y + 12 * k);
                c.RotateDegrees(-8 + i * 14);
                using var tail = RoundRect(-13 * k, 0, 26 * k, 74 * k, 8 * k);
                Blob(c, tail, Shade(wool, 0.1f * i), 3f * k, 0.1f);
                c.Save();
                c.ClipPath(tail, SKClipOperation.Intersect, true);
                Line(c, stripe, 6 * k, -16 * k, 30 * k, 16 * k, 30 * k);
                Line(c, stripe, 6 * k, -16 * k, 48 * k, 16 * k, 48 * k);
                c.Restore();
                // The fringe runs from 74 * k to 84 * k, past the end of the tail, so the stripe
                // clip must be lifted first while the tail's own translate and turn still hold.
                for (int f = -2; f <= 2; f++)
                    Line(c, Deep(wool, 0.15f), 3.2f * k, f * 5 * k, 74 * k, f * 5.5f * k, 84 * k);
                c.Restore();
            }
        }
        using var band = RoundRect(x - 78 * k, y - 18 * k, 156 * k, 38 * k, 19 * k);
        Blob(c, band, wool, 3.2f * k, 0.15f);
        c.Save();
        // The stripes extend to 90 * k on each side while the band ends at 78 * k; the clip trims
        // them to its rounded ends.
        c.ClipPath(band, SKClipOperation.Intersect, true);
        Line(c, stripe, 6 * k, x - 90 * k, y - 6 * k, x + 90 * k, y - 2 * k);
        Line(c, stripe, 6 * k, x - 90 * k, y + 8 * k, x + 90 * k, y + 12 * k);
        c.Restore();
        using var knot = Circle(x + 40 * k, y + 4 * k, 15 * k);
        Ball(c, knot, wool, 3f * k);
    }

    /// <summary>A broad beaded collar: the noble cat's jewellery.</summary>
    public static void Collar(SKCanvas c, float x, float y, float k)
    {
        var gold = Rgb(0xF3C552);
        using var band = new SKPath();
        band.MoveTo(x - 60 * k, y - 4 * k);
        band.QuadTo(x, y + 16 * k, x + 60 * k, y - 4 * k);
        band.QuadTo(x + 56 * k, y + 30 * k, x, y + 34 * k);
        band.QuadTo(x - 56 * k, y + 30 * k, x - 60 * k, y - 4 * k);
        band.Close();
        Blob(c, band, gold, 3f * k, 0.2f);
        for (int i = -3; i <= 3; i++)
        {
            // Dividing by 3.4 rather than 3 keeps t within about ±0.88, so the end beads stay in
            // from the band's tips. They follow its curve: the middle bead is at y + 17 * k, the
            // outer ones near y + 10 * k.
            float t = i / 3.4f;
            Dot(c, x + t * 46 * k, y + (17 - MathF.Abs(t) * 8) * k, 4.5f * k, Rgb(0x4DB6AE));
        }
        Dot(c, x, y + 30 * k, 6 * k, Rgb(0xE15B67));
    }
}

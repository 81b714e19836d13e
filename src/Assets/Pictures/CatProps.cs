/*
 * Draws the box, leaf, cape, sand, toys and other props with fixed shapes and no state of its own
 * beyond colours and spot tables. Cats.Whole calls most of them in back-to-front order, so a prop
 * that wraps the cat is split in two: BoxBack and CapeBack go before the cat's parts, BoxFront and
 * CapeFront after. Cats.Face uses the smaller pieces LeafBlade, CapeCollar and BoxEdge, and
 * CatWear borrows Flower. Methods that move or clip the canvas restore it before they return,
 * because the caller keeps drawing on it.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>Things the guests hold, sit in or wear below the head, in whole-cat units (340×340).</summary>
internal static class CatProps
{
    private static readonly SKColor Cardboard = Rgb(0xDDAA6E);

    /// <summary>
    /// Goes before the head. The dark inside ends at y 200 while BoxFront's panel starts at 196, so
    /// the two overlap and no gap shows between them.
    /// </summary>
    public static void BoxBack(SKCanvas c)
    {
        using (var back = Smooth(new(84, 172), new(170, 166), new(256, 172), new(250, 120), new(170, 112), new(90, 120)))
            Blob(c, back, Shade(Cardboard, 0.25f), 3f);
        using var inside = new SKPath();
        inside.MoveTo(44, 200);
        inside.LineTo(296, 200);
        inside.LineTo(268, 168);
        inside.LineTo(72, 168);
        inside.Close();
        Vertical(c, inside, Deep(Cardboard, 0.45f), Deep(Cardboard, 0.3f));
    }

    /// <summary>
    /// Goes after the head, whose chin reaches y 214 (150 + 80 * 0.8), so the panel and lip hide
    /// the chin and the cat seems to sit inside.
    /// </summary>
    public static void BoxFront(SKCanvas c, CatLook cat)
    {
        // The step of 2 gives s only the values -1 and 1, which mirrors the shape about x 170. The
        // flaps hinge at 170 ± 98 and 170 ± 126, which are the corners 72, 268, 44 and 296 of the
        // inside drawn by BoxBack.
        for (int s = -1; s <= 1; s += 2)
        {
            using var flap = new SKPath();
            flap.MoveTo(170 + s * 98, 168);
            flap.LineTo(170 + s * 126, 200);
            flap.LineTo(170 + s * 164, 178);
            flap.LineTo(170 + s * 140, 142);
            flap.Close();
            Blob(c, flap, Light(Cardboard, 0.12f), 3f);
        }
        using (var front = RoundRect(44, 196, 252, 136, 12))
            Blob(c, front, Cardboard, 3.4f, 0.1f);
        Paw(c, 236, 284, 40, Shade(Cardboard, 0.35f).WithAlpha(150), -12);
        using (var lip = new SKPath())
        {
            lip.MoveTo(44, 198);
            lip.LineTo(296, 198);
            lip.LineTo(304, 226);
            lip.LineTo(36, 226);
            lip.Close();
            Blob(c, lip, Light(Cardboard, 0.2f), 3f);
        }
        Line(c, Rgb(0xEBD7B0).WithAlpha(220), 16, 170, 228, 170, 330);
        var pawCol = Cats.PawColor(cat);
        // The paws come last so that they hook over the lip. Their colour follows the coat through
        // Cats.PawColor.
        for (int s = -1; s <= 1; s += 2)
        {
            using var paw = Ellipse(170 + s * 40, 200, 22, 13);
            Blob(c, paw, pawCol, 3f, 0.1f);
            Line(c, Deep(pawCol, 0.35f), 2.2f, 170 + s * 40 - 7, 204, 170 + s * 40 - 7, 211);
            Line(c, Deep(pawCol, 0.35f), 2.2f, 170 + s * 40 + 7, 204, 170 + s * 40 + 7, 211);
        }
    }

    /// <summary>The box rim at the bottom of the face picture, so the shy cat still peeks out of it.</summary>
    public static void BoxEdge(SKCanvas c)
    {
        using (var front = RoundRect(8, 128, 144, 40, 8))
            Blob(c, front, Light(Cardboard, 0.15f), 2.4f, 0.1f);
        Line(c, Rgb(0xEBD7B0).WithAlpha(220), 10, 80, 140, 80, 160);
        // Mirrors the paws about x 80, the middle of the face picture. No cat is passed in, so
        // their colour is fixed and does not follow the coat.
        for (int s = -1; s <= 1; s += 2)
        {
            using var paw = Ellipse(80 + s * 24, 130, 13, 8);
            Blob(c, paw, Rgb(0xF0F1F3), 2f, 0.1f);
        }
    }

    /// <summary>
    /// The thin light stroke over the thick dark one leaves a rim of 2 on each side of the stem.
    /// The blade follows, to cover the stem's top end at (252, 44).
    /// </summary>
    public static void Leaf(SKCanvas c)
    {
        using (var stem = new SKPath())
        {
            stem.MoveTo(284, 330);
            stem.QuadTo(318, 180, 252, 44);
            Outline(c, stem, Rgb(0x5E9440), 10);
            Outline(c, stem, Rgb(0x86BE5C), 6);
        }
        LeafBlade(c);
    }

    /// <summary>
    /// Kept apart from the stem because Cats.Face draws the blade alone, scaled to 0.42. It stays
    /// in whole-cat units, so the caller does the shrinking.
    /// </summary>
    public static void LeafBlade(SKCanvas c)
    {
        var green = Rgb(0x8CCB64);
        using var blade = new SKPath();
        blade.MoveTo(30, 70);
        blade.CubicTo(62, 2, 238, -14, 316, 44);
        blade.CubicTo(252, 70, 104, 88, 30, 70);
        blade.Close();
        Blob(c, blade, green, 3.4f, 0.2f);
        var vein = Deep(green, 0.3f).WithAlpha(180);
        Curve(c, vein, 3, 40, 68, 170, 30, 306, 44);
        // The side veins start along the midrib and shorten toward the tip: the first starts at
        // (80, 52) and rises 26, the last starts at (256, 42) and rises 18.
        for (int i = 0; i < 5; i++)
        {
            float x = 80 + i * 44;
            float y = 52 - i * 2.5f;
            Line(c, vein, 2, x, y, x + 22, y - 26 + i * 2);
            Line(c, vein, 2, x, y, x + 18, y + 18 - i);
        }
        Shine(c, 120, 30, 40, 8, 120);
    }

    /// <summary>
    /// Goes before the body, which covers the middle. The cape widens from 108 at the neck to 260
    /// at the hem, so it shows at both sides.
    /// </summary>
    public static void CapeBack(SKCanvas c)
    {
        using var cape = new SKPath();
        cape.MoveTo(116, 180);
        cape.LineTo(224, 180);
        cape.CubicTo(266, 228, 292, 286, 300, 324);
        cape.QuadTo(170, 344, 40, 324);
        cape.CubicTo(48, 286, 74, 228, 116, 180);
        cape.Close();
        Blob(c, cape, Rgb(0xD9504C), 3.4f, 0.18f);
    }

    /// <summary>
    /// Goes after the body but before a raised arm and the head. The panels start at x 116 and 224,
    /// the top corners of CapeBack, so the two layers join at the shoulders; their inner edges stay
    /// apart and leave the chest in view.
    /// </summary>
    public static void CapeFront(SKCanvas c)
    {
        var red = Rgb(0xE25C55);
        for (int s = -1; s <= 1; s += 2)
        {
            using var panel = new SKPath();
            panel.MoveTo(170 + s * 54, 180);
            panel.CubicTo(170 + s * 78, 220, 170 + s * 98, 268, 170 + s * 108, 318);
            panel.LineTo(170 + s * 80, 316);
            panel.CubicTo(170 + s * 72, 262, 170 + s * 48, 220, 170 + s * 20, 192);
            panel.Close();
            Blob(c, panel, red, 3f, 0.16f);
        }
        Clasp(c, 170, 194, 1f);
    }

    /// <summary>
    /// Every size, outlines included, is multiplied by k. The face picture passes 0.62, which makes
    /// the collar 86.8 wide instead of 140.
    /// </summary>
    public static void CapeCollar(SKCanvas c, float x, float y, float k)
    {
        using var collar = RoundRect(x - 70 * k, y - 4 * k, 140 * k, 30 * k, 14 * k);
        Blob(c, collar, Rgb(0xE25C55), 3f * k, 0.16f);
        Clasp(c, x, y + 6 * k, k);
    }

    private static void Clasp(SKCanvas c, float x, float y, float k)
    {
        using var clasp = Circle(x, y, 9 * k);
        Ball(c, clasp, Rgb(0xF4C34E), 2.4f * k);
        Shine(c, x - 3 * k, y - 3 * k, 3 * k, 2 * k);
    }

    /// <summary>
    /// (x, y) is the middle of the medal. The ribbon tails are drawn first so that the ruffle hides
    /// their tops; they hang down to y + 46.
    /// </summary>
    public static void Rosette(SKCanvas c, float x, float y)
    {
        var ribbon = Rgb(0xE9707F);
        for (int s = -1; s <= 1; s += 2)
        {
            using var tail = new SKPath();
            tail.MoveTo(x + s * 2, y);
            tail.LineTo(x + s * 20, y + 44);
            tail.LineTo(x + s * 12, y + 38);
            tail.LineTo(x + s * 4, y + 46);
            tail.LineTo(x - s * 8, y + 4);
            tail.Close();
            Blob(c, tail, ribbon, 2.4f);
        }
        var gold = Rgb(0xF5C64E);
        using var ruffle = new SKPath();
        // Twelve circles of radius 8 sit 30 degrees apart at distance 17. Neighbours are about 8.8
        // apart, so they overlap into a scalloped edge that reaches 25 from the middle.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            ruffle.AddCircle(x + MathF.Cos(a) * 17, y + MathF.Sin(a) * 17, 8);
        }
        ruffle.AddCircle(x, y, 18);
        // Merging the circles leaves one outer contour; otherwise the outline would also run round
        // the parts inside. Simplify returns null when it fails, and the fallback is a copy, so
        // that each using disposes its own path.
        using var merged = ruffle.Simplify() ?? new SKPath(ruffle);
        Blob(c, merged, gold, 2.6f);
        using var middle = Circle(x, y, 12);
        Ball(c, middle, Light(gold, 0.25f), 2f);
        using var star = Sparkle(x, y, 7);
        Flat(c, star, SKColors.White.WithAlpha(230));
    }

    public static void ChestCrumbs(SKCanvas c)
    {
        foreach (var (x, y, r, a) in ChestCrumbSpots) Crumb(c, x, y, r, a);
    }

    /// <summary>
    /// These spots are signed offsets, unlike the chest's absolute ones, so the canvas origin must
    /// already be at the middle of the face.
    /// </summary>
    public static void FaceCrumbs(SKCanvas c)
    {
        foreach (var (x, y, r, a) in FaceCrumbSpots) Crumb(c, x, y, r, a);
    }

    /// <summary>
    /// Each entry holds the centre, the radius and a turn in degrees, as Crumb takes them. Fixed
    /// values give the same picture on each call.
    /// </summary>
    private static readonly (float X, float Y, float R, float A)[] ChestCrumbSpots =
        [(150, 224, 6, 10), (188, 236, 5, 40), (166, 256, 4.5f, 70), (200, 210, 4, 20), (140, 262, 4, 5)];

    private static readonly (float X, float Y, float R, float A)[] FaceCrumbSpots =
        [(-24, 50, 5, 15), (22, 52, 4.5f, 50), (30, 42, 3.5f, 80), (-32, 42, 3.5f, 30), (-6, 58, 3.5f, 60)];

    /// <summary>A little toast crumb: crust outside, crumb colour inside.</summary>
    public static void Crumb(SKCanvas c, float x, float y, float r, float angle)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        // The corners are multiples of r around the origin, so the shape scales with r and turns
        // about its own middle.
        using var bit = Smooth(new(-r, -r * 0.6f), new(r * 0.3f, -r), new(r, -r * 0.2f), new(r * 0.7f, r * 0.8f), new(-r * 0.6f, r * 0.9f));
        // The floor keeps the outline of tiny crumbs visible: r 6 gives 2.1, while anything under
        // about 3.4 gets 1.2.
        Blob(c, bit, Rgb(0xF2C27A), MathF.Max(1.2f, r * 0.35f), 0.2f);
        c.Restore();
    }

    /// <summary>
    /// Goes after the body, so the sand buries the front paws at y 318. The base runs down to 340,
    /// the bottom of the frame.
    /// </summary>
    public static void SandMound(SKCanvas c)
    {
        var sand = Rgb(0xEFD49E);
        using var mound = new SKPath();
        mound.MoveTo(18, 340);
        mound.LineTo(22, 314);
        mound.CubicTo(58, 290, 104, 300, 138, 294);
        mound.CubicTo(176, 286, 222, 298, 258, 292);
        mound.CubicTo(290, 288, 318, 300, 322, 316);
        mound.LineTo(324, 340);
        mound.Close();
        Blob(c, mound, sand, 3f, 0.12f);
        foreach (var (x, y) in SandDots)
            Dot(c, x, y, 2.2f, Deep(sand, 0.25f).WithAlpha(170));
        // A toy spade stuck in the sand.
        Line(c, Rgb(0xB0703C), 8, 286, 300, 302, 236);
        Line(c, Rgb(0xE9A35C), 5, 286, 300, 302, 236);
        using var spade = Smooth(new(276, 302), new(298, 298), new(300, 318), new(286, 326), new(272, 318));
        Blob(c, spade, Rgb(0x6FB3E0), 2.6f);
    }

    /// <summary>
    /// The dots are not clipped to the mound, so a new one must lie below its top line, which runs
    /// between about y 290 and 316.
    /// </summary>
    private static readonly (float X, float Y)[] SandDots =
        [(48, 318), (80, 306), (112, 322), (150, 308), (190, 320), (226, 306), (262, 322), (302, 318), (64, 332), (174, 332), (240, 334)];

    /// <summary>A little heap of sand left on the head after hiding (head-local units).</summary>
    public static void SandHeap(SKCanvas c)
    {
        var sand = Rgb(0xE9C98A);
        using var heap = new SKPath();
        heap.MoveTo(-46, -72);
        heap.CubicTo(-36, -100, -12, -108, 4, -104);
        heap.CubicTo(26, -100, 40, -90, 46, -72);
        // The base sags to y -68 in the middle, below the top of the head at -80, so the heap
        // overlaps the fur and does not float.
        heap.QuadTo(0, -64, -46, -72);
        heap.Close();
        Blob(c, heap, sand, 3f, 0.15f);
        var grain = Deep(sand, 0.25f);
        // The last three spots lie outside the heap and read as loose grains on the face.
        foreach (var (x, y) in new (float, float)[] { (-22, -86), (6, -94), (22, -80), (-6, -78), (-60, -40), (64, -30), (30, 62) })
            Dot(c, x, y, 3, grain);
    }

    public static void Yarn(SKCanvas c)
    {
        var yarn = Rgb(0xE896B4);
        // The strand comes first so that the ball hides its start: (270, 318) is about 25 from the
        // ball's centre, within the radius of 30.
        using (var strand = new SKPath())
        {
            strand.MoveTo(270, 318);
            strand.CubicTo(240, 340, 200, 330, 214, 316);
            strand.CubicTo(230, 302, 250, 330, 210, 336);
            Outline(c, strand, Deep(yarn, 0.15f), 3);
        }
        using var ball = Circle(288, 300, 30);
        Ball(c, ball, yarn, 3f);
        c.Save();
        // The thread curves run past the ball on purpose, from x 256 to 320 against its 258 to
        // 318, and the clip trims them to its edge.
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        var line = Deep(yarn, 0.25f).WithAlpha(200);
        for (int i = -2; i <= 2; i++)
        {
            Curve(c, line, 2.4f, 256, 300 + i * 12, 288, 280 + i * 14, 320, 304 + i * 12);
            Curve(c, line, 2f, 276 + i * 12, 268, 296 + i * 10, 300, 280 + i * 12, 332);
        }
        c.Restore();
        Shine(c, 278, 286, 9, 6, 150);
    }

    public static void BeachBall(SKCanvas c, float x, float y)
    {
        const float r = 30;
        using var ball = Circle(x, y, r);
        // The outline width is 0 here because the stripes, 34 tall against a radius of 30, are
        // painted up to the edge; the outline follows once the clip is gone.
        Painter.Ball(c, ball, Rgb(0xFFF8EE), 0);
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        Oval(c, x - 26, y, 14, 34, Rgb(0xF0716E));
        Oval(c, x, y, 9, 34, Rgb(0xF6CF55));
        Oval(c, x + 26, y, 14, 34, Rgb(0x6FB2E4));
        c.Restore();
        Outline(c, ball, Rgb(0xB5706A), 3f);
        Shine(c, x - 10, y - 12, 10, 7);
    }

    /// <summary>
    /// (px, py) is the centre of the holding paw, so it must match the end point that Cats gives to
    /// Arm. The candy is drawn after the stick and hides its upper end.
    /// </summary>
    public static void Lollipop(SKCanvas c, float px, float py)
    {
        Line(c, Rgb(0xD8C9B4), 7, px + 4, py - 4, px + 34, py - 62);
        Line(c, Rgb(0xFFFBF2), 4, px + 4, py - 4, px + 34, py - 62);
        float cx = px + 38, cy = py - 80;
        using var candy = Circle(cx, cy, 25);
        Painter.Ball(c, candy, Rgb(0xF58AAE), 3f);
        using var swirl = new SKPath();
        // The swirl makes 2.2 turns in 40 straight steps while its radius grows from 3 to 22. Half
        // the stroke adds 2.5, so it stays just inside the candy's 25.
        for (int i = 0; i <= 40; i++)
        {
            float t = i / 40f, a = t * MathF.Tau * 2.2f, rr = 3 + t * 19;
            var pt = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (i == 0) swirl.MoveTo(pt); else swirl.LineTo(pt);
        }
        Outline(c, swirl, Rgb(0xFFF4F8), 5f);
        Shine(c, cx - 9, cy - 10, 7, 5);
    }

    /// <summary>
    /// (px, py) is the holding paw, as in Lollipop. The string starts at the tip of the stick, (px
    /// + 44, py - 150), so those offsets must change together.
    /// </summary>
    public static void Wand(SKCanvas c, float px, float py)
    {
        Line(c, Rgb(0xA86F42), 7, px + 2, py + 4, px + 44, py - 150);
        Line(c, Rgb(0xDDA26A), 4, px + 2, py + 4, px + 44, py - 150);
        Curve(c, Rgb(0x9A8F88), 2, px + 44, py - 150, px + 66, py - 120, px + 58, py - 84);
        // A felt fish dangles from the string.
        c.Save();
        c.Translate(px + 58, py - 70);
        // At 80 degrees the fish's tail, on the +x side, points almost straight down and the fish
        // hangs by its nose, which covers the end of the string.
        c.RotateDegrees(80);
        var felt = Rgb(0x7CC4E0);
        using (var tail = new SKPath())
        {
            tail.MoveTo(16, 0);
            tail.LineTo(30, -11);
            tail.LineTo(30, 11);
            tail.Close();
            Blob(c, tail, felt, 2.4f);
        }
        using (var fish = Ellipse(0, 0, 20, 12))
            Blob(c, fish, felt, 2.6f);
        Dot(c, -10, -2, 2.6f, Rgb(0x33262B));
        Curve(c, Rgb(0xFFFFFF).WithAlpha(200), 2.4f, 2, -9, 6, 0, 2, 9);
        c.Restore();
    }

    public static void Fishbowl(SKCanvas c, CatLook cat)
    {
        const float x = 170, y = 268, r = 50;
        using var bowl = Circle(x, y, r);
        Flat(c, bowl, Rgba(0xDDF1FF, 120));
        c.Save();
        // The water is a box with a wavy top, so the clip is what gives it the round shape of the
        // glass.
        c.ClipPath(bowl, SKClipOperation.Intersect, true);
        using (var water = new SKPath())
        {
            water.MoveTo(x - r, y - 6);
            water.QuadTo(x - r / 2, y - 14, x, y - 6);
            water.QuadTo(x + r / 2, y + 2, x + r, y - 6);
            water.LineTo(x + r, y + r);
            water.LineTo(x - r, y + r);
            water.Close();
            Vertical(c, water, Rgba(0x9ED6F4, 200), Rgba(0x69B5E6, 220));
        }
        Dot(c, x - 18, y + 24, 4, Rgba(0xFFFFFF, 150));
        Dot(c, x - 10, y + 12, 2.6f, Rgba(0xFFFFFF, 150));
        c.Restore();

        // The clip is lifted before the flower, whose head at y - 56 stands above the top of the
        // bowl at y - 50.
        Curve(c, Rgb(0x6FA64A), 5, x + 6, y + 36, x - 6, y - 10, x + 16, y - 52);
        using (var leaf = Ellipse(x - 10, y + 6, 12, 5))
        {
            c.Save();
            // Turning about the leaf's own centre tilts it without moving it.
            c.RotateDegrees(-30, x - 10, y + 6);
            Blob(c, leaf, Rgb(0x86C25C), 2f);
            c.Restore();
        }
        Flower(c, x + 16, y - 56, 14, Rgb(0xF79BB8), Rgb(0xFFD766));

        Outline(c, bowl, Rgba(0x86AFCB, 230), 3.4f);
        using (var rim = Ellipse(x, y - r + 6, 30, 7))
            Outline(c, rim, Rgba(0x86AFCB, 230), 3f);
        using (var gleam = new SKPath())
        {
            // Skia measures clockwise from the right, so 200 to 250 degrees is the upper left, on
            // a circle 10 inside the glass.
            gleam.AddArc(new SKRect(x - r + 10, y - r + 10, x + r - 10, y + r - 10), 200, 50);
            Outline(c, gleam, Rgba(0xFFFFFF, 210), 5f);
        }
        var pawCol = Cats.PawColor(cat);
        // The paws come last, with centres 48 from the middle against a radius of 50, so they seem
        // to hold the glass from outside.
        for (int s = -1; s <= 1; s += 2)
        {
            using var paw = Ellipse(x + s * 48, y + 4, 15, 17);
            Blob(c, paw, pawCol, 3f, 0.1f);
        }
    }

    /// <summary>A five-petal flower; <paramref name="r"/> is the petal reach.</summary>
    public static void Flower(SKCanvas c, float x, float y, float r, SKColor petal, SKColor heart)
    {
        for (int i = 0; i < 5; i++)
        {
            // Starting at -90 degrees puts the first petal straight up, with the others 72 degrees
            // apart. A petal's far edge lies at 0.62 r + 0.5 r = 1.12 r, so r 14 takes up nearly
            // 16 before its outline.
            float a = -MathF.PI / 2 + i * MathF.Tau / 5;
            using var p = Circle(x + MathF.Cos(a) * r * 0.62f, y + MathF.Sin(a) * r * 0.62f, r * 0.5f);
            Blob(c, p, petal, MathF.Max(1.4f, r * 0.13f), 0.15f);
        }
        // The petals stop 0.12 r short of the middle; this disc of 0.34 r covers the hole and
        // their inner ends.
        using var middle = Circle(x, y, r * 0.34f);
        Painter.Ball(c, middle, heart, MathF.Max(1.2f, r * 0.1f));
    }
}

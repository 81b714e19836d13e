/*
 * Paints small vector pictures onto a Skia canvas from literal coordinates, so position and scale
 * come from whatever transform the caller has set. Draw is the way in for the numbered pictures:
 * it lays a shadow, then runs the delegate that Table holds for that number. Each picture is built
 * back to front from Painter's shapes and brushes, so the order of the calls decides what covers
 * what, and moving a line can hide or expose a part. Paths hold native memory and are released by
 * using. ShelfIcon and DiaryIcon are called directly and bypass both Table and the shadow.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>
/// The keepsakes the cats leave their best friend (120 × 120 each, one a cat in id order), the shelf's
/// and the diary's buttons. Each keepsake stands on a soft shadow, so a row of them reads as a shelf.
/// </summary>
internal static class Keepsakes
{
    /// <summary>
    /// The drawings don't read this value: their coordinates are literals laid out for a 120-unit
    /// square, so changing it alone rescales nothing.
    /// </summary>
    public const int Size = 120;

    /// <summary>The keepsake of cat 1 to 21, in id order.</summary>
    public static readonly Action<SKCanvas>[] Table =
    [
        Feather, Pebble, TinyBox, Bell, HalfCookie, CrinkleBag, Marble, Seashell, RoyalLeaf, OddButton, Ribbon,
        HeartCharm, CapeScrap, YarnBall, Blossom, BlueStar, Walnut, NapPillow, FishBone, Clover, PlayBall,
    ];

    /// <summary>
    /// Numbers start at 1 while Table starts at 0, so number 1 runs Feather at index 0 and number
    /// 21 runs PlayBall at index 20. Anything outside 1 to 21 throws, by which time the shadow is
    /// already on the canvas. Reordering Table gives every moved cat a different keepsake.
    /// </summary>
    public static void Draw(SKCanvas c, int number)
    {
        // Goes first so that the keepsake covers it; the ellipse spans x 20 to 100 and y 96 to
        // 112, under the foot of the picture.
        Shadow(c, 60, 104, 40, 8);
        Table[number - 1](c);
    }

    static void Feather(SKCanvas c)
    {
        using var vane = Smooth(new(34, 96), new(44, 60), new(66, 26), new(88, 14), new(84, 40), new(64, 72));
        Blob(c, vane, Rgb(0xFFFDF8), 2.6f, 0.2f);
        Curve(c, Rgb(0xC9B7A6), 2.4f, 28, 104, 56, 62, 86, 18);
        // The barbs climb with the quill, 8 right and 12 up per step: the first runs from (48, 70)
        // to (62, 74), the last from (72, 34) to (86, 38).
        for (int i = 0; i < 4; i++) Line(c, Rgb(0xE4D8CC), 1.6f, 48 + i * 8, 70 - i * 12, 62 + i * 8, 74 - i * 12);
        Shine(c, 70, 36, 8, 4, 150);
    }

    static void Pebble(SKCanvas c)
    {
        using var stone = Smooth(new(24, 78), new(40, 52), new(70, 46), new(96, 62), new(92, 92), new(58, 100), new(30, 96));
        Ball(c, stone, Rgb(0xA9A7B3), 2.8f, 0.3f);
        Shine(c, 50, 62, 12, 5);
        Dot(c, 74, 82, 2.2f, Rgba(0x6E6A78, 140));
        Dot(c, 62, 88, 1.6f, Rgba(0x6E6A78, 120));
    }

    static void TinyBox(SKCanvas c)
    {
        var card = Rgb(0xD9A86C);
        using (var front = RoundRect(28, 52, 64, 48, 4)) Blob(c, front, card, 2.6f);
        using (var flapL = new SKPath())
        {
            flapL.AddPoly([new(28, 52), new(44, 52), new(36, 34), new(18, 40)]);
            Blob(c, flapL, Light(card, 0.2f), 2.2f);
        }
        using (var flapR = new SKPath())
        {
            flapR.AddPoly([new(92, 52), new(76, 52), new(84, 34), new(102, 40)]);
            Blob(c, flapR, Light(card, 0.2f), 2.2f);
        }
        // Has to precede the dark oval, which spans y 50 to 58 and so hides both the top of this
        // line and the upper edge of the box front.
        Line(c, Deep(card, 0.25f), 3, 60, 56, 60, 96);
        // Two eyes peep out of the dark inside.
        Oval(c, 60, 54, 30, 4, Rgb(0x7A5234));
        Dot(c, 52, 53, 2.4f, Rgb(0xF6E27A));
        Dot(c, 68, 53, 2.4f, Rgb(0xF6E27A));
    }

    static void Bell(SKCanvas c)
    {
        Curve(c, Rgb(0xE35D6A), 5, 30, 30, 60, 48, 90, 30);
        using var bell = Circle(60, 70, 26);
        Ball(c, bell, Rgb(0xF2C14E), 2.8f, 0.3f);
        Line(c, Deep(Rgb(0xF2C14E), 0.3f), 2.4f, 38, 66, 82, 66);
        Dot(c, 60, 80, 5, Deep(Rgb(0xF2C14E), 0.5f));
        Line(c, Deep(Rgb(0xF2C14E), 0.5f), 2.4f, 60, 84, 60, 94);
        Shine(c, 50, 58, 8, 5);
    }

    static void HalfCookie(SKCanvas c)
    {
        using var whole = Circle(60, 68, 34);
        using var bite = Circle(92, 46, 22);
        // Op returns null when Skia can't combine the paths, and the cookie is then drawn whole.
        // The fallback is a copy, not whole itself, so that each using disposes a path of its own.
        using var cookie = whole.Op(bite, SKPathOp.Difference) ?? new SKPath(whole);
        Blob(c, cookie, Rgb(0xDDA45E), 2.8f, 0.18f);
        foreach (var (x, y) in new[] { (44f, 58f), (60f, 84f), (72f, 70f), (46f, 80f), (58f, 54f) })
            Oval(c, x, y, 4.5f, 3.5f, Rgb(0x6B3F2A));
        Dot(c, 100, 80, 3, Rgb(0xDDA45E));
        Dot(c, 94, 90, 2, Rgb(0xDDA45E));
    }

    static void CrinkleBag(SKCanvas c)
    {
        using var bag = Smooth(new(32, 50), new(60, 44), new(88, 50), new(94, 80), new(84, 100), new(36, 100), new(26, 80));
        // An alpha below 255 sends Blob down its shader branch instead of the solid bands, so
        // whatever lies behind the bag shows through faintly.
        Blob(c, bag, Rgba(0xDDEFF6, 220), 2.4f, 0.2f);
        // s mirrors the handle about x = 60, putting the two centres at x 42 and 78. They follow
        // the bag so that their lower ends lie over its top edge.
        for (int s = -1; s <= 1; s += 2)
        {
            using var handle = new SKPath();
            handle.AddOval(new SKRect(60 + s * 18 - 10, 26, 60 + s * 18 + 10, 56));
            Outline(c, handle, Rgb(0x9CC3D4), 3.4f);
        }
        Curve(c, Rgba(0xFFFFFF, 200), 2, 40, 64, 52, 74, 46, 92);
        Curve(c, Rgba(0xFFFFFF, 200), 2, 70, 60, 80, 76, 72, 94);
        Shine(c, 46, 60, 8, 4, 170);
    }

    static void Marble(SKCanvas c)
    {
        using var glass = Circle(60, 66, 30);
        Ball(c, glass, Rgba(0xA8DCEB, 235), 2.6f, 0.3f);
        // The flower caught inside, as in the fishbowl at home.
        for (int i = 0; i < 5; i++)
        {
            // Five petals, 72 degrees apart, sit 8 units from (60, 68). With a radius of 6 they
            // overlap their neighbours but leave a small gap in the middle, which the yellow dot
            // of radius 4 then fills.
            float a = i * MathF.Tau / 5;
            Oval(c, 60 + MathF.Cos(a) * 8, 68 + MathF.Sin(a) * 8, 6, 6, Rgb(0xF59AB5));
        }
        Dot(c, 60, 68, 4, Rgb(0xF6D36B));
        Shine(c, 48, 52, 9, 5);
    }

    static void Seashell(SKCanvas c)
    {
        using var shell = new SKPath();
        shell.MoveTo(60, 100);
        shell.CubicTo(22, 96, 16, 48, 36, 34);
        shell.CubicTo(50, 22, 70, 22, 84, 34);
        shell.CubicTo(104, 48, 98, 96, 60, 100);
        shell.Close();
        Blob(c, shell, Rgb(0xF7C6B4), 2.8f, 0.2f);
        // The ribs fan out from one point at (60, 98), with ends 17 units apart at y 30. The hinge
        // is drawn after them because it covers the spot where they meet.
        for (int i = -2; i <= 2; i++) Curve(c, Rgb(0xE29A86), 2.2f, 60, 98, 60 + i * 14, 60, 60 + i * 17, 30);
        using var hinge = RoundRect(48, 96, 24, 10, 4);
        Blob(c, hinge, Rgb(0xF7C6B4), 2.2f);
        Dot(c, 30, 102, 2, Rgb(0xE8D3A8));
        Dot(c, 92, 104, 2.4f, Rgb(0xE8D3A8));
    }

    static void RoyalLeaf(SKCanvas c)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(22, 96);
        leaf.CubicTo(20, 50, 52, 18, 100, 18);
        leaf.CubicTo(102, 62, 70, 96, 22, 96);
        leaf.Close();
        Blob(c, leaf, Rgb(0x6CBF8A), 2.8f, 0.2f);
        Curve(c, Rgb(0x3F8A5E), 2.6f, 22, 96, 58, 64, 96, 22);
        // Side veins step along the midrib, 16 right and 16 up each time: they start at (40, 78),
        // (56, 62) and (72, 46), and each runs 10 right and 12 down.
        for (int i = 0; i < 3; i++) Line(c, Rgb(0x4E9C6E), 1.8f, 40 + i * 16, 78 - i * 16, 40 + i * 16 + 10, 78 - i * 16 + 12);
        // A noble cat's leaf is gilded at the tip.
        using var gold = Sparkle(94, 26, 8);
        Flat(c, gold, Rgb(0xF6D36B));
    }

    static void OddButton(SKCanvas c)
    {
        using var left = Circle(44, 70, 22);
        Ball(c, left, Rgb(0x7FB7E8), 2.6f, 0.25f);
        using var right = Circle(78, 62, 18);
        Ball(c, right, Rgb(0xF2C14E), 2.6f, 0.25f);
        // Each tuple holds a button's centre and its hole colour, so the centres must match the
        // circles above. The four holes sit 4 units off the centre both ways.
        foreach (var (x, y, col) in new[] { (44f, 70f, Rgb(0x4D7FB0)), (78f, 62f, Rgb(0xB38A2A)) })
        {
            Dot(c, x - 4, y - 4, 2.4f, col);
            Dot(c, x + 4, y - 4, 2.4f, col);
            Dot(c, x - 4, y + 4, 2.4f, col);
            Dot(c, x + 4, y + 4, 2.4f, col);
        }
        Curve(c, Rgb(0xE35D6A), 2, 78, 58, 92, 44, 98, 52);
    }

    static void Ribbon(SKCanvas c)
    {
        var red = Rgb(0xE35D6A);
        // Tails come before the rosette, which hides their upper ends. With s = 1 the corners run
        // (64, 66), (80, 104), (70, 98), (62, 106), and s = -1 mirrors them about x = 60.
        for (int s = -1; s <= 1; s += 2)
        {
            using var tail = new SKPath();
            tail.AddPoly([new(60 + s * 4, 66), new(60 + s * 20, 104), new(60 + s * 10, 98), new(60 + s * 2, 106)]);
            Blob(c, tail, Shade(red, 0.3f), 2.2f);
        }
        using var rosette = new SKPath();
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            rosette.AddCircle(60 + MathF.Cos(a) * 22, 54 + MathF.Sin(a) * 22, 10);
        }
        using var disc = Circle(60, 54, 26);
        // Twelve circles of radius 10 on a ring of radius 22 overlap into scallops but leave a
        // hole in the middle, which the disc fills. The union merges everything into one contour,
        // so Blob strokes only the scalloped rim and not each circle's edge.
        using var ring = disc.Op(rosette, SKPathOp.Union) ?? new SKPath(disc);
        Blob(c, ring, red, 2.6f, 0.2f);
        using var middle = Circle(60, 54, 15);
        Ball(c, middle, Rgb(0xF6D36B), 2.2f);
        Dot(c, 60, 54, 5, Rgb(0xFFFBF2));
    }

    static void HeartCharm(SKCanvas c)
    {
        using var loop = Circle(60, 30, 7);
        Outline(c, loop, Rgb(0xC9A24A), 3);
        using var heart = Heart(60, 68, 60, 54);
        Ball(c, heart, Rgb(0xF58AAE), 2.8f, 0.3f);
        Shine(c, 46, 56, 8, 5);
        using var spark = Sparkle(84, 44, 8);
        Flat(c, spark, Rgb(0xFFFBF2));
    }

    static void CapeScrap(SKCanvas c)
    {
        using var cloth = Smooth(new(26, 40), new(60, 32), new(94, 40), new(98, 76), new(84, 100), new(60, 92), new(36, 100), new(22, 76));
        Blob(c, cloth, Rgb(0xC8475C), 2.8f, 0.2f);
        Curve(c, Rgb(0xF6D36B), 3, 26, 44, 60, 36, 94, 44);
        Curve(c, Shade(Rgb(0xC8475C), 0.4f), 2, 46, 52, 50, 74, 42, 94);
        Curve(c, Shade(Rgb(0xC8475C), 0.4f), 2, 74, 52, 70, 74, 78, 94);
        using var clasp = Circle(60, 38, 6);
        Ball(c, clasp, Rgb(0xF6D36B), 2);
    }

    static void YarnBall(SKCanvas c)
    {
        var wool = Rgb(0x8FB8E8);
        using var ball = Circle(58, 66, 32);
        Ball(c, ball, wool, 2.8f, 0.25f);
        c.Save();
        // Radius 30 against the ball's 32 stops the strands just inside the ball's outline,
        // although they are drawn from x 26 to 92.
        using (var clip = Circle(58, 66, 30)) c.ClipPath(clip, SKClipOperation.Intersect, true);
        for (int i = -2; i <= 2; i++) Curve(c, Shade(wool, 0.4f), 2.2f, 26, 66 + i * 12, 58, 40 + i * 12, 92, 70 + i * 10);
        c.Restore();
        // The loose end reaches x 108, well past the ball, so it must wait until Restore has
        // lifted the clip.
        Curve(c, wool, 3, 86, 84, 100, 98, 108, 92);
    }

    static void Blossom(SKCanvas c)
    {
        Curve(c, Rgb(0x8C6A4E), 3, 30, 104, 40, 84, 56, 70);
        for (int i = 0; i < 5; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.Tau / 5;
            using var petal = Heart(60 + MathF.Cos(a) * 18, 56 + MathF.Sin(a) * 18, 26, 26);
            // Each heart turns about its own centre, and i * 72 keeps pace with the angle a, so
            // all the petals face the middle alike. Heart draws its point downward; the extra 180
            // turns that point away from the flower's centre.
            petal.Transform(SKMatrix.CreateRotationDegrees(i * 72 + 180, 60 + MathF.Cos(a) * 18, 56 + MathF.Sin(a) * 18));
            Blob(c, petal, Rgb(0xFBC3D3), 2.2f, 0.2f);
        }
        Dot(c, 60, 56, 7, Rgb(0xF6D36B));
        // Steps of 1.3 radians are about 74 degrees, slightly more than a fifth of a turn, so the
        // ring of stamens is a little uneven.
        for (int i = 0; i < 5; i++) Dot(c, 60 + MathF.Cos(i * 1.3f) * 4, 56 + MathF.Sin(i * 1.3f) * 4, 1.4f, Rgb(0xE09A3A));
    }

    static void BlueStar(SKCanvas c)
    {
        using var star = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, alternate between radius 38 for the points and 17 for
            // the notches. Starting at minus 90 degrees puts the first point straight up, at (60,
            // 26).
            float a = -MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? 38 : 17;
            var p = new SKPoint(60 + MathF.Cos(a) * r, 64 + MathF.Sin(a) * r);
            if (i == 0) star.MoveTo(p);
            else star.LineTo(p);
        }
        star.Close();
        Ball(c, star, Rgb(0x6F9BE0), 3.4f, 0.3f);
        Shine(c, 52, 54, 8, 5);
        Dot(c, 53, 68, 2.2f, Rgb(0x3B5A8A));
        Dot(c, 67, 68, 2.2f, Rgb(0x3B5A8A));
    }

    static void Walnut(SKCanvas c)
    {
        var shell = Rgb(0xB98452);
        using var nut = Smooth(new(60, 28), new(86, 42), new(92, 70), new(76, 98), new(60, 102), new(44, 98), new(28, 70), new(34, 42));
        Ball(c, nut, shell, 2.8f, 0.25f);
        Line(c, Deep(shell, 0.3f), 2.6f, 60, 30, 60, 100);
        // s mirrors the wrinkles across the seam at x = 60: for s = 1 the top one runs from (68,
        // 44) to (72, 58), for s = -1 from (52, 44) to (48, 58).
        foreach (int s in new[] { -1, 1 })
            for (int i = 0; i < 3; i++) Curve(c, Deep(shell, 0.2f), 1.8f, 60 + s * 8, 44 + i * 18, 60 + s * 20, 50 + i * 18, 60 + s * 12, 58 + i * 18);
        // Still warm from the paws that held it.
        Curve(c, Rgba(0xF2A06A, 170), 2.4f, 92, 36, 98, 28, 92, 20);
        Curve(c, Rgba(0xF2A06A, 170), 2.4f, 102, 44, 108, 36, 102, 28);
    }

    static void NapPillow(SKCanvas c)
    {
        using var pillow = Smooth(new(22, 60), new(26, 44), new(60, 40), new(94, 44), new(98, 60), new(96, 86), new(60, 92), new(24, 86));
        Blob(c, pillow, Rgb(0xCDB7EE), 2.8f, 0.2f);
        Dot(c, 60, 66, 3, Rgb(0xA68BD6));
        for (int i = 0; i < 3; i++) Dot(c, 40 + i * 20, 80, 2, Rgb(0xFFFBF2));
        using var z = new SKPath();
        z.MoveTo(80, 22);
        z.LineTo(94, 22);
        z.LineTo(80, 36);
        z.LineTo(94, 36);
        // The path is left open on purpose of shape: closing it would add a stroke from the last
        // corner back to the first.
        Outline(c, z, Rgb(0x8C79C7), 3);
    }

    static void FishBone(SKCanvas c)
    {
        var bone = Rgb(0xF3EEE4);
        using (var head = new SKPath())
        {
            head.AddPoly([new(20, 64), new(40, 46), new(40, 82)]);
            Blob(c, head, bone, 2.6f);
        }
        Dot(c, 32, 62, 3, Rgb(0x6E4436));
        // Two strokes on the same line make an outlined spine: the 5-wide dark one shows 1.2 units
        // on each side of the 2.6-wide light one, which must come second.
        Line(c, Deep(bone), 5, 40, 64, 88, 64);
        Line(c, bone, 2.6f, 40, 64, 88, 64);
        for (int i = 0; i < 4; i++)
        {
            float x = 50 + i * 10;
            // This rib and the next mirror each other about the spine at y 64, with control points
            // 12 and tips 20 units away.
            Curve(c, Deep(bone), 3, x, 64, x + 4, 52, x - 2, 44);
            Curve(c, Deep(bone), 3, x, 64, x + 4, 76, x - 2, 84);
        }
        using var tail = new SKPath();
        tail.AddPoly([new(88, 64), new(104, 50), new(100, 64), new(104, 78)]);
        Blob(c, tail, bone, 2.4f);
    }

    static void Clover(SKCanvas c)
    {
        Curve(c, Rgb(0x3F8A5E), 3.4f, 60, 66, 62, 88, 74, 104);
        var green = Rgb(0x6CBF8A);
        for (int i = 0; i < 4; i++)
        {
            using var leaf = Heart(60, 44, 30, 28);
            // The pivot is the clover's middle at (60, 62), not the leaf's own centre, so the turn
            // also carries the leaf round. Its point, at (60, 58) before turning, stays 4 units
            // from the pivot. The first leaf lands below, then left, above and right.
            leaf.Transform(SKMatrix.CreateRotationDegrees(i * 90 + 180, 60, 62));
            Blob(c, leaf, green, 2.4f, 0.2f);
        }
        Dot(c, 60, 62, 3.4f, Rgb(0x4E9C6E));
    }

    static void PlayBall(SKCanvas c)
    {
        using var ball = Circle(60, 66, 30);
        Ball(c, ball, Rgb(0xFF9F7A), 2.8f, 0.25f);
        c.Save();
        // The band is 80 wide on a ball only 60 across, so this clip gives it its curved ends.
        // Restore comes before the paw and the highlight, which are drawn unclipped.
        using (var clip = Circle(60, 66, 29)) c.ClipPath(clip, SKClipOperation.Intersect, true);
        using (var band = RoundRect(20, 58, 80, 14, 0)) Flat(c, band, Rgb(0xFFF3E2));
        c.Restore();
        Paw(c, 60, 66, 18, Rgb(0xFF7EA6));
        Shine(c, 48, 50, 9, 5);
    }

    /// <summary>The book's shelf button (64 × 64): a little shelf with a ribbon and a star on it.</summary>
    public static void ShelfIcon(SKCanvas c)
    {
        Interface.Button(c, 64, Rgb(0xF2C9A0));
        using (var board = RoundRect(12, 42, 40, 7, 3)) Blob(c, board, Rgb(0xC98B55), 1.8f);
        using (var gift = Heart(24, 32, 16, 15)) Ball(c, gift, Rgb(0xF58AAE), 1.6f);
        // A waist of 0.35 in place of the default 0.22 gives a plumper star that still reads at
        // this size.
        using (var star = Sparkle(42, 30, 10, 0.35f)) Ball(c, star, Rgb(0xF2C14E), 1.6f);
    }

    /// <summary>The diary's button on the wall (100 × 100): an open notebook with a pencil and a little bar chart.</summary>
    public static void DiaryIcon(SKCanvas c)
    {
        Interface.Button(c, 100, Rgb(0xF2C9A0));
        var cover = Rgb(0xE27D60);
        using (var back = RoundRect(22, 26, 56, 50, 7)) Blob(c, back, cover, 2.6f, 0.15f);
        using (var page = RoundRect(27, 30, 46, 42, 4)) Blob(c, page, Rgb(0xFFFBF2), 1.8f);
        Line(c, Rgb(0xE4D2BC), 1.6f, 50, 32, 50, 70);
        for (int i = 0; i < 3; i++) Line(c, Rgb(0xD9C6AE), 1.6f, 31, 40 + i * 9, 46, 40 + i * 9);
        float[] bars = [10, 18, 14];
        // Subtracting the height from 66 stands the bars on a common base line: the middle one is
        // 18 high and starts at y 48. A step of 6 with a width of 4.5 leaves gaps of 1.5.
        for (int i = 0; i < 3; i++)
            using (var bar = RoundRect(54 + i * 6, 66 - bars[i], 4.5f, bars[i], 1.5f)) Flat(c, bar, i == 1 ? Rgb(0xF2A03A) : Rgb(0x6CBF8A));
        // The pencil is one line stroked twice; the wider brown stroke goes first and leaves a 0.8
        // rim around the yellow.
        Line(c, Rgb(0x6E4436), 4, 64, 82, 82, 60);
        Line(c, Rgb(0xF6D36B), 2.4f, 64, 82, 82, 60);
    }
}

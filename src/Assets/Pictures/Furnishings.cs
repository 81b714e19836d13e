/*
 * Paints shop furnishings onto a canvas the caller supplies, using plain coordinates that start
 * near the top left of each picture. The pictures are layered from back to front, so the order of
 * the calls decides what hides what, and many joints are concealed by a later shape. Clips and
 * rotations are wrapped in Save and Restore so they do not leak into the next step. Pot, Post and
 * Deck hold the parts that repeat, and the shared colours are lightened or darkened at the point
 * of use. Positions are mostly literal numbers, so moving one part usually means moving the parts
 * that touch it.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>The nine furnishings the shop sells, each drawn to stand in the shop scene and to read in a shop cell.</summary>
internal static class Furnishings
{
    private static readonly SKColor Cardboard = Rgb(0xDDAA6E);
    /// <summary>
    /// Shared by the table, the chair and the fishbowl stand, so changing it recolours all three.
    /// </summary>
    private static readonly SKColor Oak = Rgb(0xD39A62);
    /// <summary>
    /// Used by Post for both the column and, darkened, its windings.
    /// </summary>
    private static readonly SKColor Sisal = Rgb(0xE2C59A);
    /// <summary>
    /// Used by CatTower and Deck together, which keeps the house, decks and foot in one family of
    /// shades.
    /// </summary>
    private static readonly SKColor Carpet = Rgb(0xF3D6C4);

    /// <summary>A cardboard box with its flaps open and round holes to peek through (170 × 140).</summary>
    public static void PerforatedBox(SKCanvas c)
    {
        Shadow(c, 85, 132, 78, 8, 70);
        using (var inside = new SKPath())
        {
            // The dark opening is a trapezium, 122 wide at the front edge (y 44) and 102 at the
            // back (y 30), which gives the box its depth.
            inside.AddPoly([new(24, 44), new(146, 44), new(136, 30), new(34, 30)]);
            Vertical(c, inside, Deep(Cardboard, 0.45f), Deep(Cardboard, 0.3f));
        }
        // The sign mirrors one flap about the centre line x = 85: the outer tip falls at 169 for
        // +1 and at 1 for -1, just inside the 170 width.
        for (int s = -1; s <= 1; s += 2)
        {
            using var flap = new SKPath();
            flap.AddPoly([new(85 + s * 62, 34), new(85 + s * 84, 8), new(85 + s * 80, 50), new(85 + s * 62, 52)]);
            Blob(c, flap, Light(Cardboard, 0.12f), 2.6f);
        }
        using (var back = new SKPath())
        {
            back.AddPoly([new(52, 30), new(118, 30), new(112, 10), new(58, 10)]);
            Blob(c, back, Shade(Cardboard, 0.2f), 2.4f);
        }
        // Drawn after the flaps so that its top edge at y 44 covers their inner lower corners,
        // which reach down to y 52.
        using (var front = RoundRect(18, 44, 134, 88, 10))
            Blob(c, front, Cardboard, 3f, 0.12f);
        Line(c, Rgb(0xEBD7B0).WithAlpha(230), 12, 85, 46, 85, 70);
        var hole = Deep(Cardboard, 0.5f);
        foreach (var (x, y, r) in new (float, float, float)[] { (48, 86, 13), (86, 100, 15), (124, 84, 12), (62, 116, 8), (114, 116, 8) })
        {
            using var h = Circle(x, y, r);
            Flat(c, h, hole);
            Outline(c, h, Deep(Cardboard, 0.25f), 2.2f);
            // The darker patch needs no clip because its offset and radii scale with r and keep it
            // inside the hole. For r = 15 it sits 3 left and 5.25 down, with radii 7.5 and 4.5.
            Oval(c, x - r * 0.2f, y + r * 0.35f, r * 0.5f, r * 0.3f, Rgba(0x2E2020, 120));
        }
        Paw(c, 136, 64, 16, Shade(Cardboard, 0.4f).WithAlpha(160), 14);
    }

    /// <summary>Two clay pots of flowers for the window sill (112 × 80).</summary>
    public static void FlowerPots(SKCanvas c)
    {
        Shadow(c, 56, 77, 52, 4, 60);
        // The two tops differ so that the bases nearly line up despite the different scales: 46 +
        // 32 × 0.9 = 74.8 and 44 + 32 = 76, both just above the shadow at 77.
        Pot(c, 34, 46, 0.9f, Rgb(0xF79BB8), Rgb(0xFFE07A));
        Pot(c, 80, 44, 1f, Rgb(0xFFD166), Rgb(0xF08A5C));
    }

    /// <summary>
    /// Draws one plant around the point (x, top), which lies at the pot's rim and not at the top of
    /// the flower: the bloom is centred 28k above it and the pot ends 32k below. Offsets are
    /// multiplied by k, so a new part must be too or it will drift at other scales.
    /// </summary>
    private static void Pot(SKCanvas c, float x, float top, float k, SKColor petal, SKColor heart)
    {
        var leaf = Rgb(0x86C25C);
        Curve(c, Rgb(0x6FA64A), 3.4f * k, x, top, x - 2 * k, top - 16 * k, x + 2 * k, top - 26 * k);
        foreach (var (dx, dy, a) in new (float, float, float)[] { (-9, -12, -35), (9, -14, 35) })
        {
            c.Save();
            // Turning about the leaf's own centre tilts it without moving it. With -35 on the left
            // and 35 on the right, both leaves slope down away from the stem, and Restore keeps
            // the two angles from adding up.
            c.RotateDegrees(a, x + dx * k, top + dy * k);
            using var l = Ellipse(x + dx * k, top + dy * k, 9 * k, 4.5f * k);
            Blob(c, l, leaf, 1.8f);
            c.Restore();
        }
        CatProps.Flower(c, x + 2 * k, top - 28 * k, 13 * k, petal, heart);
        var clay = Rgb(0xE58F6A);
        using (var pot = new SKPath())
        {
            pot.AddPoly([new(x - 17 * k, top + 6 * k), new(x + 17 * k, top + 6 * k), new(x + 12 * k, top + 32 * k), new(x - 12 * k, top + 32 * k)]);
            Blob(c, pot, clay, 2.6f, 0.15f);
        }
        // The rim spans top - k to top + 9k, so it hides both the foot of the stem and the upper
        // edge of the pot, which starts at top + 6k.
        using (var rim = RoundRect(x - 20 * k, top - 1 * k, 40 * k, 10 * k, 4 * k))
            Blob(c, rim, Light(clay, 0.15f), 2.4f);
        Paw(c, x, top + 20 * k, 12 * k, Rgba(0xFFF3E6, 170));
    }

    /// <summary>A ring cushion iced like a doughnut, seen a little from above (150 × 80).</summary>
    public static void DonutCushion(SKCanvas c)
    {
        Shadow(c, 75, 70, 70, 8, 70);
        var dough = Rgb(0xE7B27A);
        var icing = Rgb(0xF6A3C0);
        // With the even-odd rule the area inside both ovals counts twice and stays empty, which
        // makes the hole. Under the default winding rule two ovals added in the same direction
        // would fill it.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddOval(new SKRect(6, 10, 144, 72));
        ring.AddOval(new SKRect(54, 30, 96, 50));
        Blob(c, ring, dough, 3f, 0.15f);
        // The iced surface is a second ring set a little higher than the dough. It serves only as
        // a clip, so the icing below can be a rough shape and still keep to the ring.
        using var top = new SKPath { FillType = SKPathFillType.EvenOdd };
        top.AddOval(new SKRect(12, 10, 138, 60));
        top.AddOval(new SKRect(52, 27, 98, 47));
        c.Save();
        c.ClipPath(top, SKClipOperation.Intersect, true);
        using (var drip = new SKPath())
        {
            drip.MoveTo(0, 0);
            drip.LineTo(150, 0);
            drip.LineTo(150, 44);
            // Walks right to left in nine steps, x = 150 down to 6, each adding a scallop that
            // ends at y 48 and dips to about 55, halfway to its control point at 62. The last one
            // ends at x = -3, past the left edge, so no gap is left there.
            for (float x = 150; x > 0; x -= 18)
                drip.QuadTo(x - 4, 62, x - 9, 48);
            drip.LineTo(0, 48);
            drip.Close();
            Blob(c, drip, icing, 0, 0.12f);
        }
        c.Restore();
        // Radii 23 and 10 about (75, 37) trace exactly the inner oval of the icing clip, 52 to 98
        // by 27 to 47; change the two together.
        using (var hole = Ellipse(75, 37, 23, 10))
            Outline(c, hole, Deep(icing, 0.25f), 2.4f);
        // Sprinkles are placed by hand after the clip has been lifted, so one moved off the icing
        // would still be painted. Each turns about its own centre.
        foreach (var (x, y, a, col) in new (float, float, float, uint)[]
                 { (30, 30, 20, 0xFFF3B0), (46, 18, -30, 0x8FD3F0), (74, 16, 70, 0xFFFFFF), (104, 18, 10, 0xA8E29A), (122, 30, -40, 0xFFF3B0), (112, 46, 60, 0x8FD3F0), (36, 46, -60, 0xA8E29A) })
        {
            c.Save();
            c.RotateDegrees(a, x, y);
            using var s = RoundRect(x - 5, y - 2, 10, 4, 2);
            Flat(c, s, Rgb(col));
            c.Restore();
        }
        Shine(c, 40, 20, 16, 5, 170);
    }

    /// <summary>A small round wooden table on three legs (184 × 150).</summary>
    public static void Table(SKCanvas c)
    {
        Shadow(c, 92, 142, 78, 8, 70);
        // Each pair gives a leg's x at the top and at the foot, so the outer two splay by 14 while
        // the middle one stays upright. The value 92 also marks the middle leg for its darker
        // shade, so moving that leg means changing the comparison below.
        foreach (var (x0, x1) in new (float, float)[] { (44, 30), (140, 154), (92, 92) })
        {
            using var leg = new SKPath();
            leg.AddPoly([new(x0 - 6, 40), new(x0 + 6, 40), new(x1 + 5, 142), new(x1 - 5, 142)]);
            Blob(c, leg, x0 == 92 ? Shade(Oak, 0.3f) : Oak, 2.4f, 0.1f);
        }
        // At y 96 the splayed legs are centred near x 36 and 148, so a bar from 40 to 144 ends
        // inside both of them.
        Line(c, Deep(Oak, 0.2f), 5, 40, 96, 144, 96);
        // This ellipse is slightly larger than the top and 6 lower, so the part left showing reads
        // as the thickness of the board. It also covers the upper ends of the legs.
        using (var edge = Ellipse(92, 36, 88, 24))
            Blob(c, edge, Shade(Oak, 0.25f), 3f);
        using (var top = Ellipse(92, 30, 86, 22))
            Blob(c, top, Light(Oak, 0.18f), 2.6f, 0.08f);
        using (var cloth = Ellipse(92, 30, 46, 11))
            Outline(c, cloth, Rgba(0xFFF6E8, 200), 3f);
        Shine(c, 60, 24, 24, 5, 150);
    }

    /// <summary>A tall-backed wooden chair with a cushion (96 × 170).</summary>
    public static void Chair(SKCanvas c)
    {
        Shadow(c, 48, 164, 44, 5, 70);
        for (int s = -1; s <= 1; s += 2)
        {
            // The same stroke is laid twice, 10 wide in dark and then 6 wide in Oak, which leaves
            // a border of 2 on each side.
            Line(c, Deep(Oak, 0.35f), 10, 48 + s * 30, 10, 48 + s * 32, 164);
            Line(c, Oak, 6, 48 + s * 30, 10, 48 + s * 32, 164);
        }
        using (var rail = RoundRect(14, 8, 68, 16, 8))
            Blob(c, rail, Light(Oak, 0.1f), 2.4f);
        // The slats run from under the rail at y 24 to y 92, where the cushion and seat drawn
        // later cover their lower ends.
        for (int i = 0; i < 3; i++)
            Line(c, Shade(Oak, 0.2f), 6, 34 + i * 14, 24, 34 + i * 14, 92);
        // The front legs start at y 104, inside the seat's 92 to 110, so the seat must come after
        // them to hide the joint.
        for (int s = -1; s <= 1; s += 2)
            Line(c, Oak, 7, 48 + s * 22, 104, 48 + s * 26, 164);
        using (var seat = RoundRect(8, 92, 80, 18, 7))
            Blob(c, seat, Oak, 2.6f, 0.12f);
        using (var cushion = RoundRect(12, 80, 72, 18, 9))
            Blob(c, cushion, Rgb(0x9FD7C4), 2.4f, 0.15f);
        Paw(c, 48, 89, 14, Rgba(0xFFFFFF, 170));
        Line(c, Deep(Oak, 0.25f), 4, 22, 140, 74, 140);
    }

    /// <summary>A cat tower: sisal posts, carpeted decks, a little house and a dangling pompom (150 × 310).</summary>
    public static void CatTower(SKCanvas c)
    {
        // Posts go first because other parts hide their ends: for instance, the post starting at
        // 150 is capped by the deck spanning 136 to 152. The foot, 284 to 308, covers the common
        // bottom at 300.
        Post(c, 44, 150, 300);
        Post(c, 108, 60, 300);
        Post(c, 70, 200, 300);
        // The house spans y 118 to 188 and overlaps the decks above and below by 2 each, so its
        // height and those decks have to change together.
        using (var house = RoundRect(72, 118, 70, 70, 14))
            Blob(c, house, Carpet, 3f, 0.12f);
        using (var door = Circle(107, 156, 18))
        {
            Flat(c, door, Deep(Carpet, 0.55f));
            Outline(c, door, Deep(Carpet, 0.3f), 2.4f);
        }
        Deck(c, 4, 186, 142);
        Deck(c, 66, 104, 82);
        Deck(c, 10, 136, 66);
        using (var crown = Ellipse(112, 60, 30, 10))
            Blob(c, crown, Carpet, 2.6f, 0.1f);
        Deck(c, 76, 44, 66);
        // The cord hangs from the deck at y 136 and ends at 172, beneath the pompom, whose top is
        // at 169.
        Line(c, Rgb(0xB59A88), 2, 26, 148, 26, 172);
        using (var pom = Circle(26, 178, 9))
            Ball(c, pom, Rgb(0xF58AAE), 2.2f);
        using (var bed = Ellipse(40, 130, 26, 9))
            Blob(c, bed, Rgb(0xBFE3D6), 2.2f);
        using (var foot = RoundRect(0, 284, 150, 24, 10))
            Blob(c, foot, Shade(Carpet, 0.15f), 3f, 0.12f);
        Paw(c, 120, 296, 16, Rgba(0xFFFFFF, 150));
    }

    /// <summary>
    /// Draws a post 20 wide centred on x, with slanted windings. Bottom must lie below top, since
    /// their difference is the height.
    /// </summary>
    private static void Post(SKCanvas c, float x, float top, float bottom)
    {
        using var post = RoundRect(x - 10, top, 20, bottom - top, 6);
        Blob(c, post, Sisal, 2.4f, 0.12f);
        c.Save();
        c.ClipPath(post, SKClipOperation.Intersect, true);
        // Windings are 7 apart and reach 2 past each side so that the clip cuts them flush with
        // the post. From 150 to 300 this gives 21 lines, the last at y 294.
        for (float y = top + 4; y < bottom; y += 7)
            Line(c, Deep(Sisal, 0.2f).WithAlpha(170), 1.6f, x - 12, y + 2, x + 12, y - 2);
        c.Restore();
    }

    /// <summary>
    /// Here x and y are the top left corner and the thickness is fixed at 16. The highlight is
    /// inset by 10 at both ends, so w has to exceed 20; the narrowest deck, at 66, gets a highlight
    /// 46 long.
    /// </summary>
    private static void Deck(SKCanvas c, float x, float y, float w)
    {
        using var deck = RoundRect(x, y, w, 16, 8);
        Blob(c, deck, Carpet, 2.6f, 0.14f);
        Line(c, Rgba(0xFFFFFF, 150), 3, x + 10, y + 4, x + w - 10, y + 4);
    }

    /// <summary>A ball of pink yarn with a loose end (76 × 72).</summary>
    public static void BallOfThread(SKCanvas c)
    {
        var yarn = Rgb(0xE896B4);
        Shadow(c, 36, 66, 30, 5, 70);
        // The loose end starts at (50, 56), inside the ball's circle, and is drawn first so that
        // it seems to come out from behind the ball.
        using (var strand = new SKPath())
        {
            strand.MoveTo(50, 56);
            strand.CubicTo(66, 70, 74, 54, 64, 48);
            strand.CubicTo(58, 44, 74, 38, 72, 30);
            Outline(c, strand, Deep(yarn, 0.15f), 2.6f);
        }
        using var ball = Circle(34, 38, 28);
        Ball(c, ball, yarn, 2.8f);
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        var line = Deep(yarn, 0.25f).WithAlpha(200);
        // Five strands run across and five run down. Their ends lie outside the ball, for example
        // x 4 and 64 against its 6 to 62, so the clip trims them at its edge.
        for (int i = -2; i <= 2; i++)
        {
            Curve(c, line, 2.2f, 4, 38 + i * 11, 34, 20 + i * 13, 64, 42 + i * 11);
            Curve(c, line, 1.8f, 22 + i * 11, 8, 40 + i * 9, 38, 24 + i * 11, 68);
        }
        c.Restore();
        Shine(c, 24, 24, 9, 6, 160);
    }

    /// <summary>A round glass bowl with a goldfish and pebbles, on a little wooden stand (100 × 100).</summary>
    public static void Fishbowl(SKCanvas c)
    {
        // Only the bowl, water, rim and gleam follow these values; the pebbles, weed, fish and
        // stand use literal positions and would stay behind if the bowl were moved.
        const float x = 50, y = 50, r = 40;
        Shadow(c, 50, 96, 40, 4, 70);
        using (var stand = RoundRect(18, 84, 64, 12, 5))
            Blob(c, stand, Oak, 2.2f);
        using var bowl = Circle(x, y, r);
        Flat(c, bowl, Rgba(0xDDF1FF, 140));
        c.Save();
        // The water is a block with square lower corners and some pebbles reach below the bowl, so
        // the clip gives both their round edge.
        c.ClipPath(bowl, SKClipOperation.Intersect, true);
        using (var water = new SKPath())
        {
            water.MoveTo(x - r, y - 14);
            // The two control points, (30, 30) and (70, 42), lie in line with the joint at (50,
            // 36), so the wave passes through the middle without a kink.
            water.QuadTo(x - r / 2, y - 20, x, y - 14);
            water.QuadTo(x + r / 2, y - 8, x + r, y - 14);
            water.LineTo(x + r, y + r);
            water.LineTo(x - r, y + r);
            water.Close();
            Vertical(c, water, Rgba(0x9ED6F4, 210), Rgba(0x5FA9DE, 230));
        }
        foreach (var (px, py, pr, col) in new (float, float, float, uint)[] { (30, 86, 7, 0xF3D6A4), (44, 88, 6, 0xE7B7C8), (58, 87, 7, 0xCDE6B8), (70, 84, 6, 0xF3D6A4) })
            Dot(c, px, py, pr, Rgb(col));
        Curve(c, Rgb(0x6FA64A), 4, 66, 84, 60, 64, 70, 48);
        c.Restore();
        var fin = Rgb(0xFF9A52);
        // The tail's point at x 58 is covered by the body, which reaches to 61, so the tail has to
        // be drawn first.
        using (var tail = new SKPath())
        {
            tail.MoveTo(58, 50);
            tail.LineTo(72, 40);
            tail.LineTo(70, 60);
            tail.Close();
            Blob(c, tail, fin, 2f);
        }
        using (var fish = Ellipse(46, 50, 15, 10))
            Blob(c, fish, fin, 2.2f, 0.2f);
        Dot(c, 38, 47, 2.4f, Rgb(0x33262B));
        Dot(c, 30, 32, 2.6f, Rgba(0xFFFFFF, 200));
        Dot(c, 34, 24, 1.8f, Rgba(0xFFFFFF, 200));
        // The glass edge comes after the contents so that the water does not paint over its inner
        // half.
        Outline(c, bowl, Rgba(0x86AFCB, 240), 3f);
        using (var rim = Ellipse(x, y - r + 5, 24, 5))
            Outline(c, rim, Rgba(0x86AFCB, 240), 2.6f);
        using (var gleam = new SKPath())
        {
            // Skia measures angles clockwise from the right, so 195 to 250 degrees falls on the
            // upper left, 8 inside the glass.
            gleam.AddArc(new SKRect(x - r + 8, y - r + 8, x + r - 8, y + r - 8), 195, 55);
            Outline(c, gleam, Rgba(0xFFFFFF, 220), 4f);
        }
    }

    /// <summary>A grey felt mouse with pink ears and a curly tail (90 × 54).</summary>
    public static void Toy(SKCanvas c)
    {
        var felt = Rgb(0xB8B4C2);
        Shadow(c, 40, 50, 34, 4, 70);
        // The tail begins at (70, 38), inside the body outline, and is drawn first so that the
        // body hides its root.
        Curve(c, Rgb(0xE9A0B4), 3, 70, 38, 86, 30, 82, 16);
        using (var body = new SKPath())
        {
            body.MoveTo(8, 40);
            body.QuadTo(14, 14, 44, 12);
            body.QuadTo(72, 12, 74, 40);
            body.QuadTo(74, 46, 66, 46);
            body.LineTo(16, 46);
            body.QuadTo(8, 46, 8, 40);
            body.Close();
            Blob(c, body, felt, 2.8f, 0.14f);
        }
        // The ear is centred near the line of the back and drawn after the body, so it stands up
        // to y 4 and overlaps the felt below.
        using (var ear = Circle(26, 14, 10))
            Blob(c, ear, felt, 2.4f);
        using (var inner = Circle(26, 14, 5.5f))
            Flat(c, inner, Rgb(0xF7B8C4));
        Dot(c, 16, 30, 2.6f, Rgb(0x33262B));
        Dot(c, 6, 38, 3.4f, Rgb(0xF58AAE));
        Line(c, Rgba(0xFFFFFF, 170), 1.4f, 10, 36, 0, 32);
        Line(c, Rgba(0xFFFFFF, 170), 1.4f, 10, 39, 0, 40);
        Line(c, Deep(felt, 0.2f).WithAlpha(160), 1.8f, 44, 22, 44, 44);
        Shine(c, 40, 20, 12, 4, 150);
    }
}

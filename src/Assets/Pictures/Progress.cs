/*
 * Draws the quest banner, the cat book's cells and page, and the friendship bar's filling. Each
 * public method paints at fixed coordinates in the canvas units that PictureBook lists for that
 * picture, on a canvas it has already cleared and scaled. Later shapes cover earlier ones, so the
 * order runs from shadow to card to decoration. QuestPanel gets its medal from Medal, while
 * BookCell and BookLock add their own details to the card from BookCard. The methods share nothing
 * but read-only colours, so they can run in any order, as RenderAll's parallel loop requires.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>The quest banner and the cat book: its cells, its locked cell and its page.</summary>
internal static class Progress
{
    private static readonly SKColor Paper = Rgb(0xFFF6E6);
    private static readonly SKColor Edge = Rgb(0xE8BE92);
    private static readonly SKColor Gold = Rgb(0xF6C445);

    /// <summary>A paw medal on a ribbon: the mark of a quest done.</summary>
    private static void Medal(SKCanvas c, float cx, float cy, float r)
    {
        // The ribbon tails go first so that the disc covers their tops; the sign of dx mirrors
        // them. The point at 1.45 r between the tips at 1.75 r and 1.85 r makes the notch. For
        // QuestPanel's cy 58 and r 34 the longest tip ends at 120.9, just inside the 124-unit
        // picture.
        foreach (var (dx, col) in new (float, SKColor)[] { (-0.45f, Rgb(0xF08A9E)), (0.45f, Rgb(0xE6738B)) })
        {
            using var tail = new SKPath();
            tail.MoveTo(cx + dx * r * 0.6f, cy);
            tail.LineTo(cx + dx * r * 1.6f, cy + r * 1.75f);
            tail.LineTo(cx + dx * r * 0.95f, cy + r * 1.45f);
            tail.LineTo(cx + dx * r * 0.35f, cy + r * 1.85f);
            tail.Close();
            Blob(c, tail, col, r * 0.06f);
        }
        using (var rim = Circle(cx, cy, r))
            Ball(c, rim, Gold, r * 0.07f, 0.3f);
        using (var ring = Circle(cx, cy, r * 0.74f))
            Outline(c, ring, Deep(Gold, 0.2f).WithAlpha(200), r * 0.06f);
        Paw(c, cx, cy + r * 0.06f, r * 0.95f, Deep(Gold, 0.28f));
        Shine(c, cx - r * 0.35f, cy - r * 0.45f, r * 0.3f, r * 0.18f, 220);
    }

    public static void QuestPanel(SKCanvas c)
    {
        Shadow(c, 352, 116, 320, 8, 50);
        // The card spans 6 to 698 by 6 to 114, which leaves room for its 5-unit border inside the
        // 704 × 124 picture.
        using (var card = RoundRect(6, 6, 692, 108, 34))
        {
            Blob(c, card, Paper, 0, 0.06f);
            Outline(c, card, Edge, 5f);
        }
        using (var stitch = RoundRect(18, 18, 668, 84, 24))
        {
            using var dash = StrokePaint(Rgba(0xE9BE84, 210), 2.4f);
            // Dashes are 8 units long with gaps of 6, in canvas units, so they grow with the
            // picture's scale.
            dash.PathEffect = SKPathEffect.CreateDash([8f, 6f], 0);
            c.DrawPath(stitch, dash);
        }
        // The glow must come before the medal, or it would wash over the gold.
        Glow(c, 66, 62, 52, 52, Rgba(0xFFE7A0, 170));
        Medal(c, 64, 58, 34);
        foreach (var (x, y, r) in new (float, float, float)[] { (110, 26, 8), (24, 96, 6), (104, 100, 5) })
        {
            using var s = Sparkle(x, y, r);
            Blob(c, s, Rgb(0xFFD85E), 1.6f);
        }
        Shine(c, 250, 20, 80, 5, 150);
    }

    /// <summary>A cat book cell (150 × 196): a card with a round window for the face and a name tag.</summary>
    private static void BookCard(SKCanvas c, SKColor face, SKColor edge, SKColor window, SKColor tag)
    {
        Shadow(c, 75, 192, 64, 5, 50);
        using (var card = RoundRect(4, 4, 142, 186, 20))
        {
            Blob(c, card, face, 0, 0.06f);
            Outline(c, card, edge, 4f);
        }
        // The window ends at y 134 and the name tag starts at 148, so a larger window soon runs
        // into the tag.
        using (var round = Circle(75, 74, 60))
            Blob(c, round, window, 0, 0.1f);
        using (var label = RoundRect(10, 148, 130, 36, 14))
            Blob(c, label, tag, 2f, 0.08f);
        Shine(c, 40, 16, 20, 4, 170);
    }

    public static void BookCell(SKCanvas c)
    {
        BookCard(c, Paper, Edge, Rgb(0xFCE4E4), Rgb(0xF9DDBA));
        // The paws are painted over the card, their centres about 73 and 76 units from the
        // window's centre and so outside its radius of 60.
        foreach (var (x, y, a) in new (float, float, float)[] { (22, 24, -20), (128, 128, 15) })
            Paw(c, x, y, 16, Rgba(0xF2B8A8, 170), a);
    }

    /// <summary>A cat not met yet: a grey card with a question mark where the face would be.</summary>
    public static void BookLock(SKCanvas c)
    {
        BookCard(c, Rgb(0xE3E0DD), Rgb(0xBDB7B1), Rgb(0xD2CEC9), Rgb(0xD2CEC9));
        var ink = Rgb(0xA39D97);
        // One pass for each ear, mirrored about x 75. The middle of an ear's base, (105, 46) on
        // the right, lies 43.9 from the head's centre, just within its radius of 44, so a smaller
        // head would come away from the ears.
        for (int s = -1; s <= 1; s += 2)
        {
            using var ear = new SKPath();
            ear.AddPoly([new(75 + s * 44, 56), new(75 + s * 40, 18), new(75 + s * 16, 36)]);
            Blob(c, ear, Rgb(0xC9C4BF), 2.4f);
        }
        using (var head = Circle(75, 78, 44))
            Blob(c, head, Rgb(0xC9C4BF), 2.6f, 0.1f);
        using (var mark = new SKPath())
        {
            // The first curve arches over the top of the question mark and the second curls down
            // to (75, 90). The dot below starts at 100.5, which keeps it apart from the stroke.
            mark.MoveTo(60, 66);
            mark.CubicTo(60, 46, 92, 46, 90, 66);
            mark.CubicTo(89, 78, 75, 78, 75, 90);
            Outline(c, mark, ink, 8.5f);
        }
        Dot(c, 75, 106, 5.5f, ink);
    }

    /// <summary>The page of a cat (620 × 1000): a round frame for its face, stitching, and paw prints in the corners.</summary>
    public static void BookPage(SKCanvas c)
    {
        // No sheet is filled here, so the page stays transparent between its decorations and shows
        // whatever lies behind it.
        using (var stitch = RoundRect(16, 16, 588, 968, 34))
        {
            using var dash = StrokePaint(Rgba(0xE9BE84, 210), 2.4f);
            dash.PathEffect = SKPathEffect.CreateDash([8f, 6f], 0);
            c.DrawPath(stitch, dash);
        }
        // The glow reaches 150 units from the frame's centre and the frame 118, so a halo stays
        // visible around it.
        Glow(c, 310, 150, 150, 150, Rgba(0xFFE2D0, 200));
        using (var frame = Circle(310, 150, 118))
        {
            Blob(c, frame, Rgb(0xFCE4E4), 0, 0.1f);
            Outline(c, frame, Rgb(0xF2B8A8), 6f);
        }
        foreach (var y in new[] { 464f, 620f })
        {
            using var rule = RoundRect(120, y, 380, 4, 2);
            Flat(c, rule, Rgba(0xE8BE92, 180));
        }
        // Each paw sits 54 units from its two nearest edges. The lower angles are the upper ones
        // mirrored and turned by 180: 200 is 180 + 20, 160 is 180 - 20.
        foreach (var (x, y, a) in new (float, float, float)[] { (54, 54, -20), (566, 54, 20), (54, 946, 200), (566, 946, 160) })
            Paw(c, x, y, 34, Rgba(0xF2B8A8, 150), a);
        foreach (var (x, y, r) in new (float, float, float)[] { (452, 64, 12), (170, 248, 8), (468, 236, 9) })
        {
            using var s = Sparkle(x, y, r);
            Blob(c, s, Rgb(0xFFD85E), 1.6f);
        }
    }

    /// <summary>The filling of the friendship bar (176 × 33): a pink pill with little hearts.</summary>
    public static void FriendFill(SKCanvas c)
    {
        using (var pill = RoundRect(0.5f, 0.5f, 175, 32, 16))
        {
            Vertical(c, pill, Rgb(0xFFA8C8), Rgb(0xF26A9A));
            Outline(c, pill, Rgba(0xC8507A, 200), 1.4f);
        }
        using (var gloss = RoundRect(12, 5, 152, 8, 4))
            Flat(c, gloss, Rgba(0xFFFFFF, 110));
        // The hearts stand at 24, 56, 88, 120 and 152, which leaves 24 units at both ends of the
        // 176-unit bar.
        for (int i = 0; i < 5; i++)
        {
            using var h = Heart(24 + i * 32, 19, 12, 11);
            Flat(c, h, Rgba(0xFFFFFF, 150));
        }
    }
}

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
        Shadow(c, 330, 210, 300, 10, 60);
        using (var card = RoundRect(6, 6, 648, 200, 40))
        {
            Blob(c, card, Paper, 0, 0.06f);
            Outline(c, card, Edge, 5f);
        }
        using (var stitch = RoundRect(20, 20, 620, 172, 30))
        {
            using var dash = StrokePaint(Rgba(0xE9BE84, 210), 2.4f);
            dash.PathEffect = SKPathEffect.CreateDash([8f, 6f], 0);
            c.DrawPath(stitch, dash);
        }
        Glow(c, 82, 100, 74, 74, Rgba(0xFFE7A0, 170));
        Medal(c, 80, 92, 48);
        foreach (var (x, y, r) in new (float, float, float)[] { (140, 38, 10), (28, 150, 7), (132, 168, 6) })
        {
            using var s = Sparkle(x, y, r);
            Blob(c, s, Rgb(0xFFD85E), 1.6f);
        }
        Shine(c, 240, 24, 80, 6, 150);
    }
}

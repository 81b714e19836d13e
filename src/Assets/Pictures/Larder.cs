/*
 * Draws three meat pictures on a Skia canvas: Bacon, PorkBelly and Ham are the entry points, and
 * the private methods build their strips, streaks and slices. All work in fixed coordinates and
 * layer from back to front. Fat streaks are painted through a clip of the meat's shape, inside a
 * Save and Restore pair that keeps the clip from reaching later shapes.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>Meat toppings: bacon, black-pig pork and ham.</summary>
internal static class Larder
{
    private static readonly SKColor Fat = Rgb(0xFBE2CF);

    /// <summary>
    /// Walks the upper edge left to right, then the lower edge back, so that closing gives a simple
    /// band 2 * half tall. The caller must dispose the returned path.
    /// </summary>
    private static SKPath Ribbon(float x0, float x1, float y, float half, float amp, float waves)
    {
        const int n = 24;
        var p = new SKPath();
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n, x = x0 + (x1 - x0) * t, cy = y + MathF.Sin(t * MathF.Tau * waves) * amp;
            if (i == 0) p.MoveTo(x, cy - half); else p.LineTo(x, cy - half);
        }
        for (int i = n; i >= 0; i--)
        {
            float t = i / (float)n, x = x0 + (x1 - x0) * t, cy = y + MathF.Sin(t * MathF.Tau * waves) * amp;
            p.LineTo(x, cy + half);
        }
        p.Close();
        return p;
    }

    /// <summary>
    /// Samples the same sine at the same 25 points as Ribbon, so a streak runs parallel to the
    /// strip's edges as long as x0, x1, amp and waves match.
    /// </summary>
    private static void WavyLine(SKCanvas c, SKColor col, float width, float x0, float x1, float y, float amp, float waves)
    {
        using var p = new SKPath();
        for (int i = 0; i <= 24; i++)
        {
            float t = i / 24f, x = x0 + (x1 - x0) * t, cy = y + MathF.Sin(t * MathF.Tau * waves) * amp;
            if (i == 0) p.MoveTo(x, cy); else p.LineTo(x, cy);
        }
        Outline(c, p, col, width);
    }

    private static void BaconStrip(SKCanvas c, float x0, float x1, float y, SKColor meat, float waves)
    {
        using var strip = Ribbon(x0, x1, y, 12, 5, waves);
        Blob(c, strip, meat, 2.6f, 0.15f);
        c.Save();
        // Cuts off the streaks' round caps, which would stick out past both ends of the strip.
        c.ClipPath(strip, SKClipOperation.Intersect, true);
        WavyLine(c, Fat, 4.5f, x0, x1, y - 4, 5, waves);
        WavyLine(c, Fat, 3f, x0, x1, y + 6, 5, waves);
        c.Restore();
    }

    public static void Bacon(SKCanvas c)
    {
        using (var board = RoundRect(16, 40, 118, 82, 14))
            Blob(c, board, Rgb(0xE2B47C), 3f);
        c.Save();
        // Tilts only the strips, right end up, because the board is already drawn level.
        c.RotateDegrees(-14, 75, 80);
        for (int i = 0; i < 3; i++)
            BaconStrip(c, 20, 130, 58 + i * 24, Rgb(0xE8766C), 1.25f);
        c.Restore();
    }

    /// <summary>A slice of black pork: black rind, a line of fat, then meat streaked with fat.</summary>
    private static void PorkSlice(SKCanvas c, float x, float y, float w, float h)
    {
        using var slice = RoundRect(x, y, w, h, 8);
        var meat = Rgb(0xE99B96);
        Blob(c, slice, meat, 2.6f, 0.12f);
        c.Save();
        // This clip has hard edges, and the bands also paint over the inner half of Blob's
        // outline. The Outline call after Restore covers both, so it must stay last.
        ClipUnderOutline(c, slice);
        Band(c, x, y, w, h * 0.2f, Rgb(0x3A3034));
        Band(c, x, y + h * 0.2f, w, h * 0.16f, Fat);
        Band(c, x, y + h * 0.62f, w, h * 0.1f, Fat);
        c.Restore();
        Outline(c, slice, Deep(meat), 2.6f);
    }

    private static void Band(SKCanvas c, float x, float y, float w, float h, SKColor col)
    {
        using var paint = FillPaint(col);
        c.DrawRect(SKRect.Create(x, y, w, h), paint);
    }

    public static void PorkBelly(SKCanvas c)
    {
        Shadow(c, 75, 124, 60, 9, 70);
        using (var side = new SKPath())
        {
            side.AddPoly([new(112, 62), new(132, 46), new(132, 98), new(112, 118)]);
            Blob(c, side, Rgb(0xD88882), 2.8f);
        }
        using (var top = new SKPath())
        {
            top.AddPoly([new(18, 62), new(112, 62), new(132, 46), new(38, 46)]);
            Blob(c, top, Rgb(0x3E3438), 2.8f, 0.25f);
        }
        // Comes last so that its top, at y 58, covers the front edge of the rind at y 62 and its
        // right side meets the side face at x 112.
        PorkSlice(c, 18, 58, 94, 62);
        Shine(c, 64, 52, 22, 3.5f, 150);
    }

    public static void Ham(SKCanvas c)
    {
        Shadow(c, 75, 132, 56, 8, 70);
        using (var bone = RoundRect(98, 20, 16, 44, 8))
            Blob(c, bone, Rgb(0xFFF8EC), 2.6f);
        using (var knob = Circle(106, 20, 11))
            Ball(c, knob, Rgb(0xFFF8EC), 2.6f);
        using var leg = new SKPath();
        leg.MoveTo(96, 56);
        leg.CubicTo(130, 64, 134, 110, 104, 126);
        leg.CubicTo(78, 138, 26, 134, 20, 106);
        leg.CubicTo(14, 80, 56, 50, 96, 56);
        leg.Close();
        Blob(c, leg, Rgb(0xD98062), 3f, 0.22f);
        c.Save();
        c.ClipPath(leg, SKClipOperation.Intersect, true);
        var score = Rgba(0xF2B48C, 200);
        // Each pass draws an X 60 wide, moved 22 along, and together they form the lattice. The
        // outer lines run far beyond the leg and rely on the clip.
        for (int i = -2; i <= 3; i++)
        {
            Line(c, score, 2.4f, 20 + i * 22, 60, 80 + i * 22, 140);
            Line(c, score, 2.4f, 80 + i * 22, 60, 20 + i * 22, 140);
        }
        c.Restore();
        // Drawn after Restore so that the leg's clip can't trim the cut face or its outline.
        using var cut = Ellipse(40, 108, 18, 22);
        Blob(c, cut, Rgb(0xF7A9B0), 2.4f);
        Dot(c, 40, 108, 5, Rgb(0xFFF1E8));
        Shine(c, 84, 72, 16, 7, 170);
    }
}

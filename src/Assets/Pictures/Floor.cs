using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>What lies on the shop's floor in front of the counter.</summary>
internal static class Floor
{
    /// <summary>A round woven rug with a paw in the middle and tassels at both ends, seen at a slant.</summary>
    public static void Rug(SKCanvas c)
    {
        var cream = Rgb(0xFFF1DC);
        var rose = Rgb(0xE98E8E);
        var peach = Rgb(0xF4B27C);
        Shadow(c, 300, 86, 282, 40, 70);
        for (int s = -1; s <= 1; s += 2)
            for (int k = -3; k <= 3; k++)
                Line(c, Deep(cream, 0.25f), 4, 300 + s * 270, 75 + k * 9, 300 + s * 292, 76 + k * 10);
        using (var rim = Ellipse(300, 75, 274, 62)) Blob(c, rim, peach, 3.4f, 0.12f);
        using (var band = Ellipse(300, 75, 246, 50)) Blob(c, band, cream, 2.4f, 0.08f);
        using (var middle = Ellipse(300, 75, 214, 40)) Blob(c, middle, rose, 2.4f, 0.12f);
        // Woven rows: dashes along rings, in the colour of the ring outside them.
        using var weave = StrokePaint(Light(rose, 0.35f).WithAlpha(170), 3);
        weave.PathEffect = SKPathEffect.CreateDash([10f, 8f], 0);
        for (float r = 0.35f; r < 1f; r += 0.2f) c.DrawOval(300, 75, 214 * r, 40 * r, weave);
        c.Save();
        c.Scale(1f, 0.55f);
        Paw(c, 300, 75 / 0.55f, 70, Light(rose, 0.55f));
        c.Restore();
    }

    /// <summary>The "z" that floats up from a sleeping cat.</summary>
    public static void SleepZ(SKCanvas c)
    {
        using var z = new SKPath();
        z.MoveTo(10, 9);
        z.LineTo(30, 9);
        z.LineTo(10, 31);
        z.LineTo(30, 31);
        using (var edge = StrokePaint(Rgb(0x8A6A9E), 9)) c.DrawPath(z, edge);
        using (var fill = StrokePaint(Rgb(0xF3E9FF), 5)) c.DrawPath(z, fill);
    }
}

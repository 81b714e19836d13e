using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>A guest asleep on the rug: a loaf with its coat's marks, chin on its paws, tail round the front.</summary>
internal static class CatNap
{
    public const int Width = 240, Height = 130;

    public static void Draw(SKCanvas c, CatLook cat)
    {
        Shadow(c, 130, 122, 104, 9, 60);
        using (var loaf = Smooth(new(36, 118), new(48, 84), new(100, 58), new(170, 56), new(214, 78), new(228, 106), new(212, 124), new(120, 127)))
        {
            Blob(c, loaf, cat.Fur, 0);
            c.Save();
            ClipUnderOutline(c, loaf);
            // The sitting body's marks, laid over the loaf's length.
            CoatMarks.BodyOver(c, cat, 36, 56, 192, 71);
            c.Restore();
            Outline(c, loaf, Deep(cat.Fur), 2.6f);
        }
        Curve(c, Deep(cat.Fur, 0.3f).WithAlpha(170), 2f, 178, 120, 206, 100, 190, 76);
        Tail(c, cat);
        var paw = Cats.PawColor(cat);
        foreach (var (x, y) in new (float, float)[] { (54, 119), (80, 122) })
            using (var p = Ellipse(x, y, 13, 7.5f)) Blob(c, p, paw, 2f, 0.1f);
        Cats.DrawHead(c, cat, new SKPoint(70, 84), 0.4f, Expression.Blink);
    }

    private static void Tail(SKCanvas c, CatLook cat)
    {
        using var path = new SKPath();
        path.MoveTo(214, 104);
        path.CubicTo(242, 118, 206, 134, 150, 130);
        path.QuadTo(116, 128, 96, 124);
        Cats.TailStroke(c, cat, path, 14, 10, 4);
    }
}

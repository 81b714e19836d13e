using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>
/// A toast layer as the guest eats it: bites taken from its right side, a row of round bites
/// further in with each one, their edges showing the crust. The toppings on it are cut where the
/// bites reach deepest, which is <see cref="Deepest"/> of the layer's 220 units.
/// </summary>
internal static class Bites
{
    public const int Count = 3;
    public static readonly float[] Deepest = [152, 114, 78];
    private const float Radius = 21, Gap = 38;

    public static void Layer(SKCanvas c, Food food, int bites)
    {
        using var gone = Gone(bites);
        c.Save();
        c.ClipPath(gone, SKClipOperation.Difference, true);
        c.SaveLayer();
        food.Layer(c);
        // The bitten edge: a line of toasted crumb along each round bite, on the bread only.
        using var rim = StrokePaint(Rgb(0xC98A4A).WithAlpha(210), 6);
        rim.BlendMode = SKBlendMode.SrcATop;
        c.DrawPath(gone, rim);
        c.Restore();
        c.Restore();
    }

    // What the bites took: everything right of their row, and the round bites themselves, a little staggered.
    private static SKPath Gone(int bites)
    {
        float x = Deepest[bites - 1] + Radius;
        var p = new SKPath();
        p.AddRect(new SKRect(x, -10, 240, 170));
        float shift = bites * 13 % Gap;
        for (float y = shift - Gap; y < 170 + Gap; y += Gap)
        {
            using var bite = Circle(x + (((int)(y / Gap) & 1) == 0 ? 0 : 3), y, Radius);
            using var joined = p.Op(bite, SKPathOp.Union);
            p.Dispose();
            p = new SKPath(joined);
        }
        return p;
    }
}

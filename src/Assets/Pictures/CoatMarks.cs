/*
 * Paints the coat-specific marks of a cat in two frames: the sitting body's canvas coordinates and
 * the head's local units around (0,0). Body and Head each switch on the coat and draw straight
 * onto fur that is already filled, before the caller strokes the outline. BodyOver remaps the
 * canvas and then runs Body, so the walking and sleeping poses reuse the sitting layout. Coats
 * without a case in Body get nothing there and show their colours through the head, ears, paws,
 * tail or belly instead.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>Stripes, spots and patches; callers clip to the body or head so marks never spill outside.</summary>
internal static class CoatMarks
{
    private const float Cx = Cats.Cx;

    /// <summary>The sitting body's marks, stretched over a box of another pose's body (a loaf, a walk).</summary>
    public static void BodyOver(SKCanvas c, CatLook cat, float left, float top, float width, float height)
    {
        float w = cat.Build;
        // The last transform applies first: the sitting body's box, 220 * w by 164 from (Cx - 110
        // * w, 166), moves to the origin, scales, then moves to left, top. For the loaf with w =
        // 1, (60, 166) lands on (36, 56) and (280, 330) on (228, 127). The matrix stays changed on
        // return, so the caller must save and restore around the call.
        c.Translate(left, top);
        c.Scale(width / (220 * w), height / 164f);
        c.Translate(-(Cats.Cx - 110 * w), -166);
        // Body must get the same w as the scale above: the two cancel, so patches keep their place
        // in the box for every build.
        Body(c, cat, w);
    }

    public static void Body(SKCanvas c, CatLook cat, float w)
    {
        switch (cat.Coat)
        {
            case Coat.Tabby:
            case Coat.Ticked:
                var stripe = cat.Coat == Coat.Tabby ? cat.Marks : cat.Marks.WithAlpha(140);
                for (int s = -1; s <= 1; s += 2)
                    for (int k = 0; k < 3; k++)
                    {
                        // Three stripes a side, at y = 206, 234 and 262, starting at 112 * w, just
                        // past the body's edge, so that the clip ends them on the outline.
                        float y = 206 + k * 28;
                        Curve(c, stripe, cat.Coat == Coat.Tabby ? 10 : 7, Cx + s * 112 * w, y, Cx + s * 88 * w, y - 4, Cx + s * 66 * w, y + 10);
                    }
                break;
            case Coat.Spotted:
                // Only the sideways offset follows the build; the radius doesn't, so a chubby cat
                // has wider-spaced spots, not bigger ones.
                foreach (var (x, y, r) in BodySpots)
                    Spot(c, Cx + x * w, y, r, cat.Marks);
                break;
            case Coat.Calico:
                Oval(c, Cx - 74 * w, 226, 46 * w, 40, cat.Marks);
                Oval(c, Cx + 70 * w, 292, 44 * w, 34, cat.Marks2);
                Oval(c, Cx + 86 * w, 206, 30 * w, 26, cat.Marks);
                break;
            case Coat.Cow:
                Oval(c, Cx + 64 * w, 238, 40 * w, 32, cat.Marks);
                Oval(c, Cx - 76 * w, 296, 30 * w, 24, cat.Marks);
                break;
            case Coat.Tortie:
                Oval(c, Cx - 70 * w, 220, 36 * w, 30, cat.Marks);
                Oval(c, Cx + 60 * w, 270, 34 * w, 26, cat.Marks2);
                Oval(c, Cx - 40 * w, 300, 28 * w, 18, cat.Marks2);
                Oval(c, Cx + 80 * w, 206, 22 * w, 20, cat.Marks);
                break;
        }
    }

    /// <summary>
    /// X is an offset from Cx before the build is applied, Y a height in the whole cat's frame.
    /// </summary>
    private static readonly (float X, float Y, float R)[] BodySpots =
    [
        (-80, 214, 9), (-92, 256, 8), (-70, 292, 9), (78, 212, 8), (92, 250, 9), (72, 294, 8),
        (-56, 188, 6), (58, 190, 6), (-96, 300, 6), (100, 296, 6),
    ];

    private static void Spot(SKCanvas c, float x, float y, float r, SKColor col)
    {
        // A rosette: a soft ring with a warmer centre reads as "spotted" rather than polka dots.
        using var ring = StrokePaint(col, r * 0.55f);
        c.DrawOval(x, y, r, r * 0.8f, ring);
        Oval(c, x, y, r * 0.4f, r * 0.32f, col.WithAlpha(120));
    }

    /// <summary>
    /// Cats.Head calls this a second time for half-lowered lids, on freshly filled fur, so the
    /// result must depend on the cat alone or the lids wouldn't match the forehead.
    /// </summary>
    public static void Head(SKCanvas c, CatLook cat)
    {
        switch (cat.Coat)
        {
            case Coat.Tabby:
                TabbyForehead(c, cat.Marks, 9f);
                for (int s = -1; s <= 1; s += 2)
                {
                    Line(c, cat.Marks, 7, s * 110, -4, s * 84, 2);
                    Line(c, cat.Marks, 7, s * 110, 16, s * 86, 18);
                }
                break;
            case Coat.Ticked:
                TabbyForehead(c, cat.Marks.WithAlpha(150), 6f);
                break;
            case Coat.Spotted:
                foreach (var (x, y, r) in HeadSpots) Dot(c, x, y, r, cat.Marks);
                break;
            case Coat.Calico:
                // Patch colours follow Cats.EarColor, left Marks and right Marks2, so each patch
                // carries on from its ear.
                Oval(c, -66, -54, 52, 40, cat.Marks);
                Oval(c, 66, -60, 44, 32, cat.Marks2);
                break;
            case Coat.Cow:
                Oval(c, 46, -16, 34, 32, cat.Marks);
                Dot(c, -34, -66, 14, cat.Marks);
                break;
            case Coat.Van:
                Oval(c, -58, -56, 50, 40, cat.Marks);
                Oval(c, 58, -56, 50, 40, cat.Marks);
                break;
            case Coat.Tortie:
                Oval(c, -52, -44, 40, 30, cat.Marks);
                Oval(c, 34, -62, 30, 22, cat.Marks2);
                Oval(c, 72, 22, 24, 18, cat.Marks);
                Oval(c, -76, 30, 18, 14, cat.Marks2);
                break;
            case Coat.Point:
                Mask(c, cat.Marks);
                break;
            case Coat.Tuxedo:
                Blaze(c, cat.Belly, -34);
                break;
            case Coat.Bicolor:
                Blaze(c, cat.Belly, -6);
                break;
        }
        // && binds before ||, so the colour test stands alone for other coats: red and green both
        // above 245, with blue ignored.
        bool whiteMuzzle = cat.Coat is Coat.Tuxedo or Coat.Bicolor or Coat.Point || cat.Fur.Red > 245 && cat.Fur.Green > 245;
        if (!whiteMuzzle)
        {
            var muzzle = Light(cat.Fur, cat.DarkFace ? 0.16f : 0.4f);
            Oval(c, -14, 40, 20, 15, muzzle);
            Oval(c, 14, 40, 20, 15, muzzle);
        }
    }

    private static readonly (float X, float Y, float R)[] HeadSpots =
        [(-16, -62, 6), (16, -64, 6), (0, -44, 5), (-44, -50, 5), (44, -48, 5), (-82, 8, 5), (82, 8, 5), (-78, 26, 4), (78, 26, 4)];

    private static void TabbyForehead(SKCanvas c, SKColor col, float width)
    {
        Line(c, col, width, 0, -80, 0, -52);
        Line(c, col, width, -22, -78, -16, -54);
        Line(c, col, width, 22, -78, 16, -54);
    }

    /// <summary>White face blaze; <paramref name="top"/> is how far up the forehead it reaches.</summary>
    private static void Blaze(SKCanvas c, SKColor col, float top)
    {
        // Y grows downwards, so -34 reaches higher than -6. The shoulders sit at top + 36 (2 or
        // 30) and must stay above the cheek points at 34; the chin at 86 lies past the head's edge
        // at 80.
        using var blaze = Smooth(new(0, top), new(22, top + 36), new(54, 34), new(46, 76), new(0, 86), new(-46, 76), new(-54, 34), new(-22, top + 36));
        Flat(c, blaze, col);
    }

    private static void Mask(SKCanvas c, SKColor col)
    {
        using var paint = FillPaint(col);
        // The gradient is built for a unit circle and stretched with it by the canvas scale,
        // giving an oval of 70 by 60 around (0, 30). Its last stop keeps the mask's colour at
        // alpha 0, so the rim fades without changing hue.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1f,
            [col, col.WithAlpha(210), col.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        c.Save();
        c.Translate(0, 30);
        c.Scale(70, 60);
        c.DrawCircle(0, 0, 1, paint);
        c.Restore();
    }
}

using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>
/// A guest on its way, in the whole cat's frame (340 × 340): side on, walking to the left, its
/// tail up and its face still turned to the player. Three steps make the walk: the legs
/// spread one way, pass under the body (which rises a little), and spread the other way.
/// </summary>
internal static class CatWalk
{
    public const int Steps = 3;

    // Where the legs join the body and how far each paw swings out at a step.
    private const float ShoulderX = 140, HipX = 238, JointY = 250, Swing = 16;
    private static readonly SKPoint HeadAt = new(118, 172);

    public static void Draw(SKCanvas c, CatLook cat, int step)
    {
        c.Save();
        Cats.Resize(c, cat);
        // -1, 0, 1: which way the near legs are spread; the body rides highest as they pass.
        float spread = step - 1, lift = step == 1 ? -4 : 0;
        Shadow(c, 186, Cats.Ground + 2, 108 * cat.Build, 11, 64);

        // The far legs, shaded, behind the body: each moves against its near partner.
        Leg(c, cat, far: true, ShoulderX + 10, -spread, lift);
        Leg(c, cat, far: true, HipX + 10, spread, lift);
        Tail(c, cat, spread, lift);

        c.Save();
        c.Translate(0, lift);
        float w = cat.Build;
        using (var body = Smooth(new(102, 238), new(116, 198), new(168, 182), new(232, 184), new(270, 206 - 4 * w),
                   new(276, 246), new(252, 270), new(176, 274), new(122, 268)))
        {
            Blob(c, body, cat.Fur, 0);
            c.Save();
            ClipUnderOutline(c, body);
            if (cat.Belly != cat.Fur) Oval(c, 176, 270, 74, 22, cat.Belly);
            // The sitting body's marks, laid along the walking one.
            CoatMarks.BodyOver(c, cat, 102, 182, 174, 92);
            c.Restore();
            Outline(c, body, Deep(cat.Fur), 3.2f);
        }
        c.Restore();

        Leg(c, cat, far: false, ShoulderX, spread, lift);
        Leg(c, cat, far: false, HipX, -spread, lift);

        c.Save();
        c.Translate(0, lift);
        Cats.DrawHead(c, cat, HeadAt, 0.66f, Expression.Content);
        if (cat.Has(CatProp.Scarf)) CatWear.Scarf(c, HeadAt.X + 6, HeadAt.Y + 52, 0.66f, tails: false);
        if (cat.Has(CatProp.Collar)) CatWear.Collar(c, HeadAt.X + 6, HeadAt.Y + 50, 0.66f);
        c.Restore();
        c.Restore();
    }

    // A leg from its joint under the body down to a paw on the ground, the paw swung forward (to the left) or back.
    private static void Leg(SKCanvas c, CatLook cat, bool far, float x, float forward, float lift)
    {
        var col = cat.Coat == Coat.Point ? cat.Marks : cat.Fur;
        var pawCol = Cats.PawColor(cat);
        if (far) (col, pawCol) = (Shade(col, 0.3f), Shade(pawCol, 0.3f));
        var top = new SKPoint(x, JointY + lift);
        var paw = new SKPoint(x - forward * Swing, Cats.Ground - 8);
        using (var outline = StrokePaint(Deep(col), 32)) c.DrawLine(top, paw, outline);
        using (var fill = StrokePaint(col, 25.5f)) c.DrawLine(top, paw, fill);
        using var foot = Ellipse(paw.X - 4, paw.Y + 2, 19, 11);
        Blob(c, foot, pawCol, 2.8f, 0.1f);
    }

    private static void Tail(SKCanvas c, CatLook cat, float spread, float lift)
    {
        using var path = new SKPath();
        path.MoveTo(256, 214 + lift);
        path.CubicTo(296, 206 + lift, 310, 170, 302 + 4 * spread, 130);
        path.QuadTo(298 + 6 * spread, 112, 284 + 8 * spread, 108);
        Cats.TailStroke(c, cat, path, 29, 22.5f, 8);
        if (cat.Coat is Coat.Tuxedo or Coat.Calico) Dot(c, 284 + 8 * spread, 108, 10, cat.Coat == Coat.Tuxedo ? cat.Belly : cat.Marks);
    }
}

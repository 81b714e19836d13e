using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>
/// The box-cat game, in one 300 × 280 frame so the layers stack: the box at its five stages
/// from taped shut to wide open, its front wall drawn again over the cat, the cat settled
/// inside, the tap flash, and the cat that rests while the box is closed.
/// </summary>
internal static class BoxGame
{
    public const int Width = 300, Height = 280;
    private static readonly SKColor Cardboard = Rgb(0xDDAA6E);
    private static readonly SKColor Tape = Rgb(0xF3E2B8);
    private const float Left = 46, Right = 254, Rim = 130, Bottom = 262;

    /// <summary>
    /// Stage 1 taped shut; 2 the tape torn; 3 one flap up; 4 both flaps up straight, a dark slit
    /// between them; 5 flung wide open, the side flaps folded down, the back flap up and a cushion inside.
    /// </summary>
    public static void Stage(SKCanvas c, int stage)
    {
        Shadow(c, 150, Bottom + 4, 118, 10, 70);
        if (stage == 5)
        {
            BackFlap(c);
            Inside(c, wide: true);
            FrontWall(c);
            foreach (var (x, y, r) in ReadySparkles)
                using (var star = Sparkle(x, y, r))
                    Blob(c, star, Rgb(0xFFF1A8), 2f, 0.1f);
            return;
        }
        if (stage == 4) Inside(c, wide: false);
        if (stage >= 3) Flap(c, -1, 26);
        if (stage == 4) Flap(c, 1, 26);
        Front(c);
        if (stage <= 2) Lid(c, torn: stage == 2);
        if (stage == 3) ClosedFlap(c, 1);
    }

    private static readonly (float X, float Y, float R)[] ReadySparkles = [(64, 40, 13), (236, 30, 10), (150, 18, 8)];

    /// <summary>The front of the wide-open box alone, drawn over the cat so that it sits in the box.</summary>
    public static void FrontWall(SKCanvas c)
    {
        Front(c);
        FoldedFlap(c, -1);
        FoldedFlap(c, 1);
    }

    private static void Front(SKCanvas c)
    {
        using (var wall = RoundRect(Left, Rim, Right - Left, Bottom - Rim, 10))
            Blob(c, wall, Cardboard, 3.4f, 0.1f);
        using (var lip = new SKPath())
        {
            lip.MoveTo(Left, Rim + 2);
            lip.LineTo(Right, Rim + 2);
            lip.LineTo(Right + 6, Rim + 24);
            lip.LineTo(Left - 6, Rim + 24);
            lip.Close();
            Blob(c, lip, Light(Cardboard, 0.2f), 3f);
        }
        Paw(c, 212, 218, 40, Shade(Cardboard, 0.35f).WithAlpha(150), -12);
        Line(c, Deep(Cardboard, 0.2f).WithAlpha(120), 2, Left + 18, Bottom - 20, Left + 70, Bottom - 20);
    }

    // The opening seen over the front wall: a narrow dark slit between upright flaps, or, wide open,
    // the deep inside with a cushion waiting for the cat.
    private static void Inside(SKCanvas c, bool wide)
    {
        float depth = wide ? 34 : 10;
        using var hollow = new SKPath();
        hollow.MoveTo(Left + 4, Rim + 4);
        hollow.LineTo(Right - 4, Rim + 4);
        hollow.LineTo(Right - 16, Rim - depth);
        hollow.LineTo(Left + 16, Rim - depth);
        hollow.Close();
        Vertical(c, hollow, Deep(Cardboard, 0.62f), Deep(Cardboard, 0.34f));
        if (!wide) return;
        using var cushion = RoundRect(Left + 34, Rim - 14, Right - Left - 68, 26, 13);
        Blob(c, cushion, Rgb(0xF2A7B5), 2.6f, 0.15f);
    }

    // Wide open, the back flap stands up behind the opening, its plain inner side to the front.
    private static void BackFlap(SKCanvas c)
    {
        using var flap = new SKPath();
        flap.AddPoly([new(Left + 18, Rim - 30), new(Right - 18, Rim - 30), new(Right - 34, Rim - 92), new(Left + 34, Rim - 92)]);
        Blob(c, flap, Shade(Cardboard, 0.3f), 3f);
    }

    // Wide open, a side flap is folded right down over its wall, hanging out and down from the rim.
    private static void FoldedFlap(SKCanvas c, int side)
    {
        float hinge = side < 0 ? Left : Right;
        using var flap = new SKPath();
        flap.AddPoly([new(hinge - side * 4, Rim - 2), new(hinge + side * 40, Rim + 10), new(hinge + side * 34, Rim + 58), new(hinge - side * 4, Rim + 40)]);
        Blob(c, flap, Light(Cardboard, 0.12f), 3f);
    }

    // An open flap leans out from the rim on its side; the wider the box opens, the further it leans.
    private static void Flap(SKCanvas c, int side, float lean)
    {
        float hinge = side < 0 ? Left : Right;
        using var flap = new SKPath();
        flap.MoveTo(hinge, Rim + 2);
        flap.LineTo(hinge + side * 6, Rim - 70);
        flap.LineTo(hinge + side * (6 + lean), Rim - 56);
        flap.LineTo(hinge + side * lean * 0.6f, Rim + 10);
        flap.Close();
        Blob(c, flap, Light(Cardboard, 0.12f), 3f);
    }

    private static void Lid(SKCanvas c, bool torn)
    {
        if (torn)
        {
            TornLid(c);
            return;
        }
        using (var lid = RoundRect(Left - 4, Rim - 22, Right - Left + 8, 30, 8))
            Blob(c, lid, Light(Cardboard, 0.1f), 3f);
        Line(c, Deep(Cardboard, 0.3f), 2.4f, 150, Rim - 20, 150, Rim + 6);
        using var tape = RoundRect(134, Rim - 24, 32, 74, 4);
        Blob(c, tape, Tape, 2f, 0.06f);
    }

    // The tape torn through, the two halves of the lid spring up into a little tent over a dark gap,
    // each with a ragged end of tape.
    private static void TornLid(SKCanvas c)
    {
        using (var gap = new SKPath())
        {
            gap.AddPoly([new(Left + 24, Rim + 6), new(Right - 24, Rim + 6), new(150, Rim - 30)]);
            Flat(c, gap, Deep(Cardboard, 0.6f));
        }
        for (int s = -1; s <= 1; s += 2)
        {
            float outer = s < 0 ? Left - 4 : Right + 4;
            c.Save();
            c.RotateDegrees(s * 13, outer, Rim + 8);
            using (var half = RoundRect(Math.Min(outer, 150), Rim - 22, Math.Abs(150 - outer), 30, 8))
                Blob(c, half, Light(Cardboard, 0.1f), 3f);
            using (var end = new SKPath())
            {
                float x0 = 150 - s * 2, x1 = 150 - s * 18;
                end.AddPoly([new(x0, Rim - 24), new(x1, Rim - 24), new(x1, Rim + 4), new((x0 + x1) / 2 - s * 2, Rim - 4), new(x0, Rim + 6)]);
                Blob(c, end, Tape, 2f, 0.06f);
            }
            c.Restore();
        }
    }

    // At stage 3 the right half of the lid still lies shut.
    private static void ClosedFlap(SKCanvas c, int side)
    {
        float x = side < 0 ? Left - 4 : 150;
        using var half = RoundRect(x, Rim - 22, Right - Left + 8 - (150 - Left + 4), 30, 8);
        Blob(c, half, Light(Cardboard, 0.1f), 3f);
    }

    /// <summary>A cat sitting in the open box, its paws on the rim (the front wall covers the rest).</summary>
    public static void CatInBox(SKCanvas c)
    {
        var cat = CatLooks.Table[4];
        Cats.DrawHead(c, cat, new SKPoint(150, Rim - 40), 0.62f, Expression.Content);
        var pawCol = Cats.PawColor(cat);
        for (int s = -1; s <= 1; s += 2)
        {
            using var paw = Ellipse(150 + s * 36, Rim + 4, 19, 11);
            Blob(c, paw, pawCol, 3f, 0.1f);
            Line(c, Deep(pawCol, 0.35f), 2, 150 + s * 36 - 6, Rim + 8, 150 + s * 36 - 6, Rim + 14);
            Line(c, Deep(pawCol, 0.35f), 2, 150 + s * 36 + 6, Rim + 8, 150 + s * 36 + 6, Rim + 14);
        }
    }

    /// <summary>The flash of a tap: a soft glow with a ring of rays.</summary>
    public static void TouchLight(SKCanvas c)
    {
        Glow(c, 100, 100, 90, 90, Rgba(0xFFF1B8, 200));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6, r0 = 46, r1 = i % 2 == 0 ? 96 : 80;
            Line(c, Rgba(0xFFE07A, 230), 7, 100 + MathF.Cos(a) * r0, 100 + MathF.Sin(a) * r0, 100 + MathF.Cos(a) * r1, 100 + MathF.Sin(a) * r1);
        }
        using var star = Sparkle(100, 100, 40, 0.3f);
        Blob(c, star, Rgb(0xFFF6CC), 2f, 0.15f);
    }

    /// <summary>A cat curled up asleep on a cushion, with its "z z".</summary>
    public static void RestingCat(SKCanvas c)
    {
        var cat = CatLooks.Table[1] with { Eyes = EyeKind.Sleepy, Mouth = MouthKind.Flat };
        Shadow(c, 150, 250, 130, 14, 60);
        using (var cushion = RoundRect(30, 208, 240, 48, 24))
            Blob(c, cushion, Rgb(0xF2A7B5), 3f, 0.15f);
        using (var body = Ellipse(170, 196, 96, 48))
            Blob(c, body, cat.Fur, 3.4f, 0.12f);
        using (var tail = new SKPath())
        {
            tail.MoveTo(262, 204);
            tail.QuadTo(252, 246, 160, 240);
            Outline(c, tail, Deep(cat.Fur), 24);
            Outline(c, tail, cat.Fur, 18);
        }
        Cats.DrawHead(c, cat, new SKPoint(104, 176), 0.52f, Expression.Blink);
        var ink = Rgb(0x8A7CA8);
        Zed(c, 200, 64, 26, ink);
        Zed(c, 236, 34, 18, ink);
    }

    // A "z" drawn as strokes, so it looks the same whatever fonts the machine has.
    private static void Zed(SKCanvas c, float x, float y, float size, SKColor ink)
    {
        using var z = new SKPath();
        z.MoveTo(x, y);
        z.LineTo(x + size, y);
        z.LineTo(x, y + size);
        z.LineTo(x + size, y + size);
        Outline(c, z, ink, size * 0.2f);
    }

    /// <summary>The main screen's button: a box with cat ears peeking over its rim.</summary>
    public static void Icon(SKCanvas c)
    {
        c.Save();
        c.Scale(100f / Width, 100f / Width);
        c.Translate(0, 30);
        Stage(c, 5);
        CatInBox(c);
        FrontWall(c);
        c.Restore();
    }
}

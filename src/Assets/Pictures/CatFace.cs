using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>Eyes, nose, mouth, whiskers and blush, in head-local units (see <see cref="Cats.HeadPath"/>).</summary>
internal static class CatFace
{
    private static readonly SKColor Pupil = Rgb(0x33262B);
    private static readonly SKColor Nose = Rgb(0xF29DAE);
    private const float EyeX = 42f, EyeY = 4f;

    public static void Draw(SKCanvas c, CatLook cat)
    {
        var line = FaceLine(cat);
        Blush(c, cat);
        Eye(c, cat, -1, cat.EyeLeft, line);
        Eye(c, cat, 1, cat.EyeRight, line);
        Whiskers(c, cat);
        NoseAndMouth(c, cat, line);
        if (cat.Has(CatProp.Crumbs)) CatProps.FaceCrumbs(c);
    }

    private static SKColor FaceLine(CatLook cat) =>
        cat.Coat == Coat.Point ? Deep(cat.Marks, 0.3f)
        : cat.DarkFace && cat.Coat != Coat.Tuxedo ? Light(cat.Fur, 0.5f)
        : cat.Coat == Coat.Tuxedo ? Deep(cat.Fur, 0.1f)
        : Deep(cat.Fur, 0.55f);

    private static void Blush(SKCanvas c, CatLook cat)
    {
        byte a = cat.Eyes == EyeKind.Shy ? (byte)210 : cat.DarkFace ? (byte)110 : (byte)150;
        float r = cat.Eyes == EyeKind.Shy ? 20 : 16;
        for (int s = -1; s <= 1; s += 2)
            Glow(c, s * 68, 32, r, r * 0.62f, Rgb(0xFF8FA6).WithAlpha(a));
    }

    private static void Eye(SKCanvas c, CatLook cat, int s, SKColor col, SKColor line)
    {
        c.Save();
        c.Translate(s * EyeX, EyeY);
        switch (cat.Eyes)
        {
            case EyeKind.Blank:
                Iris(c, col, 21, 21);
                Dot(c, 0, 1, 4.5f, Pupil);
                Dot(c, -7, -8, 4, SKColors.White);
                break;
            case EyeKind.Sparkle:
                Iris(c, col, 20, 23);
                Oval(c, 0, 2, 13, 16, Pupil);
                Dot(c, -6, -8, 7, SKColors.White);
                Dot(c, 7, 8, 3.5f, SKColors.White);
                using (var star = Sparkle(8, -10, 5.5f)) Flat(c, star, SKColors.White);
                Curve(c, Deep(cat.Fur, 0.1f).WithAlpha(255), 3, s * 16, -16, s * 22, -22, s * 26, -20);
                Curve(c, Deep(cat.Fur, 0.1f), 3, s * 19, -9, s * 26, -12, s * 29, -8);
                break;
            case EyeKind.Sleepy:
                c.Save();
                c.ClipRect(new SKRect(-30, 2, 30, 30));
                Iris(c, col, 16, 18);
                Oval(c, 0, 4, 9, 12, Pupil);
                Dot(c, -5, 7, 3, SKColors.White);
                c.Restore();
                Curve(c, line, 4, -19, 1, 0, 5, 19, 1);
                break;
            case EyeKind.Content:
                Curve(c, line, 5, -16, 8, 0, -12, 16, 8);
                break;
            case EyeKind.Almond:
                c.Scale(s, 1);
                using (var almond = new SKPath())
                {
                    almond.MoveTo(-19, 8);
                    almond.QuadTo(-4, -16, 21, -6);
                    almond.QuadTo(6, 18, -19, 8);
                    almond.Close();
                    Ball(c, almond, col, 2.5f, 0.3f);
                    Outline(c, almond, Deep(col, 0.6f), 2.6f);
                }
                Oval(c, 1, 1, 3.6f, 11, Pupil);
                Dot(c, -6, -2, 3, SKColors.White);
                break;
            default:
                bool shy = cat.Eyes == EyeKind.Shy, dreamy = cat.Eyes == EyeKind.Dreamy;
                float rx = dreamy ? 18 : cat.Eyes == EyeKind.Worried ? 15 : 16.5f;
                Iris(c, col, rx, rx * 1.18f);
                float px = shy ? -5 : 0, py = dreamy ? -5 : 1;
                Oval(c, px, py, dreamy ? 7.5f : 9.5f, dreamy ? 10 : 13.5f, Pupil);
                Dot(c, px - 5, py - 7, 5.5f, SKColors.White);
                Dot(c, px + 5, py + 7, 2.5f, SKColors.White);
                if (cat.Eyes == EyeKind.Worried)
                    Line(c, line, 3.5f, s * -12, -30, s * 12, -24);
                break;
        }
        c.Restore();
    }

    private static void Iris(SKCanvas c, SKColor col, float rx, float ry)
    {
        using var iris = Ellipse(0, 0, rx, ry);
        using var paint = FillPaint(col);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(0, ry * 0.45f), ry * 1.1f,
            [Light(col, 0.45f), col, Deep(col, 0.25f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(iris, paint);
        Outline(c, iris, Deep(col, 0.62f), 2.6f);
    }

    private static void Whiskers(SKCanvas c, CatLook cat)
    {
        var col = cat.DarkFace ? Light(cat.Fur, 0.6f).WithAlpha(210) : Deep(cat.Fur, 0.32f).WithAlpha(190);
        for (int s = -1; s <= 1; s += 2)
            for (int k = 0; k < 3; k++)
            {
                float y0 = 28 + k * 7, y1 = 16 + k * 15;
                Curve(c, col, 2.2f, s * 64, y0, s * 92, y0 + (y1 - y0) * 0.4f - 3, s * 120, y1);
            }
    }

    private static void NoseAndMouth(SKCanvas c, CatLook cat, SKColor line)
    {
        var nose = cat.DarkFace ? Rgb(0xE58A9C) : Nose;
        using (var n = new SKPath())
        {
            n.MoveTo(-9, 22);
            n.QuadTo(0, 17, 9, 22);
            n.QuadTo(8, 28, 0, 32);
            n.QuadTo(-8, 28, -9, 22);
            n.Close();
            Blob(c, n, nose, 2f, 0.2f);
        }
        Dot(c, -3, 22.5f, 1.8f, SKColors.White.WithAlpha(200));

        if (cat.Mouth == MouthKind.Flat)
        {
            Line(c, line, 3, 0, 32, 0, 38);
            Line(c, line, 3, -7, 42, 7, 42);
            return;
        }
        float wide = cat.Mouth == MouthKind.Full ? 1.3f : 1f;
        if (cat.Mouth == MouthKind.Open)
        {
            using var mouth = new SKPath();
            mouth.MoveTo(-10, 40);
            mouth.QuadTo(0, 44, 10, 40);
            mouth.QuadTo(9, 58, 0, 58);
            mouth.QuadTo(-9, 58, -10, 40);
            mouth.Close();
            Flat(c, mouth, Rgb(0xC85A6C));
            c.Save();
            c.ClipPath(mouth, SKClipOperation.Intersect, true);
            Oval(c, 0, 56, 8, 6, Rgb(0xF48FA2));
            c.Restore();
            Outline(c, mouth, line, 2.4f);
        }
        if (cat.Mouth == MouthKind.Lick)
        {
            using var tongue = Ellipse(7, 46, 5.5f, 7);
            Blob(c, tongue, Rgb(0xF48FA2), 2f, 0.2f);
        }
        using var omega = new SKPath();
        omega.MoveTo(0, 31);
        omega.LineTo(0, 37);
        omega.CubicTo(-2, 45, -11 * wide, 46, -15 * wide, 39);
        omega.MoveTo(0, 37);
        omega.CubicTo(2, 45, 11 * wide, 46, 15 * wide, 39);
        Outline(c, omega, line, 3f);
    }
}

/*
 * Paints a guest's face onto a head whose origin and scale the canvas already carries. Draw works
 * from back to front, and two things decide the result: the cat's own eye and mouth kind, and the
 * expression of the moment. Eye and NoseAndMouth look at the expression first and fall back to the
 * cat's own features where it has no drawing of its own. EyeAreas, LidAreas and LidLines describe
 * the same eye positions apart from Draw, so an eye can be repainted without the whole face.
 * Throughout, s is -1 for the left side of the canvas and 1 for the right.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>Eyes, nose, mouth, whiskers and blush, in head-local units (see <see cref="Cats.HeadPath"/>).</summary>
internal static class CatFace
{
    private static readonly SKColor Pupil = Rgb(0x33262B);
    private static readonly SKColor Nose = Rgb(0xF29DAE);
    /// <summary>
    /// Eye centre, mirrored by s. The areas and lid lines below are built on it too, so they move
    /// with the eyes, but their margins are fixed numbers that a larger iris could outgrow.
    /// </summary>
    private const float EyeX = 42f, EyeY = 4f;

    /// <summary>
    /// Later calls paint over earlier ones, so the blush stays beneath the eyes and whiskers. A
    /// so-so face gets its mouth here but no lowered lids on open eyes; those come from LidAreas
    /// and LidLines.
    /// </summary>
    public static void Draw(SKCanvas c, CatLook cat, Expression e)
    {
        var line = FaceLine(cat);
        Blush(c, cat, e == Expression.Joy);
        Eye(c, cat, -1, cat.EyeLeft, line, e);
        Eye(c, cat, 1, cat.EyeRight, line, e);
        Whiskers(c, cat);
        NoseAndMouth(c, cat, line, e);
        if (cat.Has(CatProp.Crumbs)) CatProps.FaceCrumbs(c);
        if (e == Expression.Sad) CatWear.SweatDrop(c, EyeX + 20, EyeY + 30);
        if (e == Expression.Joy)
            foreach (var (x, y, r) in JoyHearts)
                using (var heart = Heart(x, y, r, r * 0.9f)) Blob(c, heart, Rgb(0xFF7EA6), 2.4f, 0.2f);
    }

    private static readonly (float X, float Y, float R)[] JoyHearts = [(-122, -64, 24), (126, -40, 18)];

    /// <summary>Where the eyes are, a little beyond their largest iris: what a blink or a glance repaints.</summary>
    public static SKPath EyeAreas()
    {
        // The right oval spans x 16 to 68 and y -23 to 31. The path is new on each call and
        // belongs to the caller, who disposes it.
        var p = new SKPath();
        for (int s = -1; s <= 1; s += 2) p.AddOval(new SKRect(s * EyeX - 26, EyeY - 27, s * EyeX + 26, EyeY + 27));
        return p;
    }

    /// <summary>The upper half of each eye, where a so-so face lowers its lids.</summary>
    public static SKPath LidAreas()
    {
        var p = new SKPath();
        for (int s = -1; s <= 1; s += 2) p.AddRect(new SKRect(s * EyeX - 26, EyeY - 28, s * EyeX + 26, EyeY - 4));
        return p;
    }

    /// <summary>
    /// Works in head units, unlike Eye, which moves the origin to the eye first. The line lies
    /// along the lower edge of LidAreas, at y 0.
    /// </summary>
    public static void LidLines(SKCanvas c, CatLook cat)
    {
        for (int s = -1; s <= 1; s += 2)
            Curve(c, LidLine(cat, s, FaceLine(cat)), 4, s * EyeX - 20, EyeY - 2, s * EyeX, EyeY - 6, s * EyeX + 20, EyeY - 2);
    }

    /// <summary>
    /// The order matters: a tuxedo also counts as DarkFace, so it is kept out of the light branch
    /// and gets a line close to its dark fur. Cat 12, with a luma of about 0.21, takes the light
    /// one.
    /// </summary>
    public static SKColor FaceLine(CatLook cat) =>
        cat.Coat == Coat.Point ? Deep(cat.Marks, 0.3f)
        : cat.DarkFace && cat.Coat != Coat.Tuxedo ? Light(cat.Fur, 0.5f)
        : cat.Coat == Coat.Tuxedo ? Deep(cat.Fur, 0.1f)
        : Deep(cat.Fur, 0.55f);

    private static void Blush(SKCanvas c, CatLook cat, bool glowing)
    {
        // Joy outranks shyness, and shyness outranks a dark face: a shy cat has alpha 210 and
        // radius 20, rising to 235 and 23 in joy.
        byte a = glowing ? (byte)235 : cat.Eyes == EyeKind.Shy ? (byte)210 : cat.DarkFace ? (byte)110 : (byte)150;
        float r = glowing ? 23 : cat.Eyes == EyeKind.Shy ? 20 : 16;
        for (int s = -1; s <= 1; s += 2)
            Glow(c, s * 68, 32, r, r * 0.62f, Rgb(0xFF8FA6).WithAlpha(a));
    }

    private static void Eye(SKCanvas c, CatLook cat, int s, SKColor col, SKColor line, Expression e)
    {
        c.Save();
        c.Translate(s * EyeX, EyeY);
        // Content eyes are drawn as a closed arc even at rest, so blink, so-so and sad need lines
        // of their own to look different.
        bool shut = cat.Eyes == EyeKind.Content;
        var lid = LidLine(cat, s, line);
        switch (e)
        {
            case Expression.Joy:
                // Eyes closed in a smile.
                Curve(c, lid, 5, -16, 8, 0, -12, 16, 8);
                break;
            case Expression.Blink:
                Curve(c, lid, shut ? 4.5f : 4, -17, shut ? 4 : 2, 0, shut ? 4 : 9, 17, shut ? 4 : 2);
                break;
            case Expression.SoSo when shut:
                Line(c, lid, 4.5f, -16, 3, 16, 3);
                break;
            case Expression.Sad when shut:
                // The outer end sits 6 units lower on both sides, because s mirrors x alone.
                Line(c, lid, 4.5f, s * -15, 0, s * 15, 6);
                break;
            default:
                // A glance goes to the machine, at the guest's lower left on screen; a sad cat looks down.
                var look = e switch { Expression.Look => new SKPoint(5, 3), Expression.Sad => new SKPoint(0, 4), _ => SKPoint.Empty };
                // The shift is not multiplied by s, so both pupils turn the same way.
                OwnEye(c, cat, s, col, line, look);
                break;
        }
        if (cat.Eyes == EyeKind.Sparkle) Lashes(c, cat, s);
        // A worried eye is left out because OwnEye has already drawn it a brow in nearly the same
        // place.
        if (e == Expression.Sad && cat.Eyes != EyeKind.Worried) Line(c, lid, 3.5f, s * -12, -32, s * 14, -25);
        c.Restore();
    }

    /// <summary>
    /// The line of a shut lid or a brow: the face's own, but light where the eye sits on dark fur (a
    /// tuxedo's mask, the cow coat's patch over the right eye), where a dark line would vanish and a
    /// blink would read as a wink.
    /// </summary>
    private static SKColor LidLine(CatLook cat, int s, SKColor line) =>
        cat.Coat == Coat.Tuxedo || (cat.Coat == Coat.Cow && s > 0) ? Light(cat.Marks, 0.6f) : line;

    private static void Lashes(SKCanvas c, CatLook cat, int s)
    {
        Curve(c, Deep(cat.Fur, 0.1f).WithAlpha(255), 3, s * 16, -16, s * 22, -22, s * 26, -20);
        Curve(c, Deep(cat.Fur, 0.1f), 3, s * 19, -9, s * 26, -12, s * 29, -8);
    }

    /// <summary>The cat's own eye, its pupil turned by <paramref name="look"/> (screen units).</summary>
    private static void OwnEye(SKCanvas c, CatLook cat, int s, SKColor col, SKColor line, SKPoint look)
    {
        float lx = look.X, ly = look.Y;
        switch (cat.Eyes)
        {
            case EyeKind.Blank:
                Iris(c, col, 21, 21);
                Dot(c, lx, 1 + ly, 4.5f, Pupil);
                Dot(c, -7 + lx, -8 + ly, 4, SKColors.White);
                break;
            case EyeKind.Sparkle:
                Iris(c, col, 20, 23);
                // This wide pupil moves by four fifths of the glance: for (5, 3) its centre
                // reaches (4, 4.4) and its right edge x 17, within the 20-unit iris.
                Oval(c, lx * 0.8f, 2 + ly * 0.8f, 13, 16, Pupil);
                Dot(c, -6 + lx, -8 + ly, 7, SKColors.White);
                Dot(c, 7 + lx, 8 + ly, 3.5f, SKColors.White);
                using (var star = Sparkle(8 + lx, -10 + ly, 5.5f)) Flat(c, star, SKColors.White);
                break;
            case EyeKind.Sleepy:
                c.Save();
                // Hides the eye above y 2. The clip must be lifted before the lid line, whose ends
                // lie at y 1.
                c.ClipRect(new SKRect(-30, 2, 30, 30));
                Iris(c, col, 16, 18);
                Oval(c, lx, 4 + ly, 9, 12, Pupil);
                Dot(c, -5 + lx, 7 + ly, 3, SKColors.White);
                c.Restore();
                Curve(c, line, 4, -19, 1, 0, 5, 19, 1);
                break;
            case EyeKind.Content:
                // With no pupil to turn, the whole arc shifts with the glance.
                Curve(c, line, 5, -16 + lx, 8 + ly, lx, -12 + ly, 16 + lx, 8 + ly);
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
                // Mirrored here, so the glance's sideways part turns with the eye.
                Oval(c, 1 + s * lx, 1 + ly, 3.6f, 11, Pupil);
                Dot(c, -6 + s * lx, -2 + ly, 3, SKColors.White);
                // Scaling by s twice cancels out. Without this, a sad brow, which Eye already
                // mirrors through s, would be flipped back on the left.
                c.Scale(s, 1);
                break;
            default:
                bool shy = cat.Eyes == EyeKind.Shy, dreamy = cat.Eyes == EyeKind.Dreamy;
                float rx = dreamy ? 18 : cat.Eyes == EyeKind.Worried ? 15 : 16.5f;
                Iris(c, col, rx, rx * 1.18f);
                // A shy pupil rests 5 units left in both eyes, so a glance of (5, 3) takes it from
                // (-5, 1) to (0, 4). The highlights follow px and py.
                float px = (shy ? -5 : 0) + lx, py = (dreamy ? -5 : 1) + ly;
                Oval(c, px, py, dreamy ? 7.5f : 9.5f, dreamy ? 10 : 13.5f, Pupil);
                Dot(c, px - 5, py - 7, 5.5f, SKColors.White);
                Dot(c, px + 5, py + 7, 2.5f, SKColors.White);
                if (cat.Eyes == EyeKind.Worried)
                    Line(c, line, 3.5f, s * -12, -30, s * 12, -24);
                break;
        }
    }

    private static void Iris(SKCanvas c, SKColor col, float rx, float ry)
    {
        using var iris = Ellipse(0, 0, rx, ry);
        using var paint = FillPaint(col);
        // Centred below the middle, so the iris is lightest low down and darkest at the top, where
        // Clamp holds the last colour beyond the radius.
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
                // The rows start 7 apart and end 15 apart, so they fan out: 28 rises to 16, 35 to
                // 31, and 42 drops to 46.
                float y0 = 28 + k * 7, y1 = 16 + k * 15;
                Curve(c, col, 2.2f, s * 64, y0, s * 92, y0 + (y1 - y0) * 0.4f - 3, s * 120, y1);
            }
    }

    private static void NoseAndMouth(SKCanvas c, CatLook cat, SKColor line, Expression e)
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

        // These three expressions replace the cat's own mouth and return; others go on to its
        // MouthKind.
        switch (e)
        {
            case Expression.Joy:
                OpenMouth(c, line, 1.3f);
                return;
            case Expression.SoSo:
                Line(c, line, 3, 0, 32, 0, 38);
                Curve(c, line, 3, -9, 42, -3, 38, 2, 42);
                Curve(c, line, 3, 2, 42, 6, 45, 10, 41);
                return;
            case Expression.Sad:
                Line(c, line, 3, 0, 32, 0, 37);
                Curve(c, line, 3, -11, 46, 0, 34, 11, 46);
                return;
        }
        if (cat.Mouth == MouthKind.Flat)
        {
            Line(c, line, 3, 0, 32, 0, 38);
            Line(c, line, 3, -7, 42, 7, 42);
            return;
        }
        float wide = cat.Mouth == MouthKind.Full ? 1.3f : 1f;
        // The open mouth and the tongue come before the omega, so its line runs over their top
        // edges.
        if (cat.Mouth == MouthKind.Open) OpenMouth(c, line, 1f);
        if (cat.Mouth == MouthKind.Lick)
        {
            using var tongue = Ellipse(7, 46, 5.5f, 7);
            Blob(c, tongue, Rgb(0xF48FA2), 2f, 0.2f);
        }
        using var omega = new SKPath();
        omega.MoveTo(0, 31);
        omega.LineTo(0, 37);
        omega.CubicTo(-2, 45, -11 * wide, 46, -15 * wide, 39);
        // Returns to the middle, so the right half does not start from the left corner.
        omega.MoveTo(0, 37);
        omega.CubicTo(2, 45, 11 * wide, 46, 15 * wide, 39);
        Outline(c, omega, line, 3f);
    }

    private static void OpenMouth(SKCanvas c, SKColor line, float k)
    {
        // The top edge stays at y 40 whatever k is; width and depth grow, from 58 at the bottom
        // for 1 to 63.4 for 1.3.
        using var mouth = new SKPath();
        mouth.MoveTo(-10 * k, 40);
        mouth.QuadTo(0, 44, 10 * k, 40);
        mouth.QuadTo(9 * k, 40 + 18 * k, 0, 40 + 18 * k);
        mouth.QuadTo(-9 * k, 40 + 18 * k, -10 * k, 40);
        mouth.Close();
        Flat(c, mouth, Rgb(0xC85A6C));
        c.Save();
        // The tongue reaches below the mouth, to y 62 when k is 1, so it is clipped. The outline
        // follows Restore to keep its full width.
        c.ClipPath(mouth, SKClipOperation.Intersect, true);
        Oval(c, 0, 40 + 16 * k, 8 * k, 6 * k, Rgb(0xF48FA2));
        c.Restore();
        Outline(c, mouth, line, 2.4f);
    }
}

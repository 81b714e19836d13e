/*
 * Paints seafood pictures with fixed coordinates, mostly centred near x 75, onto a canvas the
 * caller supplies. Each public method is one picture and paints back to front, so a later call
 * covers an earlier one and the order of calls is part of the drawing. Mackerel and Tilefish hand
 * their sizes, colours and markings to Fish, which does the shared work; the others build their
 * own paths. Clips and rotations sit between Save and Restore, so the canvas state is back as it
 * was when a method returns.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>Fish and seafood: salmon, cutlassfish, mackerel, horsehead tilefish, octopus and tuna.</summary>
internal static class Sea
{
    /// <summary>
    /// Gives both the fillet's fill and, through Deep, its rim, so a change here shifts the two
    /// together.
    /// </summary>
    private static readonly SKColor Salmon = Rgb(0xFF9166);
    private static readonly SKColor Silver = Rgb(0xD3DCE6);
    private static readonly SKColor MackerelBlue = Rgb(0x4E8DB0);
    private static readonly SKColor TileRed = Rgb(0xF27A7C);
    private static readonly SKColor OctoPink = Rgb(0xE0607E);

    private static void Rotated(SKCanvas c, float degrees, float x, float y, Action draw)
    {
        c.Save();
        c.RotateDegrees(degrees, x, y);
        draw();
        c.Restore();
    }

    public static void SalmonFillet(SKCanvas c)
    {
        Shadow(c, 75, 124, 60, 9, 70);
        using var fillet = new SKPath();
        fillet.MoveTo(16, 92);
        fillet.CubicTo(20, 56, 100, 40, 134, 62);
        fillet.CubicTo(140, 84, 130, 112, 110, 118);
        fillet.CubicTo(80, 124, 30, 120, 16, 92);
        fillet.Close();
        Blob(c, fillet, Salmon, 3f, 0.2f);
        // The clip keeps the flesh lines and the silver skin band inside the fillet. It must be
        // lifted before the outline, which then covers their cut ends.
        c.Save();
        ClipUnderOutline(c, fillet);
        for (int i = 0; i < 7; i++)
            Curve(c, Rgba(0xFFE6D8, 220), 3, 26 + i * 16, 54, 40 + i * 16, 86, 30 + i * 16, 124);
        Curve(c, Silver, 7, 16, 100, 70, 130, 134, 110);
        c.Restore();
        Outline(c, fillet, Deep(Salmon), 3f);
        Shine(c, 56, 64, 16, 5, 160);
    }

    public static void Cutlassfish(SKCanvas c)
    {
        // The body is sampled at 41 points along a sine wave, with an upper and a lower edge point
        // for each. More steps smooth it, but the fin, eye and mouth below use fixed indices and
        // would slide towards the head.
        const int n = 40;
        var top = new SKPoint[n + 1];
        var bottom = new SKPoint[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n, x = 8 + t * 136, y = 76 + MathF.Sin(t * MathF.PI * 1.5f + 0.4f) * 16;
            // Half the body's height: it grows from 5 at the snout to 12.5 at i = 3, is 15.6 at i
            // = 4 (t = 0.1), then tapers to 0.6 at the tail, so the tip never closes to nothing.
            float half = t < 0.1f ? 5 + t / 0.1f * 10 : 15 * MathF.Pow((1 - t) / 0.9f, 0.8f) + 0.6f;
            top[i] = new SKPoint(x, y - half);
            bottom[i] = new SKPoint(x, y + half);
        }
        Shadow(c, 75, 124, 62, 7, 60);
        using var body = new SKPath();
        body.MoveTo(top[0]);
        for (int i = 1; i <= n; i++) body.LineTo(top[i]);
        // The lower edge is walked backwards so that the outline runs round the body instead of
        // crossing itself.
        for (int i = n; i >= 0; i--) body.LineTo(bottom[i]);
        body.Close();
        using var fin = new SKPath();
        fin.MoveTo(top[6]);
        // The fin follows the back 3 units higher, from point 6 to point 37. It is painted before
        // the body, which hides its lower part.
        for (int i = 7; i < n - 2; i++) fin.LineTo(top[i].X, top[i].Y - 3);
        Outline(c, fin, Rgba(0xF2DC8A, 220), 5);
        using (var paint = FillPaint(Silver))
        {
            // The gradient is fixed to the canvas, not to the wave. About a quarter of the way
            // along, the belly reaches roughly y 105, past the last stop at 100, and Clamp carries
            // the end colour on there.
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 50), new SKPoint(0, 100),
                [Rgb(0xFAFCFE), Silver, Rgb(0x9DAABD)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(body, paint);
        }
        Outline(c, body, Rgb(0x7E8CA2), 2.6f);
        Dot(c, top[3].X + 4, (top[3].Y + bottom[3].Y) / 2 - 2, 4.2f, Rgb(0xFFFFFF));
        Dot(c, top[3].X + 4, (top[3].Y + bottom[3].Y) / 2 - 2, 2.4f, Rgb(0x2E2A30));
        Line(c, Rgb(0x7E8CA2), 2, top[0].X, (top[0].Y + bottom[0].Y) / 2 + 2, top[2].X + 2, (top[2].Y + bottom[2].Y) / 2 + 3);
    }

    /// <summary>A whole fish facing left; <paramref name="blunt"/> raises the forehead.</summary>
    private static void Fish(SKCanvas c, float x0, float x1, float cy, float h, float blunt, SKColor back, SKColor belly, Action<SKPath> markings)
    {
        // x0 is the snout and x1 the root of the tail; the tail fin reaches 22 further, so
        // Mackerel with x1 = 114 ends at 136.
        float len = x1 - x0;
        using var tail = new SKPath();
        tail.MoveTo(x1 - 6, cy);
        tail.LineTo(x1 + 22, cy - h * 0.5f);
        tail.QuadTo(x1 + 12, cy, x1 + 22, cy + h * 0.5f);
        tail.Close();
        // The tail goes first because its root starts 6 units inside the body, which then covers
        // the joint.
        Blob(c, tail, back, 2.6f);
        using var body = new SKPath();
        body.MoveTo(x0, cy + 2);
        // A higher first control point makes a steeper forehead: blunt 0 lifts it 0.3 of h above
        // cy, and 0.9 lifts it 0.75 of h, or 39 units for Tilefish.
        body.CubicTo(x0 + len * 0.02f, cy - h * (0.3f + blunt * 0.5f), x0 + len * 0.45f, cy - h * 0.62f, x1, cy - h * 0.12f);
        body.LineTo(x1, cy + h * 0.12f);
        body.CubicTo(x0 + len * 0.5f, cy + h * 0.55f, x0 + len * 0.1f, cy + h * 0.48f, x0, cy + 2);
        body.Close();
        Vertical(c, body, Mix(back, Rgb(0xFFFFFF), 0.1f), belly);
        c.Save();
        ClipUnderOutline(c, body);
        Oval(c, x0 + len * 0.55f, cy - h * 0.5f, len * 0.55f, h * 0.42f, back.WithAlpha(140));
        // Markings run over the back shading but under the outline and the eye, while the clip is
        // on. The callbacks draw on the same canvas in absolute coordinates, so moving a fish
        // means moving its markings too.
        markings(body);
        c.Restore();
        Outline(c, body, Deep(back), 2.8f);
        float ex = x0 + len * 0.16f, ey = cy - h * 0.12f;
        Curve(c, Deep(back, 0.3f), 2.4f, ex + 12, cy - h * 0.3f, ex + 18, cy, ex + 10, cy + h * 0.3f);
        Dot(c, ex, ey, h * 0.12f, Rgb(0xFFFFFF));
        Dot(c, ex, ey, h * 0.07f, Rgb(0x2E2A30));
        Dot(c, ex - 1.5f, ey - 1.5f, h * 0.025f, Rgb(0xFFFFFF));
        Shine(c, x0 + len * 0.45f, cy - h * 0.3f, len * 0.18f, h * 0.06f, 150);
    }

    public static void Mackerel(SKCanvas c)
    {
        Shadow(c, 75, 120, 58, 7, 60);
        Fish(c, 14, 114, 80, 44, 0f, MackerelBlue, Rgb(0xEEF3F6), _ =>
        {
            // The bars run from y 58 to 74, above the centre line at 80, so they mark the back
            // only.
            for (int i = 0; i < 8; i++)
                Curve(c, Rgb(0x264E6A), 3, 44 + i * 10, 58, 50 + i * 10, 66, 44 + i * 10, 74);
        });
    }

    public static void Tilefish(SKCanvas c)
    {
        Shadow(c, 75, 122, 58, 7, 60);
        Fish(c, 16, 112, 82, 52, 0.9f, TileRed, Rgb(0xFFE0DA), _ =>
        {
            // This streak passes just below the eye, which Fish centres near (31, 76) for these
            // sizes.
            Curve(c, Rgb(0xFFE27A), 3.4f, 24, 86, 36, 92, 48, 88);
            for (int i = 0; i < 3; i++)
                Dot(c, 64 + i * 14, 62 + i * 2, 3, Rgba(0xFFE27A, 200));
        });
    }

    public static void Octopus(SKCanvas c)
    {
        Shadow(c, 75, 132, 54, 8, 60);
        for (int i = 0; i < 6; i++)
        {
            // The first three legs curl left and the other three right. Their open tops at y 80
            // are hidden by the head painted afterwards.
            float x = 34 + i * 16.5f, s = i < 3 ? -1 : 1;
            using var leg = new SKPath();
            leg.MoveTo(x, 80);
            leg.CubicTo(x + s * 2, 110, x + s * 14, 126, x + s * 20, 116);
            leg.QuadTo(x + s * 24, 106, x + s * 14, 106);
            // A 17-wide dark stroke under an 11.5-wide pink one leaves a rim of 2.75 on either
            // side.
            Outline(c, leg, Deep(OctoPink), 17);
            Outline(c, leg, OctoPink, 11.5f);
        }
        using (var head = new SKPath())
        {
            head.MoveTo(30, 92);
            head.CubicTo(20, 40, 50, 22, 75, 22);
            head.CubicTo(100, 22, 130, 40, 120, 92);
            head.QuadTo(75, 102, 30, 92);
            head.Close();
            Blob(c, head, OctoPink, 3f, 0.2f);
        }
        for (int s = -1; s <= 1; s += 2)
        {
            Dot(c, 75 + s * 16, 72, 6, Rgb(0x3A2A30));
            // The -2 is not multiplied by s, so both eyes catch the light on the same side.
            Dot(c, 75 + s * 16 - 2, 70, 2.2f, Rgb(0xFFFFFF));
            Glow(c, 75 + s * 30, 82, 9, 5, Rgba(0xFFB0C0, 200));
        }
        using (var mouth = Circle(75, 86, 5))
            Outline(c, mouth, Deep(OctoPink, 0.5f), 2.6f);
        Shine(c, 58, 40, 14, 8, 190);
    }

    private static readonly (float X, float Y, float R, float Angle, uint Colour)[] TunaChunks =
    [
        (82, 72, 19, -20, 0xE2C29C), (116, 62, 21, 10, 0xD6AE86), (148, 78, 18, 35, 0xEBCFAE),
        (100, 96, 20, -5, 0xDDB891), (136, 100, 19, 25, 0xCFA57D), (66, 94, 15, 40, 0xEED6B8),
    ];

    public static void TunaCan(SKCanvas c)
    {
        var tin = Rgb(0xCCD5DE);
        Shadow(c, 75, 124, 56, 8, 70);
        c.Save();
        // A negative angle turns the open lid anticlockwise, raising its right side. It is painted
        // first so that the can stands in front of it.
        c.RotateDegrees(-24, 100, 52);
        using (var lid = Ellipse(100, 44, 44, 15))
        {
            Ball(c, lid, tin, 2.6f);
            using var ring = Ellipse(100, 44, 34, 10);
            Outline(c, ring, Rgba(0xFFFFFF, 200), 2.4f);
        }
        c.Restore();
        using (var body = new SKPath())
        {
            body.MoveTo(28, 72);
            body.LineTo(28, 108);
            // The arc starts at (28, 108), where the last line ended, and the negative sweep takes
            // it through the bottom at (75, 122) to the right wall. A positive sweep would bulge
            // upwards.
            body.ArcTo(new SKRect(28, 94, 122, 122), 180, -180, false);
            body.LineTo(122, 72);
            body.Close();
            Blob(c, body, Rgb(0x5CA4DA), 3f, 0.15f);
        }
        using (var fish = new SKPath())
        {
            fish.AddOval(new SKRect(56, 86, 90, 104));
            fish.MoveTo(88, 95);
            fish.LineTo(102, 86);
            fish.LineTo(102, 104);
            fish.Close();
            Flat(c, fish, Rgb(0xFFFFFF));
        }
        Dot(c, 64, 93, 2, Rgb(0x5CA4DA));
        // With a half-width of 47 the rim spans 28 to 122, just like the can's walls, and covers
        // their open top edge.
        using (var rim = Ellipse(75, 72, 47, 14))
            Blob(c, rim, tin, 2.8f);
        using var tuna = Ellipse(75, 73, 40, 10);
        Flat(c, tuna, Rgb(0xF0C9A6));
        for (int i = 0; i < 6; i++)
            Curve(c, Rgba(0xC99474, 210), 2, 50 + i * 10, 72 + (i % 2) * 3, 55 + i * 10, 68, 60 + i * 10, 73);
    }
}

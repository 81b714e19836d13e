/*
 * Paints the counter and the baking machine at fixed coordinates, plus a separate overlay that
 * shows the machine at work. The overlay paints only light, not the machine, so it has to be drawn
 * over the machine picture with the same origin and scale. Both take the door's position from the
 * shared Window rectangle, but the indicator lamp's position is written out in each and has to be
 * changed in both. Within a picture, later shapes cover earlier ones.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>The shop's furniture: the counter front and the baking machine with its glow overlay.</summary>
internal static class Shop
{
    private static readonly SKColor Wood = Rgb(0xC98E5A);
    private static readonly SKColor Mint = Rgb(0xBDE5D3);

    // Both machine pictures share the window so the glow overlay lands exactly on it.
    private static readonly SKRect Window = new(46, 104, 196, 214);

    public static void Counter(SKCanvas c)
    {
        using (var front = new SKPath())
        {
            // The front starts at y 48, under the worktop that reaches down to y 60, so no gap can
            // show between them.
            front.AddRect(new SKRect(0, 48, 720, 420));
            Vertical(c, front, Wood, Shade(Wood, 0.35f));
        }
        var seam = Deep(Wood, 0.3f);
        var grain = Deep(Wood, 0.15f).WithAlpha(90);
        // Eight planks of 90 fill the width of 720. The first gets no seam, because its left side
        // is the edge of the picture.
        for (int i = 0; i < 8; i++)
        {
            float x = i * 90;
            if (i > 0) Line(c, seam, 3, x, 78, x, 420);
            for (int g = 0; g < 3; g++)
            {
                // Breads.Hash, given the plank and line numbers, nudges the grain sideways so that
                // the planks don't all look alike.
                float gx = x + 22 + g * 22 + Breads.Hash(i, g) * 8;
                Curve(c, grain, 2, gx, 110 + g * 30, gx + 6, 220 + g * 20, gx - 2, 380 - g * 10);
            }
            Line(c, Rgba(0xFFFFFF, 40), 6, x + 8, 84, x + 8, 410);
        }
        using (var trim = new SKPath())
        {
            trim.AddRect(new SKRect(0, 56, 720, 80));
            Vertical(c, trim, Shade(Wood, 0.3f), Shade(Wood, 0.2f));
        }
        Line(c, Deep(Wood, 0.35f), 3, 0, 80, 720, 80);
        using (var top = RoundRect(0, 0, 720, 60, 18))
            Blob(c, top, Rgb(0xE2AE76), 0, 0.2f);
        Line(c, Rgba(0xFFF3DE, 170), 5, 20, 10, 700, 10);
        Line(c, Deep(Wood, 0.3f), 3, 0, 58, 720, 58);
        // The plaque fills the rectangle that PictureBook holds for the emblem, so moving that
        // rectangle moves plaque and paw together. The paw's size is fixed at 54 and doesn't
        // follow it.
        var e = PictureBook.CounterEmblem;
        float ex = e.X + e.Width / 2, ey = e.Y + e.Height / 2;
        using (var plaque = Ellipse(ex, ey, e.Width / 2, e.Height / 2))
            Blob(c, plaque, Rgb(0xF6E2C4), 4f, 0.1f);
        Paw(c, ex, ey + 6, 54, Rgb(0xE59E88));
    }

    public static void Machine(SKCanvas c)
    {
        Shadow(c, 140, 290, 118, 10, 70);
        foreach (var x in new[] { 56f, 196f })
        {
            using var foot = RoundRect(x, 268, 30, 22, 9);
            Blob(c, foot, Rgb(0xE9A98F), 2.8f);
        }
        // s is -1 for the left ear and 1 for the right, at x 68 and 212. The ears reach down to y
        // 70 while the body begins at y 50, so the body drawn next hides their bases.
        for (int s = -1; s <= 1; s += 2)
        {
            using var ear = new SKPath();
            float cx = 140 + s * 72;
            ear.MoveTo(cx - 36, 70);
            ear.QuadTo(cx - 20 + s * 6, 24, cx + s * 4, 18);
            ear.QuadTo(cx + 24 + s * 6, 26, cx + 36, 70);
            ear.Close();
            Blob(c, ear, Mint, 3.4f, 0.15f);
            using var inner = new SKPath();
            inner.MoveTo(cx - 18, 66);
            inner.QuadTo(cx - 8 + s * 4, 40, cx + s * 4, 36);
            inner.QuadTo(cx + 14 + s * 4, 42, cx + 18, 66);
            inner.Close();
            Flat(c, inner, Rgb(0xF7B8C4));
        }
        using (var body = RoundRect(16, 50, 248, 226, 52))
            Blob(c, body, Mint, 3.8f, 0.16f);
        Shine(c, 80, 66, 40, 8, 160);

        // A sleepy little face above the door, so the machine belongs with the cats.
        var ink = Deep(Mint, 0.6f);
        Curve(c, ink, 3.6f, 110, 82, 118, 88, 126, 82);
        Curve(c, ink, 3.6f, 154, 82, 162, 88, 170, 82);
        Curve(c, ink, 3, 132, 92, 136, 97, 140, 92);
        Curve(c, ink, 3, 140, 92, 144, 97, 148, 92);
        Glow(c, 98, 92, 9, 5, Rgba(0xFF9FB2, 170));
        Glow(c, 182, 92, 9, 5, Rgba(0xFF9FB2, 170));

        // The frame stands 8 outside the window on all sides. RoundRect takes a width and height,
        // whereas the SKRect behind Window is built from its right and bottom edges, 196 and 214,
        // which makes the door 150 by 110.
        using (var frame = RoundRect(Window.Left - 8, Window.Top - 8, Window.Width + 16, Window.Height + 16, 30))
            Blob(c, frame, Rgb(0xFFF6E8), 3f, 0.1f);
        using (var glass = RoundRect(Window.Left, Window.Top, Window.Width, Window.Height, 24))
        {
            Vertical(c, glass, Rgb(0x5A4846), Rgb(0x3C2F30));
            Outline(c, glass, Rgb(0x2E2426), 3f);
        }
        Line(c, Rgba(0xFFFFFF, 70), 8, Window.Left + 22, Window.Top + 22, Window.Left + 52, Window.Top + 14);
        Line(c, Rgba(0x8A7070, 150), 3, Window.Left + 18, Window.Bottom - 24, Window.Right - 18, Window.Bottom - 24);
        using (var handle = RoundRect(Window.Left + 30, Window.Bottom + 14, Window.Width - 60, 12, 6))
            Blob(c, handle, Rgb(0xFFF1DE), 2.8f);

        using (var dial = Circle(230, 138, 19))
            Ball(c, dial, Rgb(0xFFF3E2), 3f);
        Line(c, Rgb(0xE57F5A), 4, 230, 138, 240, 126);
        Dot(c, 230, 138, 3.5f, Rgb(0xE57F5A));
        // MachineGlow lights this lamp at the same centre, (230, 190).
        using (var light = Circle(230, 190, 10))
            Ball(c, light, Rgb(0xF7A1B2), 2.6f);
        using (var knob = RoundRect(220, 224, 20, 26, 8))
            Blob(c, knob, Rgb(0xFFF3E2), 2.6f);
    }

    public static void MachineGlow(SKCanvas c)
    {
        // Same rectangle and corner radius as the glass in Machine; if they differed, the light
        // would spill over the frame or leave a dark rim.
        using var glass = RoundRect(Window.Left, Window.Top, Window.Width, Window.Height, 24);
        using (var paint = FillPaint(Rgb(0xFFA640)))
        {
            // The colours are translucent, so the dark glass still shows through. The light is
            // centred 10 below the middle of the window with a radius of 93; the upper corners lie
            // about 99 away and take the last colour through Clamp.
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(Window.MidX, Window.MidY + 10), Window.Width * 0.62f,
                [Rgba(0xFFD27A, 235), Rgba(0xFFA640, 210), Rgba(0xF07830, 150)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(glass, paint);
        }
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using (var coil = new SKPath())
        {
            // Two heating coils share one path, at y 118 and y 200. Both have eight scallops of
            // 16, from x 60 to x 188, the upper bending down and the lower bending up, towards the
            // inside of the oven.
            for (int row = 0; row < 2; row++)
            {
                float y = row == 0 ? Window.Top + 14 : Window.Bottom - 14;
                coil.MoveTo(Window.Left + 14, y);
                for (float x = Window.Left + 14; x < Window.Right - 14; x += 16)
                    coil.QuadTo(x + 8, y + (row == 0 ? 6 : -6), x + 16, y);
            }
            Outline(c, coil, Rgba(0xFFF0B0, 230), 3.4f);
        }
        foreach (var (x, y, r) in new (float, float, float)[] { (80, 140, 8), (126, 128, 6), (164, 150, 8), (100, 178, 7), (150, 188, 6), (70, 196, 5), (178, 124, 5) })
        {
            Glow(c, x, y, r * 2.2f, r * 2.2f, Rgba(0xFFF2A0, 200));
            Dot(c, x, y, r * 0.5f, Rgba(0xFFFFFF, 230));
        }
        // The clip has to end here, because the lamp at x 230 lies outside the window, whose right
        // edge is at 196, and would not appear at all.
        c.Restore();
        Glow(c, 230, 190, 22, 22, Rgba(0xFFD070, 200));
        Dot(c, 230, 190, 6, Rgba(0xFFF4C0, 240));
    }
}

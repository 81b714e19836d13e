using SkiaSharp;

namespace ToastCats.Assets.Pictures;

/// <summary>Shared colours, brushes and shapes, so every picture keeps the same soft, warm look.</summary>
internal static class Painter
{
    /// <summary>Warm brown that low-saturation outlines lean toward, so white or grey fur never gets a cold grey line.</summary>
    private static readonly SKColor Ink = Rgb(0x6E4436);
    private static readonly SKColor Cream = Rgb(0xFFFBF2);

    public static SKColor Rgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static SKColor Rgba(uint rgb, byte alpha) => Rgb(rgb).WithAlpha(alpha);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>The same hue, darker and a little richer: the colour of an outline.</summary>
    public static SKColor Deep(SKColor c, float amount = 0.42f)
    {
        c.ToHsl(out var h, out var s, out var l);
        // HSL calls near-white "fully saturated"; chroma says how coloured it really is.
        float chroma = (Math.Max(c.Red, Math.Max(c.Green, c.Blue)) - Math.Min(c.Red, Math.Min(c.Green, c.Blue))) / 255f;
        float sat = Math.Min(58f, s * 1.05f + 6f) * Math.Clamp(chroma / 0.2f, 0f, 1f);
        var dark = SKColor.FromHsl(h, sat, l * (1f - amount), c.Alpha);
        return chroma < 0.12f ? Mix(dark, Ink.WithAlpha(c.Alpha), 0.5f * (1f - chroma / 0.12f)) : dark;
    }

    public static SKColor Light(SKColor c, float amount) => Mix(c, Cream.WithAlpha(c.Alpha), amount);

    public static SKColor Shade(SKColor c, float amount) => Mix(c, Deep(c, 0.5f), amount);

    public static SKPaint FillPaint(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    public static SKPaint StrokePaint(SKColor c, float width) => new()
    {
        IsAntialias = true,
        Color = c,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>The house style: a soft top-lit gradient and a gentle outline in the same hue.</summary>
    public static void Blob(SKCanvas c, SKPath p, SKColor col, float line = 3f, float shade = 0.14f)
    {
        ReadOnlySpan<SKColor> stops = [Light(col, shade), col, Shade(col, shade)];
        if (col.Alpha == 255)
            // The outline hides the stair-steps of an aliased fill, and aliased clips are far cheaper.
            Bands(c, p, stops, antialias: line <= 0);
        else
        {
            var b = p.Bounds;
            using var paint = FillPaint(col);
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
                stops.ToArray(), [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(p, paint);
        }
        if (line > 0) Outline(c, p, Deep(col), line);
    }

    /// <summary>
    /// A vertical gradient as flat bands a couple of colour steps apart: it looks the same as a shader
    /// gradient but uses Skia's fast solid blitters, which is most of the drawing time saved.
    /// Stops sit at 0, 0.45 and 1 for three colours, or at the ends for two.
    /// </summary>
    private static void Bands(SKCanvas c, SKPath p, ReadOnlySpan<SKColor> stops, bool antialias)
    {
        var b = p.Bounds;
        float pixels = b.Height * c.TotalMatrix.ScaleY;
        int n = Math.Clamp((int)(pixels / 2.5f), 1, 64);
        c.Save();
        if (p.IsRect) c.ClipRect(b, SKClipOperation.Intersect, antialias);
        else c.ClipPath(p, SKClipOperation.Intersect, antialias);
        using var paint = new SKPaint { IsAntialias = false, Style = SKPaintStyle.Fill };
        for (int i = 0; i < n; i++)
        {
            float t = (i + 0.5f) / n;
            paint.Color = stops.Length == 2 ? Mix(stops[0], stops[1], t)
                : t < 0.45f ? Mix(stops[0], stops[1], t / 0.45f) : Mix(stops[1], stops[2], (t - 0.45f) / 0.55f);
            c.DrawRect(new SKRect(b.Left - 1, b.Top + b.Height * i / n, b.Right + 1, b.Top + b.Height * (i + 1) / n + (i == n - 1 ? 1 : 0.05f)), paint);
        }
        c.Restore();
    }

    /// <summary>Radial variant for round things (fruit, coins, eyes) lit from the upper left.</summary>
    public static void Ball(SKCanvas c, SKPath p, SKColor col, float line = 3f, float shade = 0.22f)
    {
        var b = p.Bounds;
        using var paint = FillPaint(col);
        var r = Math.Max(b.Width, b.Height) * 0.75f;
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(b.Left + b.Width * 0.38f, b.Top + b.Height * 0.32f), r,
            [Light(col, shade), col, Shade(col, shade)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(p, paint);
        if (line > 0) Outline(c, p, Deep(col), line);
    }

    public static void Flat(SKCanvas c, SKPath p, SKColor col)
    {
        using var paint = FillPaint(col);
        c.DrawPath(p, paint);
    }

    public static void Vertical(SKCanvas c, SKPath p, SKColor top, SKColor bottom)
    {
        if (top.Alpha == 255 && bottom.Alpha == 255)
        {
            Bands(c, p, [top, bottom], antialias: true);
            return;
        }
        var b = p.Bounds;
        using var paint = FillPaint(top);
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        c.DrawPath(p, paint);
    }

    /// <summary>Clips without anti-aliasing: only for content whose edge gets an outline drawn over it afterwards.</summary>
    public static void ClipUnderOutline(SKCanvas c, SKPath p) => c.ClipPath(p, SKClipOperation.Intersect, false);

    public static void Outline(SKCanvas c, SKPath p, SKColor col, float width)
    {
        using var paint = StrokePaint(col, width);
        c.DrawPath(p, paint);
    }

    public static void Line(SKCanvas c, SKColor col, float width, float x0, float y0, float x1, float y1)
    {
        using var paint = StrokePaint(col, width);
        c.DrawLine(x0, y0, x1, y1, paint);
    }

    /// <summary>A curved stroke through one control point (whiskers, smiles, drizzles).</summary>
    public static void Curve(SKCanvas c, SKColor col, float width, float x0, float y0, float cx, float cy, float x1, float y1)
    {
        using var path = new SKPath();
        path.MoveTo(x0, y0);
        path.QuadTo(cx, cy, x1, y1);
        Outline(c, path, col, width);
    }

    public static void Dot(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var paint = FillPaint(col);
        c.DrawCircle(x, y, r, paint);
    }

    public static void Oval(SKCanvas c, float cx, float cy, float rx, float ry, SKColor col)
    {
        using var paint = FillPaint(col);
        c.DrawOval(cx, cy, rx, ry, paint);
    }

    /// <summary>A soft glow that fades to nothing: highlights, blush, glows and drop shadows.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float rx, float ry, SKColor col)
    {
        using var paint = FillPaint(col);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1f,
            [col, col.WithAlpha((byte)(col.Alpha / 2)), col.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.Save();
        c.Translate(cx, cy);
        c.Scale(rx, ry);
        c.DrawCircle(0, 0, 1f, paint);
        c.Restore();
    }

    /// <summary>The small soft highlight every shiny thing gets.</summary>
    public static void Shine(SKCanvas c, float cx, float cy, float rx, float ry, byte alpha = 190) =>
        Glow(c, cx, cy, rx, ry, SKColors.White.WithAlpha(alpha));

    public static void Shadow(SKCanvas c, float cx, float cy, float rx, float ry, byte alpha = 60) =>
        Glow(c, cx, cy, rx, ry, Ink.WithAlpha(alpha));

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>Closed path through the points with smooth corners (Catmull-Rom turned into cubics).</summary>
    public static SKPath Smooth(params ReadOnlySpan<SKPoint> pts)
    {
        var p = new SKPath();
        int n = pts.Length;
        p.MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            var p0 = pts[(i - 1 + n) % n];
            var p1 = pts[i];
            var p2 = pts[(i + 1) % n];
            var p3 = pts[(i + 2) % n];
            p.CubicTo(
                p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f,
                p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f,
                p2.X, p2.Y);
        }
        p.Close();
        return p;
    }

    public static SKPath Heart(float cx, float cy, float w, float h)
    {
        var p = new SKPath();
        float top = cy - h * 0.5f, bottom = cy + h * 0.5f, hw = w * 0.5f;
        p.MoveTo(cx, top + h * 0.28f);
        p.CubicTo(cx - hw * 0.15f, top - h * 0.05f, cx - hw * 1.05f, top - h * 0.02f, cx - hw, top + h * 0.36f);
        p.CubicTo(cx - hw * 0.95f, top + h * 0.65f, cx - hw * 0.35f, bottom - h * 0.14f, cx, bottom);
        p.CubicTo(cx + hw * 0.35f, bottom - h * 0.14f, cx + hw * 0.95f, top + h * 0.65f, cx + hw, top + h * 0.36f);
        p.CubicTo(cx + hw * 1.05f, top - h * 0.02f, cx + hw * 0.15f, top - h * 0.05f, cx, top + h * 0.28f);
        p.Close();
        return p;
    }

    /// <summary>Four-pointed sparkle with pinched sides.</summary>
    public static SKPath Sparkle(float cx, float cy, float r, float waist = 0.22f)
    {
        var p = new SKPath();
        float w = r * waist;
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + w, cy - w, cx + r, cy);
        p.QuadTo(cx + w, cy + w, cx, cy + r);
        p.QuadTo(cx - w, cy + w, cx - r, cy);
        p.QuadTo(cx - w, cy - w, cx, cy - r);
        p.Close();
        return p;
    }

    /// <summary>A paw print: a soft main pad and four toe beans; size is its overall width.</summary>
    public static void Paw(SKCanvas c, float cx, float cy, float size, SKColor col, float angle = 0f)
    {
        float s = size / 64f;
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        c.Scale(s);
        using (var pad = Smooth(new(0, -2), new(16, 4), new(20, 17), new(10, 24), new(0, 21), new(-10, 24), new(-20, 17), new(-16, 4)))
            Flat(c, pad, col);
        Oval(c, -22, -10, 7.5f, 9.5f, col);
        Oval(c, -8, -21, 8f, 10f, col);
        Oval(c, 8, -21, 8f, 10f, col);
        Oval(c, 22, -10, 7.5f, 9.5f, col);
        c.Restore();
    }

    /// <summary>Repeats a drawing shifted by the tile size so motifs cut by an edge come back on the other side.</summary>
    public static void Wrapped(SKCanvas c, float w, float h, bool vertical, Action<SKCanvas> draw)
    {
        for (int dy = vertical ? -1 : 0; dy <= (vertical ? 1 : 0); dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                c.Save();
                c.Translate(dx * w, dy * h);
                draw(c);
                c.Restore();
            }
    }
}

/*
 * Paints bread from a BreadLook onto the caller's canvas, back to front, so the order of calls
 * decides what covers what. Slice is the shared core: it lays down crust and crumb, then runs
 * Pores and Pattern inside a clip. Layer calls it directly, while Loaf first builds a deep body
 * and then puts a slice on its front. Roll draws its own round end instead. Pattern places most
 * toppings through Scatter, whose positions come from Hash, so a given look and box repeat exactly
 * and no state is kept between calls.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>Bread slices (the toast's base layer) and loaves (the pantry picture).</summary>
internal static class Breads
{
    /// <summary>
    /// Leave out bits and bits2 only when nothing that draws the look reads them. Plain and Jelly
    /// do without both, and Flecks is the one pattern that reads bits2. Roll reads Bits whatever
    /// the pattern is.
    /// </summary>
    private static BreadLook Look(uint inside, uint crust, CrumbKind pattern, uint bits = 0, uint bits2 = 0) =>
        new(Rgb(inside), Rgb(crust), pattern, Rgb(bits), Rgb(bits2));

    public static readonly BreadLook Milk = Look(0xFFF5E2, 0xDB9C58, CrumbKind.Plain);
    public static readonly BreadLook Corn = Look(0xFADA68, 0xD98E38, CrumbKind.Kernels, 0xF4AE2A);
    public static readonly BreadLook Chocolate = Look(0x8E5D3E, 0x5C3924, CrumbKind.Chips, 0x4A2A1A);
    public static readonly BreadLook Blueberry = Look(0xDCCBEE, 0xB98664, CrumbKind.Berries, 0x5A4A9E);
    public static readonly BreadLook Cheese = Look(0xFFE69A, 0xE0A048, CrumbKind.Holes, 0xEBC266);
    public static readonly BreadLook Carrot = Look(0xF8B073, 0xC67538, CrumbKind.Flecks, 0xEE7F2E, 0x8FC25E);
    public static readonly BreadLook Cinnamon = Look(0xEFCF9E, 0xAE6A34, CrumbKind.Swirl, 0x8A4624);
    public static readonly BreadLook Oatmeal = Look(0xE2CDA4, 0xB98C56, CrumbKind.Flecks, 0xB48C58, 0xFFF6E2);
    public static readonly BreadLook Strawberry = Look(0xFDDCDC, 0xE0957E, CrumbKind.Bits, 0xE23A50);
    public static readonly BreadLook GreenTea = Look(0xB6D894, 0x9A8A4C, CrumbKind.Plain);
    public static readonly BreadLook GreenTeaChocolate = Look(0xB3D492, 0x8A7746, CrumbKind.Marble, 0x6A4230);
    public static readonly BreadLook CheeseRoll = Look(0xF8E3B0, 0xD29240, CrumbKind.Spiral, 0xF2B634);
    public static readonly BreadLook MintDot = Look(0xBDEBD6, 0xC49A68, CrumbKind.Chips, 0x5A3A2A);
    public static readonly BreadLook Pink = Look(0xF68DB8, 0xD9709A, CrumbKind.Sprinkles, 0xFFFFFF);
    public static readonly BreadLook Glacier = Look(0xD3EBF8, 0xA8C8E0, CrumbKind.Frost, 0xFFFFFF);
    public static readonly BreadLook BearPaw = Look(0xD9A874, 0x8C5A33, CrumbKind.Paw, 0x7A4828);
    public static readonly BreadLook PinkJelly = Look(0xFFE0E8, 0xE9A7B4, CrumbKind.Jelly);

    /// <summary>Classic toast outline: square base, a crown that bulges past the sides.</summary>
    private static SKPath SlicePath(float l, float t, float r, float b, float inset)
    {
        // The box shrinks first, so every size below is measured on the inset box.
        l += inset; t += inset; r -= inset; b -= inset;
        // Bulge is how far the lower sides sit inside the box. For the 176-wide layer slice it is
        // 17.6 for the crust; the crumb, inset by 9.68, gets 156.64 * 0.1 - 3.87, about 11.8. The
        // corner starts at 12 whatever the box size and reaches 0 at an inset of 30, so keep
        // insets below that.
        float w = r - l, neck = t + (b - t) * 0.36f, bulge = w * 0.1f - inset * 0.4f, corner = 12 - inset * 0.4f;
        var p = new SKPath();
        p.MoveTo(l + bulge + corner, b);
        p.QuadTo(l + bulge, b, l + bulge, b - corner);
        p.LineTo(l + bulge, neck);
        // The left and right halves mirror each other, so a change to one curve needs its twin
        // changed too.
        p.CubicTo(l - bulge * 0.3f, neck - 2, l - bulge * 0.2f, t + 4, l + w * 0.22f, t + 2);
        // The control points at t - 3 pull the crown only three quarters of the way up from t + 2,
        // so it peaks 1.75 above the box top.
        p.CubicTo(l + w * 0.36f, t - 3, l + w * 0.64f, t - 3, l + w * 0.78f, t + 2);
        p.CubicTo(r + bulge * 0.2f, t + 4, r + bulge * 0.3f, neck - 2, r - bulge, neck);
        p.LineTo(r - bulge, b - corner);
        p.QuadTo(r - bulge, b, r - bulge - corner, b);
        p.Close();
        // The caller owns the path and must dispose it.
        return p;
    }

    /// <summary>The slice face, reused by the toast layer, the loaf and the thumbnails.</summary>
    public static void Slice(SKCanvas c, BreadLook look, SKRect box, float thickness)
    {
        using var outer = SlicePath(box.Left, box.Top, box.Right, box.Bottom, 0);
        // The edge is the same outline in darker crust, moved down and painted first, so the face
        // hides all but its lower rim. With the layer's thickness of 9 it ends at 153, inside the
        // 160-high layer. Loaf passes 0 to leave it out.
        if (thickness > 0)
        {
            c.Save();
            c.Translate(0, thickness);
            Blob(c, outer, Shade(look.Crust, 0.45f), 3f);
            c.Restore();
        }
        Blob(c, outer, look.Crust, 3f, 0.2f);
        // The crust rim scales with the slice: 9.68 on the layer slice, 5.61 on the 102-wide loaf
        // face.
        float inset = box.Width * 0.055f;
        using var inner = SlicePath(box.Left, box.Top, box.Right, box.Bottom, inset);
        Blob(c, inner, look.Inside, 2f, 0.12f);
        // The clip keeps pores and toppings near the edge from spilling over the crust. The
        // crumb's outline comes after Restore, so it is drawn whole and covers the cut edge.
        c.Save();
        ClipUnderOutline(c, inner);
        var b = inner.Bounds;
        Pores(c, look, b);
        Pattern(c, look, b);
        c.Restore();
        Outline(c, inner, Mix(look.Crust, look.Inside, 0.35f), 2f);
        Shine(c, box.Left + box.Width * 0.28f, box.Top + box.Height * 0.08f, box.Width * 0.12f, box.Height * 0.035f, 150);
    }

    /// <summary>Toast base layer: the slice fills most of the 220×160 layer, with its thickness showing.</summary>
    public static void Layer(SKCanvas c, BreadLook look) => Slice(c, look, new SKRect(22, 10, 198, 144), 9);

    /// <summary>Pantry picture: a loaf drawn as the slice face pushed back in depth.</summary>
    public static void Loaf(SKCanvas c, BreadLook look)
    {
        var face = new SKRect(14, 36, 116, 128);
        Shadow(c, 80, 132, 66, 10, 70);
        using var depth = SlicePath(face.Left, face.Top, face.Right, face.Bottom, 0);
        var body = new SKPath(depth);
        // Each step is a fresh copy of the front outline, moved by i times the offset, so the
        // steps don't add up. The last lies 21.6 right and 15.6 up. Joining them all gives one
        // silhouette that can be filled and outlined without inner lines.
        for (int i = 1; i <= 6; i++)
        {
            using var step = new SKPath(depth);
            step.Offset(i * 3.6f, -i * 2.6f);
            var merged = body.Op(step, SKPathOp.Union);
            // Op gives null when the union fails. The body so far is then kept, and it is disposed
            // only once its replacement exists.
            if (merged == null) continue;
            body.Dispose();
            body = merged;
        }
        using (body)
            Blob(c, body, look.Crust, 3f, 0.25f);
        Shine(c, 76, 30, 22, 5, 150);
        // The face goes on last to cover the front of the body, with no thickness because the body
        // already shows the depth.
        Slice(c, look, face, 0);
    }

    /// <summary>Pantry picture for rolled breads: a fat roll showing its spiral on the cut end.</summary>
    public static void Roll(SKCanvas c, BreadLook look)
    {
        Shadow(c, 78, 126, 60, 9, 70);
        using (var body = RoundRect(40, 42, 94, 82, 40))
            Blob(c, body, look.Crust, 3f, 0.25f);
        // Two faint creases on the roll's side, each bowing right by w at mid-height to follow its
        // roundness.
        foreach (var (x, w) in new (float, float)[] { (84, 10), (108, 8) })
            Curve(c, Deep(look.Crust, 0.2f).WithAlpha(150), 2.6f, x, 46, x + w, 83, x, 120);
        Shine(c, 96, 52, 24, 5, 150);
        using var end = Ellipse(54, 83, 36, 40);
        Blob(c, end, look.Inside, 3f, 0.1f);
        c.Save();
        ClipUnderOutline(c, end);
        using var spiral = new SKPath();
        // Three turns in 70 straight segments, about 15 degrees each. The radius grows from 2 to
        // 36, or 32.4 sideways, so with half the 6.5 stroke the spiral still fits the 36 by 40
        // end.
        for (int i = 0; i <= 70; i++)
        {
            float t = i / 70f, a = t * MathF.Tau * 3f, r = 2 + t * 34;
            var p = new SKPoint(54 + MathF.Cos(a) * r * 0.9f, 83 + MathF.Sin(a) * r);
            if (i == 0) spiral.MoveTo(p); else spiral.LineTo(p);
        }
        Outline(c, spiral, look.Bits, 6.5f);
        c.Restore();
        Outline(c, end, Deep(look.Crust, 0.2f), 3f);
    }

    private static void Pores(SKCanvas c, BreadLook look, SKRect b)
    {
        var pore = Shade(look.Inside, 0.35f).WithAlpha(70);
        for (int i = 0; i < 26; i++)
        {
            // Salts 1 and 2 give x and y separate noise. They are fixed, so pores sit at the same
            // relative places in every slice.
            float x = b.Left + Hash(i, 1) * b.Width, y = b.Top + Hash(i, 2) * b.Height;
            Oval(c, x, y, b.Width * 0.012f + 0.6f, b.Width * 0.008f + 0.5f, pore);
        }
    }

    private static void Pattern(SKCanvas c, BreadLook look, SKRect b)
    {
        // Skia's Bounds takes in curve control points, which stick out past the crumb. The layer
        // slice measures about 163.7, so u is about 1.05; on the loaf face it is about 0.61.
        float u = b.Width / 156f; // patterns are tuned on the layer slice and scale with it
        // Plain has no case, so such a bread shows only its pores. The two numbers given to
        // Scatter are the count and the salt; a salt of its own keeps each pattern's layout
        // different.
        switch (look.Pattern)
        {
            case CrumbKind.Kernels:
                Scatter(c, b, 16, 3, (x, y, i) => { using var k = Ellipse(x, y, 5 * u, 4 * u); Blob(c, k, look.Bits, 1.2f * u, 0.3f); });
                break;
            case CrumbKind.Berries:
                Scatter(c, b, 11, 4, (x, y, i) => { using var k = Circle(x, y, 6 * u); Ball(c, k, look.Bits, 1.2f * u); Dot(c, x - 2 * u, y - 2 * u, 1.6f * u, Rgba(0xFFFFFF, 170)); });
                break;
            case CrumbKind.Chips:
                Scatter(c, b, 14, 5, (x, y, i) => Oval(c, x, y, 4.2f * u, 3.4f * u, look.Bits));
                break;
            case CrumbKind.Holes:
                Scatter(c, b, 7, 6, (x, y, i) =>
                {
                    // The radius runs from 5 to just under 11 units. The smaller, lighter oval set
                    // low leaves a darker rim at the top, which makes the hole look sunken.
                    float r = (5 + Hash(i, 9) * 6) * u;
                    Oval(c, x, y, r, r * 0.8f, look.Bits);
                    Oval(c, x, y + r * 0.2f, r * 0.75f, r * 0.55f, Light(look.Bits, 0.15f));
                });
                break;
            case CrumbKind.Flecks:
                Scatter(c, b, 20, 7, (x, y, i) =>
                {
                    c.Save();
                    c.RotateDegrees(Hash(i, 8) * 180, x, y);
                    // Every third fleck from index 0 takes the second colour: 7 of the 20.
                    Oval(c, x, y, 4.5f * u, 1.8f * u, i % 3 == 0 ? look.Bits2 : look.Bits);
                    c.Restore();
                });
                break;
            case CrumbKind.Bits:
                Scatter(c, b, 12, 8, (x, y, i) =>
                {
                    using var bit = Smooth(new(x - 7 * u, y - 4 * u), new(x + 7 * u, y - 5 * u), new(x + 2 * u, y + 7 * u));
                    Flat(c, bit, look.Bits);
                    Dot(c, x, y - 1, 0.9f * u, Rgb(0xFFF1B0));
                });
                break;
            // These three share one routine, which reads look.Pattern again to choose turns, width
            // and opacity. A new swirl kind needs settings there as well as a case here.
            case CrumbKind.Swirl:
            case CrumbKind.Marble:
            case CrumbKind.Spiral:
                Spiral(c, b, look);
                break;
            case CrumbKind.Paw:
                Paw(c, b.MidX, b.MidY + 6 * u, 66 * u, look.Bits);
                break;
            case CrumbKind.Jelly:
                Scatter(c, b, 12, 9, (x, y, i) =>
                {
                    // Colours cycle by index, so of 12 beans the first two colours appear three
                    // times and the other three twice.
                    var col = JellyColours[i % JellyColours.Length];
                    c.Save();
                    c.RotateDegrees(Hash(i, 3) * 160 - 80, x, y);
                    using var bean = new SKPath();
                    bean.MoveTo(x - 6 * u, y);
                    bean.CubicTo(x - 7 * u, y - 7 * u, x + 7 * u, y - 7 * u, x + 6 * u, y);
                    bean.CubicTo(x + 5 * u, y + 6 * u, x + 1 * u, y + 2 * u, x, y + 3 * u);
                    bean.CubicTo(x - 1 * u, y + 2 * u, x - 5 * u, y + 6 * u, x - 6 * u, y);
                    bean.Close();
                    Ball(c, bean, col, 1f * u, 0.3f);
                    c.Restore();
                });
                break;
            case CrumbKind.Sprinkles:
                Scatter(c, b, 16, 10, (x, y, i) =>
                {
                    // Half a turn covers every direction, because the strand reaches equally far
                    // both ways from its centre.
                    float a = Hash(i, 4) * MathF.PI;
                    Line(c, Rgba(0xFFFFFF, 230), 2.6f * u, x - MathF.Cos(a) * 3 * u, y - MathF.Sin(a) * 3 * u, x + MathF.Cos(a) * 3 * u, y + MathF.Sin(a) * 3 * u);
                });
                break;
            case CrumbKind.Frost:
                Scatter(c, b, 9, 11, (x, y, i) => { using var s = Sparkle(x, y, (4 + Hash(i, 5) * 4) * u); Flat(c, s, Rgba(0xFFFFFF, 235)); });
                Glow(c, b.MidX, b.Top + b.Height * 0.2f, b.Width * 0.45f, b.Height * 0.25f, Rgba(0xFFFFFF, 120));
                break;
        }
    }

    private static readonly SKColor[] JellyColours = [Rgb(0xF7729B), Rgb(0xFFD45C), Rgb(0x8ED67E), Rgb(0xA98CE8), Rgb(0x6CC8EE)];

    /// <summary>
    /// Draws an outward spiral in 90 segments, its radius growing from 2 to 54 units and stretched
    /// sideways. The caller's clip trims whatever passes the crumb's edge.
    /// </summary>
    private static void Spiral(SKCanvas c, SKRect b, BreadLook look)
    {
        float u = b.Width / 156f;
        float cx = b.MidX, cy = b.MidY + 6 * u, turns = look.Pattern == CrumbKind.Spiral ? 3.2f : 2.3f;
        using var path = new SKPath();
        for (int i = 0; i <= 90; i++)
        {
            float t = i / 90f, a = t * MathF.Tau * turns, r = (2 + t * 52) * u;
            var p = new SKPoint(cx + MathF.Cos(a) * r * 1.15f, cy + MathF.Sin(a) * r * 0.95f);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        float width = look.Pattern switch { CrumbKind.Spiral => 9f, CrumbKind.Marble => 8f, _ => 7f } * u;
        using var paint = StrokePaint(look.Bits.WithAlpha(look.Pattern == CrumbKind.Swirl ? (byte)200 : (byte)255), width);
        c.DrawPath(path, paint);
        // A thin darker line down the middle of the wide band, for rolled bread only.
        if (look.Pattern == CrumbKind.Spiral)
            Outline(c, path, Deep(look.Bits, 0.2f).WithAlpha(120), 1.4f * u);
    }

    /// <summary>Spreads N things over the crumb on a jittered grid so they never clump.</summary>
    private static void Scatter(SKCanvas c, SKRect b, int n, int salt, Action<float, float, int> draw)
    {
        // Picks a column count that keeps cells roughly square. For 16 kernels on the layer slice,
        // about 163.7 by 117.6, the root is 4.7, giving 5 columns and 4 rows, the last row holding
        // one kernel.
        int cols = (int)MathF.Ceiling(MathF.Sqrt(n * b.Width / b.Height));
        int rows = (int)MathF.Ceiling(n / (float)cols);
        float cw = b.Width / cols, ch = b.Height / rows;
        for (int i = 0; i < n; i++)
        {
            int col = i % cols, row = i / cols;
            // Each item stays within the middle 0.2 to 0.8 of its cell, so centres in neighbouring
            // columns are at least 0.4 of a cell apart. Adding 50 to the salt keeps y independent
            // of x.
            float x = b.Left + (col + 0.2f + Hash(i, salt) * 0.6f) * cw;
            float y = b.Top + (row + 0.2f + Hash(i, salt + 50) * 0.6f) * ch;
            draw(x, y, i);
        }
    }

    /// <summary>Cheap deterministic noise in [0,1): the same picture every run.</summary>
    public static float Hash(int i, int salt)
    {
        // Relies on integer overflow wrapping round. Changing a constant moves every pore and
        // topping.
        uint h = (uint)(i * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        // Keeping 24 bits matters: a float holds them exactly, so the largest result is 16777215 /
        // 16777216 and cannot round up to 1.
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0x1000000;
    }
}

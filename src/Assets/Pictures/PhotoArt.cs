using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>The camera's button, the album's star, and the shop going on beside the picture in a wide window.</summary>
internal static class PhotoArt
{
    /// <summary>The camera button (100 × 100): a little cream camera with a big round lens.</summary>
    public static void CameraIcon(SKCanvas c)
    {
        Interface.Button(c, 100, Rgb(0xF5B7B5));
        using (var bump = RoundRect(36, 26, 26, 14, 5))
            Blob(c, bump, Rgb(0xC99676), 2.2f);
        using (var body = RoundRect(22, 34, 56, 40, 10))
            Blob(c, body, Rgb(0xFFF3E2), 2.6f, 0.15f);
        using (var lens = Circle(50, 54, 14))
            Ball(c, lens, Rgb(0x7A6A8E), 2.4f);
        using (var glass = Circle(50, 54, 7))
            Ball(c, glass, Rgb(0xA9D3E8), 1.6f);
        Shine(c, 46, 50, 3, 2, 220);
        Dot(c, 69, 41, 3, Rgb(0xF27F8F));
    }

    /// <summary>The star that marks a cat's best photo (64 × 64).</summary>
    public static void Star(SKCanvas c)
    {
        using var star = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            double a = -Math.PI / 2 + i * Math.PI / 5;
            float r = i % 2 == 0 ? 28 : 12;
            var p = new SKPoint(32 + r * (float)Math.Cos(a), 34 + r * (float)Math.Sin(a));
            if (i == 0) star.MoveTo(p);
            else star.LineTo(p);
        }
        star.Close();
        Blob(c, star, Rgb(0xFFC23A), 2.6f, 0.2f);
        Shine(c, 27, 26, 5, 3, 200);
    }

    /// <summary>
    /// The shop going on beside the picture in a wide window (720 × 1280, canvas units), a tile
    /// that repeats sideways without a seam: the same striped and dotted paper above the
    /// wainscot, the rail, the skirting and the floor boards as the shop's own backdrop.
    /// </summary>
    public static void ShopSide(SKCanvas c)
    {
        const float wallBottom = 704, w = 720;
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(0, 0, w, wallBottom));
            Vertical(c, wall, Rgb(0xF5DEC6), Rgb(0xEDCCAF));
        }
        using (var stripe = FillPaint(Rgba(0xFFF4E6, 110)))
            for (float x = 20; x < w; x += 80)
                c.DrawRect(new SKRect(x, 0, x + 34, 580), stripe);
        for (float y = 40; y < 570; y += 70)
            for (float x = 57; x < w; x += 80)
                Dot(c, x, y + (x % 160 < 80 ? 0 : 35), 4, Rgba(0xE9B9A0, 130));
        using (var wainscot = new SKPath())
        {
            wainscot.AddRect(new SKRect(0, 580, w, wallBottom));
            Vertical(c, wainscot, Rgb(0xE0B496), Rgb(0xD2A284));
        }
        for (float x = 0; x < w; x += 60)
            Line(c, Rgba(0xB98468, 120), 2.4f, x, 600, x, wallBottom);
        using (var rail = new SKPath())
        {
            rail.AddRect(new SKRect(0, 572, w, 594));
            Vertical(c, rail, Rgb(0xE8C09C), Rgb(0xC99676));
        }
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, wallBottom, w, 1280));
            Vertical(c, floor, Rgb(0xCFA077), Rgb(0xB6845B));
        }
        var seam = Rgba(0x8E6044, 150);
        float y0 = wallBottom + 20;
        for (int row = 0; y0 < 1280; row++)
        {
            float h = 44 + row * 6;
            Line(c, seam, 2.6f, 0, y0 + h, w, y0 + h);
            // Boards 240 long, so that three fill the tile and its edges meet.
            for (float x = (row % 2) * 120 + 60; x < w; x += 240)
                Line(c, seam, 2.4f, x, y0, x, y0 + h);
            Line(c, Rgba(0xFFFFFF, 30), 4, 0, y0 + 4, w, y0 + 4);
            y0 += h;
        }
        using var skirting = new SKPath();
        skirting.AddRect(new SKRect(0, wallBottom, w, wallBottom + 20));
        Vertical(c, skirting, Rgb(0xB07C5C), Rgb(0x9C6C50));
    }

    /// <summary>
    /// The side next to the picture's left edge (360 × 1280): the tile's right half, with the
    /// window's light spilling over it, a warm slant across the paper and a pool on the boards.
    /// Drawn mirrored, it lies next to the right edge.
    /// </summary>
    public static void SideLight(SKCanvas c)
    {
        const float w = 360;
        c.Save();
        c.Translate(-w, 0);
        ShopSide(c);
        c.Restore();
        using (var beam = new SKPath())
        {
            beam.AddPoly([new(w, 150), new(w, 420), new(w - 230, 700), new(w - 330, 700)]);
            using var paint = FillPaint(Rgba(0xFFF6DC, 70));
            c.DrawPath(beam, paint);
        }
        Glow(c, w - 70, 880, 150, 70, Rgba(0xFFF1CF, 90));
    }
}

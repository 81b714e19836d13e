using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>The shop's cells, its bought mark and tab icons, the machine speed-up, and the shop and book buttons.</summary>
internal static class ShopCards
{
    private static readonly SKColor CardCream = Rgb(0xFFF6E6);
    private static readonly SKColor CardEdge = Rgb(0xE8BE92);
    private static readonly SKColor Mint = Rgb(0x6CC5A4);

    /// <summary>A shop cell (204 × 252): a card with a round window for the picture and room for a name and a price.</summary>
    public static void ShopCell(SKCanvas c)
    {
        Shadow(c, 102, 246, 88, 6, 50);
        using (var card = RoundRect(4, 4, 196, 242, 22))
        {
            Blob(c, card, CardCream, 0, 0.06f);
            Outline(c, card, CardEdge, 4f);
        }
        using (var window = Circle(102, 70, 62))
            Blob(c, window, Rgb(0xFCEBD2), 0, 0.1f);
        // The stitching runs 8 inside the card's edge on all sides, in dashes of 6 with gaps of 5.
        // It comes after the window, whose top at y 8 reaches above the upper seam at y 12, so the
        // stitches pass over it.
        using (var stitch = RoundRect(12, 12, 180, 226, 16))
        {
            using var dash = StrokePaint(Rgba(0xEFCFA6, 200), 1.8f);
            dash.PathEffect = SKPathEffect.CreateDash([6f, 5f], 0);
            c.DrawPath(stitch, dash);
        }
        Shine(c, 52, 18, 26, 4, 170);
    }

    /// <summary>The mark of a bought item, where its price was (150 × 46): a mint ribbon with a check and a paw.</summary>
    public static void BoughtMark(SKCanvas c)
    {
        using (var pill = RoundRect(2, 3, 146, 40, 20))
            Blob(c, pill, Mint, 2.6f, 0.15f);
        using (var check = new SKPath())
        {
            check.MoveTo(46, 23);
            check.LineTo(66, 36);
            check.LineTo(100, 10);
            // The same open path is stroked twice: dark at 10, then white at 6.4, which leaves a
            // dark edge of 1.8 around the tick.
            Outline(c, check, Deep(Mint, 0.35f), 10);
            Outline(c, check, Rgb(0xFFFFFF), 6.4f);
        }
        Paw(c, 124, 24, 18, Rgba(0xFFFFFF, 190));
        Paw(c, 24, 24, 18, Rgba(0xFFFFFF, 190));
        Shine(c, 40, 10, 22, 3, 150);
    }

    /// <summary>
    /// A machine speed-up (110 × 110): the little mint oven with a lightning bolt and speed lines, and on
    /// its tag the item's number, I to VI, since the shop sells six of them side by side.
    /// </summary>
    public static void SpeedUp(SKCanvas c, int number)
    {
        using (var badge = Circle(55, 55, 51))
            Ball(c, badge, Rgb(0xFFF0B8), 0, 0.12f);
        var mint = Rgb(0xBDE5D3);
        for (int s = -1; s <= 1; s += 2)
        {
            using var ear = new SKPath();
            float cx = 60 + s * 22;
            ear.AddPoly([new(cx - 11, 38), new(cx + s * 2, 22), new(cx + 11, 38)]);
            Blob(c, ear, mint, 2.4f);
        }
        using (var body = RoundRect(30, 34, 60, 50, 14))
            Blob(c, body, mint, 2.6f, 0.15f);
        using (var glass = RoundRect(37, 44, 34, 28, 8))
            Vertical(c, glass, Rgb(0x5A4846), Rgb(0x3C2F30));
        Dot(c, 80, 50, 4, Rgb(0xF7A1B2));
        Dot(c, 80, 64, 3, Rgb(0xFFF3E2));
        foreach (var y in new[] { 46f, 58f, 70f })
            Line(c, Rgb(0xF5842C), 4, 10, y, 24, y);
        using var bolt = new SKPath();
        bolt.AddPoly([new(62, 28), new(44, 62), new(56, 62), new(48, 92), new(74, 52), new(61, 52), new(70, 28)]);
        Blob(c, bolt, Rgb(0xFFD23E), 2.8f, 0.2f);
        using (var rim = Circle(55, 55, 51))
            Outline(c, rim, Rgb(0xF1D27A), 3f);
        NumberTag(c, number);
    }

    private static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI"];

    // A round tag low on the right with the numeral drawn as strokes, so it reads the same whatever fonts the machine has.
    private static void NumberTag(SKCanvas c, int number)
    {
        const float glyphH = 17, iWidth = 2, vWidth = 11, gap = 3.5f, cy = 88;
        string numeral = Numerals[number - 1];
        float width = numeral.Sum(ch => ch == 'I' ? iWidth : vWidth) + gap * (numeral.Length - 1);
        float tagW = Math.Max(28, width + 18);
        using (var tag = RoundRect(104 - tagW, cy - 14, tagW, 28, 14))
            Blob(c, tag, Rgb(0xFFF6E4), 2.6f, 0.1f);
        var ink = Rgb(0x8A4B2E);
        float x = 104 - tagW / 2 - width / 2, top = cy - glyphH / 2, bottom = cy + glyphH / 2;
        foreach (char ch in numeral)
        {
            if (ch == 'I')
            {
                Line(c, ink, 3.4f, x + iWidth / 2, top, x + iWidth / 2, bottom);
                x += iWidth + gap;
                continue;
            }
            Line(c, ink, 3.4f, x, top, x + vWidth / 2, bottom);
            Line(c, ink, 3.4f, x + vWidth / 2, bottom, x + vWidth, top);
            x += vWidth + gap;
        }
    }

    /// <summary>The shop button (100 × 100): a striped awning over a loaf.</summary>
    public static void ShopIcon(SKCanvas c)
    {
        Interface.Button(c, 100, Rgb(0xF2A7B5));
        using (var front = RoundRect(28, 48, 44, 30, 5))
            Blob(c, front, Rgb(0xFFE3C2), 2.2f);
        using (var door = RoundRect(44, 56, 14, 22, 4))
            Blob(c, door, Rgb(0xC98E5A), 1.8f);
        using var awning = new SKPath();
        awning.MoveTo(20, 48);
        awning.LineTo(26, 28);
        awning.LineTo(74, 28);
        awning.LineTo(80, 48);
        // The path has reached the right corner at (80, 48), so the scallops are added from right
        // to left. The first dips towards y 56 and ends at x 68; the last ends at x 20, where the
        // awning began. Five scallops of 12 span the lower edge of 60.
        for (int i = 4; i >= 0; i--)
            awning.QuadTo(20 + i * 12 + 6, 56, 20 + i * 12, 48);
        awning.Close();
        Blob(c, awning, Rgb(0xFFFBF2), 2.4f);
        c.Save();
        c.ClipPath(awning, SKClipOperation.Intersect, true);
        // Only stripes 0, 2 and 4 are painted; the cream awning shows in between. The top edge of
        // 48 gives stripes of 9.6 and the bottom ones of 12, so they fan out: stripe 2 goes from
        // 45.2–54.8 to 44–56. They reach down to y 56, below the scallops, and the clip trims
        // them.
        for (int i = 0; i < 5; i += 2)
        {
            using var stripe = new SKPath();
            stripe.AddPoly([new(26 + i * 9.6f, 28), new(35.6f + i * 9.6f, 28), new(32 + i * 12, 56), new(20 + i * 12, 56)]);
            Flat(c, stripe, Rgb(0xF58AAE));
        }
        c.Restore();
        // The stripes have covered part of the first outline, so the edge is stroked again once
        // the clip is gone.
        Outline(c, awning, Deep(Rgb(0xF58AAE), 0.3f), 2.4f);
        Paw(c, 50, 20, 14, Rgb(0xE59E88));
    }

    /// <summary>The cat book button (100 × 100): a closed book with a cat face on its cover.</summary>
    public static void BookIcon(SKCanvas c)
    {
        Interface.Button(c, 100, Rgb(0x9ED3B0));
        // Pages and cover are the same size, but the pages sit 4 further right and down, so only a
        // strip along those two sides shows.
        using (var pages = RoundRect(30, 26, 44, 52, 5))
            Blob(c, pages, Rgb(0xFFFBF2), 2f);
        using (var cover = RoundRect(26, 22, 44, 52, 6))
            Blob(c, cover, Rgb(0x6CBF8A), 2.6f, 0.15f);
        Line(c, Deep(Rgb(0x6CBF8A), 0.3f), 3, 32, 24, 32, 72);
        var face = Rgb(0xFFF3E2);
        using (var head = Circle(50, 50, 11))
            Blob(c, head, face, 1.6f);
        for (int s = -1; s <= 1; s += 2)
        {
            using var ear = new SKPath();
            // s mirrors the ear about x 50; both overlap the top of the head, which begins at y
            // 39.
            ear.AddPoly([new(50 + s * 10, 44), new(50 + s * 10, 34), new(50 + s * 3, 40)]);
            Blob(c, ear, face, 1.6f);
        }
        Dot(c, 46, 50, 1.6f, Rgb(0x5A3B2C));
        Dot(c, 54, 50, 1.6f, Rgb(0x5A3B2C));
        Dot(c, 50, 54, 1.4f, Rgb(0xF58AAE));
    }

    /// <summary>Tab icon of the breads (64 × 64): a slice of milk bread.</summary>
    public static void TabBread(SKCanvas c) => Breads.Slice(c, Breads.Milk, new SKRect(8, 8, 56, 56), 2.6f);

    /// <summary>Tab icon of the toppings (64 × 64): a fried egg.</summary>
    public static void TabTopping(SKCanvas c)
    {
        // Seven uneven points give the egg white its irregular edge; the yolk is drawn after it
        // and sits slightly off centre.
        using (var white = Smooth(new(10, 30), new(20, 12), new(40, 8), new(56, 20), new(54, 44), new(36, 56), new(14, 50)))
            Blob(c, white, Rgb(0xFFFBF2), 2.6f, 0.1f);
        using var yolk = Circle(34, 32, 11);
        Ball(c, yolk, Rgb(0xFFC23A), 2.2f);
        Shine(c, 30, 28, 4, 3, 220);
    }

    /// <summary>Tab icon of the furnishings (64 × 64): a little cushioned armchair.</summary>
    public static void TabFurniture(SKCanvas c)
    {
        var fabric = Rgb(0xF58AAE);
        using (var back = RoundRect(14, 8, 36, 34, 12))
            Blob(c, back, fabric, 2.4f, 0.15f);
        for (int s = -1; s <= 1; s += 2)
        {
            // Subtracting 7, half the arm's width, centres the arms at x 12 and x 52. They cover
            // the sides of the back, and the seat drawn next overlaps both by 3, which makes it
            // look set between them.
            using var arm = RoundRect(32 + s * 20 - 7, 24, 14, 26, 7);
            Blob(c, arm, Shade(fabric, 0.15f), 2.4f);
        }
        using (var seat = RoundRect(16, 34, 32, 14, 6))
            Blob(c, seat, Light(fabric, 0.2f), 2.2f);
        // The legs start at y 50, where the arms end, and splay outwards by 2.
        Line(c, Rgb(0xC98E5A), 4, 16, 50, 14, 58);
        Line(c, Rgb(0xC98E5A), 4, 48, 50, 50, 58);
    }
}

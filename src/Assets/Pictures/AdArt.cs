/*
 * Paints one picture back to front, since what is drawn later covers what lies under it: shadow,
 * cover, two pages with two framed heads each, the spine line, and last the ribbon.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>Art of the game's own advertisements: the cat book lying open on two pages of guests.</summary>
internal static class AdArt
{
    public static void CatBook(SKCanvas c)
    {
        Shadow(c, 215, 292, 190, 14, 70);
        var cover = Rgb(0xC9774E);
        using (var back = RoundRect(12, 24, 406, 268, 22))
            Blob(c, back, cover, 3.4f, 0.15f);
        var paper = Rgb(0xFFF8EA);
        for (int side = 0; side < 2; side++)
        {
            float x = side == 0 ? 30 : 218;
            using var page = RoundRect(x, 36, 182, 238, 12);
            Blob(c, page, paper, 2.6f, 0.05f);
            for (int row = 0; row < 2; row++)
            {
                // Picks entries 1 and 4 for the left page, 7 and 10 for the right, so the table
                // needs at least eleven.
                var cat = CatLooks.Table[side * 6 + row * 3 + 1];
                float cy = 96 + row * 110;
                using var frame = RoundRect(x + 14, cy - 44, 80, 86, 14);
                Blob(c, frame, Rgb(0xF9DDBA), 2f, 0.06f);
                Cats.DrawHead(c, cat, new SKPoint(x + 54, cy + 4), 0.3f, Expression.Content);
                // The strokes stand for writing and shorten by 12 each, ending at x + 166, 154 and
                // 142.
                for (int line = 0; line < 3; line++)
                    Line(c, Rgb(0xE2C7A8), 5, x + 108, cy - 22 + line * 22, x + 166 - line * 12, cy - 22 + line * 22);
            }
        }
        Line(c, Deep(cover, 0.2f), 4, 215, 36, 215, 274);
        using var ribbon = new SKPath();
        ribbon.AddPoly([new(330, 36), new(352, 36), new(352, 300), new(341, 288), new(330, 300)]);
        Blob(c, ribbon, Rgb(0xE85C7A), 2f, 0.15f);
    }
}

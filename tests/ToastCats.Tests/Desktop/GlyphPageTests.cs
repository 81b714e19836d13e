/*
 * Draws glyph pages through GlyphFont.DrawPage and checks them against the bitmaps raylib's
 * LoadFontData gives for the same font bytes, size and codepoints. Each text in Pages is reduced
 * to its distinct codepoints and both drawings are made from that one array. The test then checks
 * that the page holds exactly those glyphs, that each lies within the atlas with its pixels
 * copied, and that no two share a pixel. Both results live in unmanaged memory, so the test frees
 * them itself.
 */
using Raylib_cs;
using ToastCats.Desktop.Window;

namespace ToastCats.Tests.Desktop;

/// <summary>The font's pages: every glyph asked for has its own place on the page, with its pixels there.</summary>
public class GlyphPageTests
{
    /// <summary>
    /// Read once for the class; where no font is found the initializer throws, so the tests fail
    /// instead of being skipped.
    /// </summary>
    static readonly byte[] Korean = File.ReadAllBytes(SystemFont.Find(null) ?? throw new InvalidOperationException("no Korean font installed; ./test installs fonts-nanum"));

    /// <summary>
    /// Runes keep a surrogate pair together as one codepoint. Distinct matters because a text may
    /// repeat a character, as the third page does with its space, while a page holds one glyph for
    /// each.
    /// </summary>
    static int[] Codepoints(string text) => [.. text.EnumerateRunes().Select(r => r.Value).Distinct()];

    public static TheoryData<string> Pages => [
        "하",
        // The page a new game's first dialogue line made, whose last glyph the library's atlas left out.
        "부모님물려주신가게다시작하",
        "Lv 106굽기박스냥피버 타임마음읽빵토핑트캣츠데이터를불러오는중.er24En",
        string.Concat(Enumerable.Range(0xAC00, 300).Select(char.ConvertFromUtf32)),
    ];

    [Theory]
    [MemberData(nameof(Pages))]
    public unsafe void Every_glyph_lies_inside_the_page_apart_from_the_others_with_its_coverage_copied(string text)
    {
        var codepoints = Codepoints(text);
        var page = GlyphFont.DrawPage(Korean, codepoints)!;
        // Stays outside the fixed block because the bitmaps are read long after the font bytes are
        // unpinned.
        GlyphInfo* bitmaps;
        fixed (byte* data = Korean)
        fixed (int* cps = codepoints)
            bitmaps = Raylib.LoadFontData(data, Korean.Length, GlyphFont.AtlasSize, cps, codepoints.Length, FontType.Default);
        try
        {
            // Both sides are sorted, so the page may place its glyphs in any order, but a missing
            // or doubled one fails.
            Assert.Equal(codepoints.Order(), page.Glyphs.Select(g => g.Codepoint).Order());
            var rects = page.Glyphs.Select(g => g.Source).ToArray();
            foreach (var (cp, r, _) in page.Glyphs)
            {
                // LoadFontData fills its result in the order of the codepoints it was given, so
                // the index there finds the bitmap.
                var info = bitmaps[Array.IndexOf(codepoints, cp)];
                Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= page.Atlas.Width && r.Y + r.Height <= page.Atlas.Height, $"{char.ConvertFromUtf32(cp)} at {r.X},{r.Y} {r.Width}x{r.Height} on {page.Atlas.Width}x{page.Atlas.Height}");
                Assert.Equal((info.Image.Width, info.Image.Height), ((int)r.Width, (int)r.Height));
                // The page's alpha holds the glyph's own coverage, pixel for pixel.
                var pixels = (byte*)page.Atlas.Data;
                var gray = (byte*)info.Image.Data;
                // A page pixel takes two bytes, the second being alpha. For a glyph at (10, 20) on
                // a page 256 wide, its pixel (3, 2) is at (22 * 256 + 13) * 2 + 1 = 11291.
                for (int y = 0; y < info.Image.Height; y++)
                    for (int x = 0; x < info.Image.Width; x++)
                        Assert.Equal(gray[y * info.Image.Width + x], pixels[(((int)r.Y + y) * page.Atlas.Width + (int)r.X + x) * 2 + 1]);
            }
            // Strict comparisons let neighbours touch: a glyph over 10..20 and one starting at 20
            // do not overlap.
            for (int i = 0; i < rects.Length; i++)
                for (int j = i + 1; j < rects.Length; j++)
                    Assert.False(rects[i].X < rects[j].X + rects[j].Width && rects[j].X < rects[i].X + rects[i].Width
                        && rects[i].Y < rects[j].Y + rects[j].Height && rects[j].Y < rects[i].Y + rects[i].Height, $"glyphs {i} and {j} overlap");
        }
        finally
        {
            Raylib.UnloadImage(page.Atlas);
            Raylib.UnloadFontData(bitmaps, codepoints.Length);
        }
    }
}

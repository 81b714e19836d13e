/*
 * Pins down the catalogue side of PictureBook: which names exist, the size each is listed at, and
 * how lookups and renders refuse bad input. The listing in All and the lookup through TryGet are
 * checked against each other, and the numbered families against fixed ranges of ids. Nothing here
 * looks at pixels, so the class takes no shared renders.
 */
using System.Text.RegularExpressions;
using ToastCats.Assets.Pictures;

namespace ToastCats.Tests.Pictures;

public class PictureCatalogTests
{
    /// <summary>
    /// Ids 16, 20 and 26 are left out, which leaves 45. The list must stay ascending, because it is
    /// compared in order with the sorted numbers read from the picture names.
    /// </summary>
    private static readonly int[] FoodIds =
    [
        1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 17, 18, 19, 21, 22, 23, 24, 25, 27, 28, 29, 30,
        31, 32, 33, 34, 35, 36, 37, 38, 39, 40, 41, 42, 43, 44, 45, 46, 47, 48,
    ];

    [Fact]
    public void Names_are_unique()
    {
        var duplicates = PictureBook.All.GroupBy(p => p.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(duplicates);
    }

    [Theory]
    [InlineData("cat1", 340, 340)]
    [InlineData("cat21", 340, 340)]
    [InlineData("fcat1", 160, 160)]
    [InlineData("fcat21", 160, 160)]
    [InlineData("cfood1", 220, 160)]
    [InlineData("cfood13", 220, 160)]
    [InlineData("ffood48", 150, 150)]
    [InlineData("tfood1", 110, 110)]
    [InlineData("tfood37", 110, 110)]
    [InlineData("item_border2", 160, 128)]
    [InlineData("item_lock", 160, 128)]
    [InlineData("like_box", 260, 200)]
    [InlineData("plate", 240, 80)]
    [InlineData("heart_like", 120, 110)]
    [InlineData("heart_normal", 120, 110)]
    [InlineData("heart_bad", 120, 110)]
    [InlineData("icon_coin", 64, 64)]
    [InlineData("icon_heart", 64, 64)]
    [InlineData("counter", 720, 420)]
    [InlineData("machine", 280, 300)]
    [InlineData("machine_on", 280, 300)]
    [InlineData("smoke", 140, 140)]
    [InlineData("bar_frame", 250, 34)]
    [InlineData("bar_fill", 230, 23)]
    [InlineData("exp_fill", 300, 14)]
    [InlineData("shop_bg", 720, 1280)]
    [InlineData("sky_tile", 256, 256)]
    [InlineData("bg_pattern", 256, 256)]
    [InlineData("title_art", 520, 360)]
    [InlineData("icon_trash", 90, 90)]
    [InlineData("icon_remake", 90, 90)]
    [InlineData("icon_box", 110, 110)]
    [InlineData("icon_close", 70, 70)]
    [InlineData("icon_make", 90, 90)]
    [InlineData("price_badge", 130, 60)]
    [InlineData("sparkle", 48, 48)]
    [InlineData("crumb", 24, 24)]
    [InlineData("paw", 64, 64)]
    [InlineData("catjoy1", 340, 340)]
    [InlineData("catsoso21", 340, 340)]
    [InlineData("catsad3", 340, 340)]
    [InlineData("catblink4", 140, 100)]
    [InlineData("catlook18", 140, 100)]
    [InlineData("cattail9", 340, 170)]
    [InlineData("catnap12", 240, 130)]
    [InlineData("floor_rug", 600, 150)]
    [InlineData("nap_z", 40, 40)]
    [InlineData("confetti_pink", 28, 18)]
    [InlineData("confetti_mint", 28, 18)]
    [InlineData("confetti_gold", 28, 18)]
    [InlineData("fever_glow", 180, 320)]
    public void Holds_what_the_game_asks_for(string name, int width, int height)
    {
        Assert.True(PictureBook.TryGet(name, out var info), $"missing {name}");
        Assert.Equal(new PictureInfo(name, width, height), info);
        // A picture that could be looked up but was not listed would be passed over by the tests
        // that walk All.
        Assert.Contains(info, PictureBook.All);
    }

    [Fact]
    public void Numbered_families_cover_exactly_the_cats_and_food_ids()
    {
        // The anchors and the digits keep families apart: the prefix "cat" takes cat12 but neither
        // fcat12 nor catnap12. Parsing before sorting puts 2 ahead of 10, and repeats are kept, so
        // an extra, missing or doubled number breaks the equality.
        List<int> Numbers(string prefix) => PictureBook.All
            .Select(p => Regex.Match(p.Name, $"^{prefix}(\\d+)$"))
            .Where(m => m.Success)
            .Select(m => int.Parse(m.Groups[1].Value))
            .Order()
            .ToList();

        var cats = Enumerable.Range(1, 21).ToList();
        foreach (var family in new[] { "cat", "fcat", "catblink", "catlook", "catjoy", "catsoso", "catsad", "cattail", "catnap" })
            Assert.Equal(cats, Numbers(family));
        foreach (var family in new[] { "cfood", "ffood", "tfood" })
            Assert.Equal(FoodIds, Numbers(family));
        Assert.Equal(Enumerable.Range(1, 6), Numbers("si_"));
    }

    /// <summary>
    /// Several names sit just outside what exists: gaps in the food ids, one past and one below the
    /// cat range, and a capital letter that holds lookups to exact case.
    /// </summary>
    [Theory]
    [InlineData("cfood16")]
    [InlineData("ffood20")]
    [InlineData("tfood26")]
    [InlineData("cat22")]
    [InlineData("fcat0")]
    [InlineData("Cat1")]
    [InlineData("")]
    public void Unknown_names_are_not_found(string name)
    {
        Assert.False(PictureBook.TryGet(name, out var info));
        Assert.Equal(default, info);
        Assert.Throws<KeyNotFoundException>(() => PictureBook.Render(name, 1f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Nonsense_scales_are_refused(float scale)
    {
        // NaN fails every ordered comparison and infinity is above zero, so a plain "scale <= 0"
        // test would let both through. Assert.Throws wants the exact type: an AggregateException
        // wrapped around the refusal would not do.
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureBook.Render("cat1", scale));
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureBook.RenderAll(scale));
    }
}

/*
 * Checks the counts, ids and order of the foods, cats, levels and shop items in a headless game
 * that has run to its start button. Each test takes a game of its own from Loaded and disposes it.
 * The expected numbers are written out here, so a deliberate change to a catalogue needs the
 * matching number changed too.
 */
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Content;

/// <summary>The catalogues as the running game builds them at a scene start.</summary>
public class CatalogueTests
{
    static HeadlessGame Loaded()
    {
        var game = new HeadlessGame();
        game.UntilShown("startBtn");
        return game;
    }

    [Fact]
    public void Foods_are_the_45_materials_in_catalogue_order()
    {
        using var game = Loaded();
        var foods = game.App.all_foods;

        Assert.Equal(45, foods.Count);
        // Ids are not positions: index 5 holds id 6, but index 16 already holds id 18.
        Assert.Equal([1, 6, 18], new[] { 0, 5, 16 }.Select(i => foods[i].id));
        // Ids 13 and 12 stand in this order on purpose of the test: sorting the list by id would
        // fail here.
        Assert.Equal(13, foods[11].id);
        Assert.Equal(12, foods[12].id);
        Assert.Equal(foods.Count, foods.Select(f => f.id).Distinct().Count());
        Assert.All(new[] { 0, 16, 20, 26 }, id => Assert.Null(game.App.getFoodItem(id)));
    }

    [Fact]
    public void Cats_are_the_21_in_id_order_with_their_favourites()
    {
        using var game = Loaded();
        var cats = game.App.all_cats;

        Assert.Equal(21, cats.Count);
        for (int n = 1; n <= 21; n++) Assert.Equal(n, cats[n - 1].id);
        Assert.Equal([1, 2, 20, 21], cats.Where(c => c.like_finish_foods.Count == 2).Select(c => c.id));
        // Cats sharing a list of favourites must not share the list itself.
        Assert.NotSame(cats[1].like_finish_foods, cats[19].like_finish_foods);
    }

    /// <summary>
    /// The rows sit on both sides of the step from level 80 to 81; the last works out as 4850 + 50
    /// * 118 = 10750.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(80, 4800)]
    [InlineData(81, 4850)]
    [InlineData(82, 4900)]
    [InlineData(199, 4850 + 50 * (199 - 81))]
    public void Levels_need_their_hearts(int lv, int needHeart)
    {
        using var game = Loaded();
        var lvs = game.App.lvs;

        Assert.Equal(199, lvs.Count);
        Assert.Equal(Enumerable.Range(1, 199), lvs.Select(l => l.lv));
        Assert.Equal(needHeart, lvs[lv - 1].need_heart);
    }

    [Fact]
    public void Levels_past_80_rise_by_50_each()
    {
        using var game = Loaded();
        // Skip(80) drops levels 1 to 80, so the first one checked is level 81 at exactly 4850.
        Assert.All(game.App.lvs.Skip(80), l => Assert.Equal(4850 + 50 * (l.lv - 81), l.need_heart));
    }

    [Fact]
    public void The_shop_sells_57_items_with_no_9_or_20()
    {
        using var game = Loaded();
        var ids = game.App.all_shop_items.Select(s => s.id).ToList();

        Assert.Equal(57, ids.Count);
        Assert.Equal(57, ids.Distinct().Count());
        Assert.DoesNotContain(9, ids);
        Assert.DoesNotContain(20, ids);
    }

    [Fact]
    public void Each_speed_up_has_its_own_picture_numbered_as_its_name()
    {
        // The shop names them "… I" to "… VI" from the cheapest up; picture "si_N" shows the same numeral.
        using var game = Loaded();
        var speedUps = game.App.all_shop_items.Where(s => s.type == "E").ToList();
        Assert.Equal(6, speedUps.Count);
        foreach (var item in speedUps)
        {
            // IndexOf counts from 0, hence the + 1; an id missing from SpeedUps gives -1 + 1 = 0,
            // and the name expected becomes si_0.
            int number = Array.IndexOf(ToastCats.Game.Content.ShopCatalog.SpeedUps, item.id) + 1;
            Assert.Equal($"si_{number}", item.sprite_name);
            Assert.True(ToastCats.Assets.Pictures.PictureBook.TryGet(item.sprite_name, out _), $"no picture {item.sprite_name}");
        }
    }

    [Fact]
    public void Every_scene_start_rebuilds_the_catalogues_without_growing_them()
    {
        using var game = Loaded();
        // A local function, so each call reads the lists as they are at that moment.
        int[] Counts() => [game.App.all_foods.Count, game.App.all_cats.Count, game.App.lvs.Count, game.App.all_shop_items.Count];
        int[] expected = [45, 21, 199, 57];
        Assert.Equal(expected, Counts());

        game.Player.Tap("startBtn");
        game.Frames(3);
        Assert.Equal("MainScene", game.Scene.Name);
        Assert.Equal(expected, Counts());

        game.Services.Engine.LoadScene("StartScene");
        game.Frames(3);
        Assert.Equal("StartScene", game.Scene.Name);
        Assert.Equal(expected, Counts());
    }
}

using System.Text.Json.Nodes;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Content;
using ToastCats.Game.Gameplay.Serving;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

public class KeepsakeTests
{
    // Cat 1 and the six every returning player is given, all at the same friendship; at the last
    // level no level-up card stops the guests.
    internal static Action<App> Friends(int friendship) => app =>
    {
        app.coin = 2000;
        app.now_lv = 199;
        app.my_cats = [.. CatCatalog.Build().Where(c => c.id == 1 || c.id >= 16)];
        foreach (var cat in app.my_cats) cat.friendsy = friendship;
    };

    /// <summary>Waits for the guest's wish, bakes it, serves it and waits until the guest has gone; the guest's id.</summary>
    internal static int ServeTheWish(HeadlessGame game)
    {
        game.Run("until visible catGuest/likeBoxObj 5");
        var guest = game.Find("catGuest").GetComponent<CatGuest>()!;
        int id = guest.id;
        var wish = game.App.nowFinishFood!;
        game.Player.Tap("openMaterialBtnObj");
        game.Wait(0.5);
        foreach (int food in new[] { wish.m, wish.t1, wish.t2 }.Where(f => f != 0))
        {
            game.Player.Tap(game.App.getFoodItem(food)!.type == "M" ? "mixMainTabBtn" : "mixSideTabBtn");
            game.Wait(0.3);
            game.Player.Tap($"material{food}");
            game.Frames(1);
        }
        game.Player.Tap("makeFoodBtn");
        game.Run("until visible dragPlateObj 8");
        game.Player.Drag("dragPlateObj", "catGuest");
        game.Wait(4.1);
        return id;
    }

    [Theory]
    [InlineData(98, false)]
    [InlineData(99, true)]
    public void A_wish_met_that_fills_the_friendship_leaves_the_keepsake_as_the_meal_ends(int friendship, bool given)
    {
        using var shop = new ReturningGame(setUp: Friends(friendship));
        int guest = ServeTheWish(shop.Game);

        Assert.Equal(friendship + 1, shop.App.getMyCat(guest)!.friendsy);
        int[] expected = given ? [guest] : [];
        Assert.Equal(expected, shop.App.my_keepsakes);
        Assert.Equal(expected, SaveFiles.Read(shop.Game.DataDir).my_keepsakes);
        Assert.Equal(given ? 1 : 0, shop.Game.Services.Diary.Diary.days[^1].keepsakes);
        shop.Game.Run($"""
            tap openBookBtn
            wait 0.5
            tap openKeepsakeShelfBtn
            wait 0.5
            expect text keepsakeCountText == "{expected.Length} / 21"
            """);
        Assert.Equal(given ? Rgba.White : ToastCats.Game.Ui.KeepsakeShelf.Silhouette, shop.Game.Find($"keepsakeSlot{guest}").GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void A_keepsake_is_given_once_across_a_restart_a_language_switch_and_a_load_from_the_cloud()
    {
        var shop = new ReturningGame(setUp: Friends(99));
        var game = shop.Game;
        var served = new List<int>();
        void Serve(HeadlessGame g)
        {
            int id = ServeTheWish(g);
            if (!served.Contains(id)) served.Add(id);
            // Every cat was at 99: each leaves its keepsake on its first wish met, and never again.
            Assert.Equal(served, g.App.my_keepsakes);
        }
        // Eight guests among seven cats: one of them comes back at full friendship at least once.
        for (int i = 0; i < 3; i++) Serve(game);
        game.Host.EndRun();
        game = game.Relaunch();
        game.Run("until visible startBtn\ntap startBtn");
        for (int i = 0; i < 3; i++) Serve(game);
        game.Run("tap openSetupPanelBtn\nwait 0.4\ntap toEnglishBtn\nuntil visible startBtn\ntap startBtn");
        for (int i = 0; i < 2; i++) Serve(game);

        GameFiles.Cloud(GameFiles.CloudGame(new JsonObject
        {
            ["now_lv"] = 199,
            ["coin"] = 900,
            ["my_cats_ids"] = "1/16/17/18/19/20/21",
            ["my_materials_ids"] = "1/6/18",
        }))(game.DataDir);
        game.Run("tap openSetupPanelBtn\nwait 0.4\ntap loadCloudDataBtn\nwait 0.4\ntap cloudLoadOkBtn\nuntil visible startBtn\ntap startBtn");
        Assert.Equal(served, game.App.my_keepsakes);
        // The cloud's cats come without their friendship; one back at full friendship has given already.
        foreach (int id in served) game.App.getMyCat(id)!.friendsy = 100;
        ServeTheWish(game);
        Assert.Equal(served, game.App.my_keepsakes);
        Assert.Equal(served.Count, game.Services.Diary.Diary.days.Sum(d => d.keepsakes));
        game.Dispose();
    }
}

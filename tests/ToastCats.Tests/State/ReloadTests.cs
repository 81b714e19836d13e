/*
 * Plays a shop up to some point, makes the title load again, and checks what the shop looks like
 * when it comes back. The reload comes from a language switch, a cloud load, a game over, or a
 * quit followed by Relaunch on the same data folder. InTheSettings and BackToTheShop walk the
 * player through the buttons, and StartBakingTheWish gets a paid toast under way. Many checks
 * compare three things that must agree: the record in memory, the save on disk and what the scene
 * shows. Time is game time, so the waits decide whether a toast is baking, baked or being eaten.
 */
using System.Text.Json.Nodes;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.State;

/// <summary>
/// A language switch, a load from the cloud and a game over load the title again on the same
/// record: the shop that comes back is built from what the record holds, and keeps what the
/// player paid and earned.
/// </summary>
public class ReloadTests
{
    /// <summary>
    /// Waits 0.4 seconds between opening the panel and tapping the button in it, and then runs a
    /// frame so the tap takes effect. It does not wait for the title; callers do that.
    /// </summary>
    static void InTheSettings(ReturningGame shop, string button)
    {
        shop.Game.Player.Tap("openSetupPanelBtn");
        shop.Game.Wait(0.4);
        shop.Game.Player.Tap(button);
        shop.Game.Frames(1);
    }

    /// <summary>The settings' language button, then Start on the title that comes back.</summary>
    static void SwitchLanguage(ReturningGame shop)
    {
        InTheSettings(shop, "toEnglishBtn");
        BackToTheShop(shop);
    }

    /// <summary>
    /// Start can only be tapped once the title shows it. The frames and the wait after it give the
    /// shop time to be set up before a test looks at it.
    /// </summary>
    static void BackToTheShop(ReturningGame shop)
    {
        shop.Game.UntilShown("startBtn");
        shop.Game.Player.Tap("startBtn");
        shop.Game.Frames(2);
        shop.Game.Wait(1.1);
    }

    /// <summary>A shop whose guest has just been served and left, raising the level.</summary>
    static ReturningGame LevelledUp(Action<App> setUp)
    {
        var shop = new ReturningGame(2, setUp);
        shop.BakeTheWish();
        shop.Serve();
        shop.Game.Wait(1.05);
        return shop;
    }

    [Fact]
    public void A_language_switch_while_the_level_up_popup_is_up_lets_every_later_guest_come()
    {
        // The card leaves nothing behind it in reach, so the settings were open before it came.
        using var shop = new ReturningGame(2, app => app.heart = 9);
        shop.BakeTheWish();
        // The guest is still eating when the settings open. The meal then ends during the wait and
        // its hearts, on top of the 9, raise the level.
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        shop.Game.Player.Tap("openSetupPanelBtn");
        shop.Game.Wait(4.1);
        Assert.True(shop.Shown("lvPanel"));
        shop.Game.Player.Tap("toEnglishBtn");
        shop.Game.Frames(1);
        BackToTheShop(shop);
        // The first guest could come from the reload alone. Serving it and seeing another arrive
        // shows that guests are no longer held back by the popup that was cut short.
        for (int guest = 0; guest < 2; guest++)
        {
            shop.BakeTheWish();
            shop.Serve();
            shop.Game.Wait(2.2);
            Assert.Single(shop.Game.Scene.FindAll("catGuest"));
            Assert.True(shop.Shown("catGuest/likeBoxObj"));
        }
    }

    [Fact]
    public void A_game_over_brought_by_the_cat_that_levelled_up_starts_a_game_whose_guests_are_not_held()
    {
        // With 9 hearts the meal raises the level, and from -100 coins its pay cannot bring the
        // balance back above zero. The level-up and the game over therefore fall on the same
        // guest.
        using var shop = LevelledUp(app => (app.heart, app.coin) = (9, -100));
        Assert.True(shop.Shown("gameOverPanel"));
        // The hold on further guests is on at this point; without this check the last line could
        // pass for no reason.
        Assert.True(shop.App.is_stop_next_cat);

        // Raises the event directly instead of tapping a button on the panel.
        EventManager.TriggerEvent(Events.clickGameOver);
        shop.Game.Frames(1);
        shop.Game.UntilShown("startBtn");
        Assert.False(shop.App.is_stop_next_cat);
    }

    [Fact]
    public void A_bread_and_topping_chosen_before_a_language_switch_are_gone_after_it_and_nothing_hidden_is_charged()
    {
        using var shop = new ReturningGame(setUp: app => app.coin = 205, extraFoods: [2]);
        shop.OpenBox();
        shop.Choose(1, 6);
        Assert.NotNull(shop.App.select_s_food);
        // Closes the box with the choice made but nothing baked or paid.
        shop.Game.Player.Back();
        shop.Game.Wait(0.5);
        SwitchLanguage(shop);

        shop.OpenBox();
        Assert.Null(shop.App.select_m_food);
        Assert.Null(shop.App.select_s_food);
        shop.Choose(2, 18);
        Assert.False(shop.Shown("alertBoxObj"));
        Assert.Equal((2, 18), (shop.App.select_m_food?.id, shop.App.select_s_food?.id));
        // Bread 2 and topping 18 must fill the first two slots. Had topping 6 survived the switch,
        // 18 would not be the only topping and could have landed in this third slot.
        Assert.Null(shop.App.select_p_food);
        Assert.True(shop.Shown("mixItemMImg") && shop.Shown("mixItemSImg") && !shop.Shown("mixItemPImg"));

        // Only the two foods on show may be paid for; a topping kept from before would make the
        // balance lower than 205 minus this price.
        int price = shop.App.getFoodItem(2)!.buy_coin + shop.App.getFoodItem(18)!.buy_coin;
        shop.Bake();
        Assert.Equal(205 - price, shop.App.coin);
    }

    /// <summary>Bakes the guest's wish; returns the coins left once it is charged.</summary>
    static int StartBakingTheWish(ReturningGame shop)
    {
        var wish = shop.App.nowFinishFood!;
        shop.OpenBox();
        // Empty slots of the wish are 0 and are no food to choose.
        shop.Choose(new[] { wish.m, wish.t1, wish.t2 }.Where(id => id != 0).ToArray());
        shop.Game.Player.Tap("makeFoodBtn");
        // One frame is enough for the charge to be taken, while the toast itself has barely begun
        // to bake.
        shop.Game.Frames(1);
        return shop.App.coin;
    }

    [Fact]
    public void A_language_switch_while_a_toast_bakes_keeps_its_charge_and_the_toast_waits_on_its_plate()
    {
        using var shop = new ReturningGame(setUp: app => app.coin = 205);
        int charged = StartBakingTheWish(shop);
        // The variable holds the coins left, not the price, so less than 205 means something was
        // paid.
        Assert.True(charged < 205);
        EventManager.TriggerEvent(Events.toEnglish);
        shop.Game.Frames(1);
        BackToTheShop(shop);
        Assert.Equal(charged, shop.App.coin);
        Assert.Equal(charged, SaveFiles.Read(shop.Game.DataDir).coin);

        // The switch came one frame or so into baking, yet the toast comes back finished: it can
        // be dragged or thrown away at once.
        Assert.True(shop.Shown("dragPlateObj") && shop.Shown("trashBtn"));
        shop.Serve();
        Assert.True(shop.Shown("catGuest/heartObj"));
        shop.Game.Wait(1.1);
        Assert.True(shop.Shown("openMaterialBtnObj"));
        Assert.Null(shop.App.make_food);
    }

    // What stood at the counter when the program quit; only a toast not yet eaten comes back, finished on its plate.
    [Theory]
    [InlineData("frames 1", true)]
    [InlineData("wait 5", true)]
    [InlineData("wait 5\ndrag dragPlateObj to catGuest\nwait 3.5", false)]
    [InlineData("wait 5\nraise gameOver\nexpect visible gameOverPanel", false)]
    public void A_toast_paid_for_before_a_restart_waits_on_its_plate_after_it(string untilQuit, bool comesBack)
    {
        using var shop = new ReturningGame(setUp: app => app.coin = 205);
        int charged = StartBakingTheWish(shop);
        shop.Game.Run(untilQuit);
        // Ends the run as quitting does, before the next game starts from what was saved.
        shop.Game.Host.EndRun();
        using var game = shop.Game.Relaunch();
        game.Run("""
            until visible startBtn
            tap startBtn
            frames 2
            wait 1.1
            """);

        Assert.Equal(comesBack, game.Find("trashBtn").ActiveInHierarchy);
        Assert.Equal(comesBack, game.App.make_food is not null);
        // Where the toast was eaten or the game was lost, there is no plate left to check.
        if (!comesBack) return;
        // The toast was paid for before the quit, so it is neither charged again nor refunded.
        Assert.Equal(charged, game.App.coin);
        Assert.False(game.Find("openMaterialBtnObj").ActiveInHierarchy);
        // The toast that came back must work like a fresh one: the guest eats it, the heart
        // appears, and the counter returns to its empty state.
        game.Run("""
            until visible catGuest/likeBoxObj 2
            drag dragPlateObj to catGuest
            wait 3.05
            expect visible catGuest/heartObj
            wait 1.1
            expect visible openMaterialBtnObj
            expect hidden trashBtn
            """);
        Assert.Null(game.App.make_food);
    }

    // A save's toast is checked against the catalogue: a bread first, then toppings, each slot 0 or a known food.
    [Theory]
    [InlineData(999, 0, 0)]
    [InlineData(6, 18, 0)]
    [InlineData(1, 0, 6)]
    [InlineData(1, 1, 0)]
    public void A_saved_toast_that_cannot_be_is_left_out_with_an_error(int m, int t1, int t2)
    {
        // In turn: a food that does not exist, a topping where the bread belongs, a topping after
        // an empty slot, and a bread used as a topping. The rest of the save must still load and
        // the counter be free to bake.
        using var game = new HeadlessGame(prepare: SaveFiles.With(Saved(m, t1, t2)));
        game.Run("""
            until visible startBtn
            tap startBtn
            frames 2
            wait 1.1
            expect visible openMaterialBtnObj
            expect hidden trashBtn
            """);
        Assert.Null(game.App.make_food);
        Assert.Contains(game.Logs.Errors, l => l == "The save's make_food is no toast the counter can bake; it was left out.");
    }

    static App Saved(int m, int t1, int t2)
    {
        var save = SaveFiles.Returning();
        // Marks the update notice as already shown, so it does not stand in front of the shop.
        save.updateVers.Add(new UpdateVer("2.14") { popupCnt = 3 });
        save.make_food = new ToastCats.Game.Content.FinishFood(m, t1, t2);
        return save;
    }

    [Fact]
    public void A_language_switch_mid_meal_keeps_the_charge_and_the_meal_pays_before_the_shop_goes()
    {
        using var shop = new ReturningGame(setUp: app => app.coin = 205);
        int charged = StartBakingTheWish(shop);
        shop.Game.Wait(5);
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        // One second into a meal that takes about three, so nothing has been paid yet when the
        // switch begins.
        shop.Game.Wait(1);
        SwitchLanguage(shop);

        // Cat 1 fed its wish pays 2 to 4 hearts and 10 to 17 coins.
        Assert.InRange(shop.App.coin, charged + 10, charged + 17);
        Assert.InRange(shop.App.heart, 2, 4);
        // The rest of the meal's outcome counts as well: the cat's friendship goes up by one, and
        // the save on disk has the same coins as memory.
        Assert.Equal(1, shop.App.my_cats[0].friendsy);
        Assert.Equal(shop.App.coin, SaveFiles.Read(shop.Game.DataDir).coin);
        // The toast was eaten: none comes back to the counter.
        Assert.Null(shop.App.make_food);
        Assert.True(shop.Shown("openMaterialBtnObj"));
    }

    [Fact]
    public void A_load_from_the_cloud_mid_meal_keeps_the_game_it_replaces_with_the_meal_paid()
    {
        using var shop = new ReturningGame(setUp: app => app.coin = 205);
        // Put in the data folder while the game runs. Its 777 coins cannot be mistaken for the 205
        // the local game began with.
        GameFiles.Cloud(GameFiles.CloudGame(new JsonObject
        {
            ["coin"] = 777,
            ["my_cats_ids"] = "1",
            ["my_materials_ids"] = "1/6/18",
        }))(shop.Game.DataDir);
        int charged = StartBakingTheWish(shop);
        shop.Game.Wait(5);
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        shop.Game.Wait(1);
        InTheSettings(shop, "loadCloudDataBtn");
        shop.Game.Wait(0.4);
        shop.Game.Player.Tap("cloudLoadOkBtn");
        shop.Game.UntilShown("startBtn");
        Assert.Equal(777, shop.App.coin);
        Assert.Null(shop.App.make_food);
        // The replaced game is kept in a single file beside the save. Its coins and hearts include
        // the meal's pay, so the meal was settled before that copy was written.
        var kept = System.Text.Json.JsonSerializer.Deserialize<App>(
            File.ReadAllBytes(Assert.Single(Directory.GetFiles(shop.Game.DataDir, "app.before-cloud-*"))), ToastCats.Game.Platform.SaveJson.Options)!;
        Assert.InRange(kept.coin, charged + 10, charged + 17);
        Assert.InRange(kept.heart, 2, 4);
    }

    // Fever lasts 5 minutes and the eyes 10; the clock moves on while the language switches, or
    // while the game is quit and started again.
    [Theory]
    [InlineData(4, true, true, false)]
    [InlineData(7, false, true, false)]
    [InlineData(11, false, false, false)]
    [InlineData(4, true, true, true)]
    [InlineData(7, false, true, true)]
    [InlineData(11, false, false, true)]
    public void Bonuses_running_at_a_language_switch_or_a_restart_show_as_running_after_it_or_end_there_once_over(int minutes, bool fever, bool eyes, bool restart)
    {
        using var shop = new ReturningGame();
        // Each ad watched through; its reward comes a second after it closes at the latest.
        foreach (var (offer, watch) in new[] { ("feverTimeBtn", "feverTimeOkBtn"), ("eyesBtn", "showRewardEyesBtn") })
            shop.Game.Run($"tap {offer}\ntap {watch}\nframes 1\nwait 5.05\ntap closeAdBtn\nwait 1.1");
        Assert.True(shop.Shown("feverMode") && shop.Shown("eyesBoxObj"));
        // Both bonuses began a few seconds ago, which the whole minutes leave room for. At 7
        // minutes fever's 5 are over and the eyes' 10 are not; at 11 both have ended.
        var later = shop.Game.Services.Clock.Now.AddMinutes(minutes);
        if (!restart)
        {
            shop.Game.Services.Clock.SetTo(later);
            SwitchLanguage(shop);
            // Three things must agree for each bonus: the flag, its display, and the button that
            // offers it, which shows only while the bonus is not running.
            Assert.Equal((fever, fever, !fever), (shop.App.isFeverTime, shop.Shown("feverMode"), shop.Shown("feverTimeBtn")));
            Assert.Equal((eyes, eyes, !eyes), (shop.App.isEyesTime, shop.Shown("eyesBoxObj"), shop.Shown("eyesBtn")));
            return;
        }
        shop.Game.Host.EndRun();
        using var game = shop.Game.Relaunch();
        // The clock is moved before Start, so a bonus that ran out while the game was closed has
        // already ended when the shop opens.
        game.Services.Clock.SetTo(later);
        game.Run("until visible startBtn\ntap startBtn\nuntil visible catGuest/likeBoxObj 3");
        Assert.Equal((fever, fever, !fever), (game.App.isFeverTime, game.Find("feverMode").ActiveInHierarchy, game.Find("feverTimeBtn").ActiveInHierarchy));
        Assert.Equal((eyes, eyes, !eyes), (game.App.isEyesTime, game.Find("eyesBoxObj").ActiveInHierarchy, game.Find("eyesBtn").ActiveInHierarchy));
    }
}

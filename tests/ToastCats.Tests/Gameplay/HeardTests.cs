/*
 * Checks which sounds the game plays, in what order and how often. Heard turns the log into a list
 * of names, and HeardWhile runs an action and returns what that action added, so most tests can
 * compare an exact list and catch an extra sound as well as a missing one. Steps that merely set
 * the scene therefore run outside HeardWhile. The log tells that a sound started but not whether
 * it still plays, so the tests of the baking hum and the music also look into the audio channels.
 */
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

/// <summary>The game heard through its debug log: one "sound NAME" line for each sound it plays.</summary>
public class HeardTests
{
    static List<string> Heard(HeadlessGame game)
    {
        // The spread copies the names while the lock is held; a query returned as it is would read
        // the lines later, outside the lock. The slice drops the six characters of the prefix, so
        // "sound touch" becomes "touch".
        lock (game.Logs.Lines)
            return [.. game.Logs.Lines.Where(l => l.Line.StartsWith("sound ", StringComparison.Ordinal)).Select(l => l.Line[6..])];
    }

    /// <summary>What the game played while <paramref name="act"/> ran.</summary>
    static List<string> HeardWhile(HeadlessGame game, Action act)
    {
        // The count marks where the action's own sounds begin: with 2 heard before and 5 after,
        // the slice returns those at index 2, 3 and 4. This relies on the log growing at its end.
        int before = Heard(game).Count;
        act();
        return Heard(game)[before..];
    }

    [Fact]
    public void The_title_plays_its_own_music_and_no_cat_the_shop_chimes_once_for_its_first_guest()
    {
        var save = SaveFiles.Returning();
        save.updateVers.Add(new ToastCats.Game.State.UpdateVer("2.14") { popupCnt = 3 }); // no update notice over the title
        using var game = new HeadlessGame(prepare: SaveFiles.With(save));
        game.UntilShown("startBtn");
        game.Wait(3);
        // A guest waits behind the title, unseen: it is not heard either.
        Assert.Equal(["bgm_title"], Heard(game));

        var shop = HeardWhile(game, () =>
        {
            game.Player.Tap("startBtn");
            game.UntilShown("catGuest/likeBoxObj");
            game.Wait(1);
        });
        Assert.Equal(["touch", "bgm_shop", "cat_in"], shop);
    }

    [Fact]
    public void A_box_game_is_heard_tap_by_tap_with_the_cat_popping_out_the_end_and_its_coins()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        // The wait lets the view finish opening, since a tap during the animation counts for
        // nothing and would upset the count of taps below.
        Assert.Equal(["touch"], HeardWhile(game, () => { game.Player.Tap("showBoxGameViewBtn"); game.Wait(0.6); }));
        var taps = new List<List<string>>();
        for (int i = 0; i < 78; i++)
        {
            taps.Add(HeardWhile(game, () => game.Player.Tap("touchBtnObj")));
            // Kept outside HeardWhile, so each list holds what its own tap set off. The pause also
            // lets the cat's animation end, without which the next tap would not count.
            game.Wait(0.6);
        }
        // Each tap one sound: the cat pops out at every fifth tap of a round of eight (stages 2 to 9), the last ends the game.
        Assert.All(taps, t => Assert.Single(t));
        var sounds = taps.Select(t => t[0]).ToList();
        Assert.Equal("well_done", sounds[^1]);
        // Counting from zero, the fifth tap of each eight has i % 8 == 4: 4, 12, 20 and so on to
        // 76, the tap just before the one that ends the game. Comparing the positions, not just
        // their number, catches a pop at the wrong tap.
        Assert.Equal(Enumerable.Range(0, 77).Where(i => i % 8 == 4), Enumerable.Range(0, 77).Where(i => sounds[i] == "box_pop"));
        Assert.All(sounds.Take(77).Where(s => s != "box_pop"), s => Assert.Equal("box_tap", s));

        // A tap while the cat's animation runs counts for nothing, and is not heard.
        Assert.Equal(["coins"], HeardWhile(game, () => game.Player.Tap("addCoinBtn")));
        Assert.Equal(["touch"], HeardWhile(game, () => { game.Player.Tap("hideBoxGameViewBtn"); game.Wait(0.5); }));
    }

    [Fact]
    public void A_tap_on_the_box_during_its_animation_is_not_heard()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        game.Player.Tap("showBoxGameViewBtn");
        // There is no wait after the opening press, so this tap falls into the view's animation
        // and must stay silent.
        Assert.Empty(HeardWhile(game, () => game.Player.Tap("touchBtnObj")));
    }

    [Fact]
    public void A_purchase_is_heard_from_opening_the_shop_to_its_ka_ching_and_the_close()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        // Nine taps give nine sounds in the same order, and the sixth is the confirmed purchase.
        // The expect after it ties the sound to a purchase that really went through.
        var heard = HeardWhile(game, () => game.Run("""
            tap openShopBtn
            wait 0.4
            tap shopSideTabBtn
            tap shopItem1/buyMaterialBtn
            wait 0.4
            tap shopBuyCancelBtn
            tap shopItem1/buyMaterialBtn
            wait 0.4
            tap shopBuyOkBtn
            expect buyed_shop_items[0] == 1
            tap shopATabBtn
            tap shopMainTabBtn
            tap closeShopBtn
            """));
        // Cancel is only a press; the OK that buys is the ka-ching alone.
        Assert.Equal(["touch", "touch", "touch", "touch", "touch", "buy", "touch", "touch", "touch"], heard);
    }

    [Fact]
    public void Fever_is_heard_from_its_button_through_the_ad_to_its_fanfare()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        // Three taps give the three touches. The fanfare has no tap of its own: it follows in the
        // last wait, after the ad is closed.
        var heard = HeardWhile(game, () => game.Run("""
            tap feverTimeBtn
            tap feverTimeOkBtn
            frames 1
            wait 5.05
            tap closeAdBtn
            wait 1.05
            expect isFeverTime == true
            """));
        Assert.Equal(["touch", "touch", "touch", "fever"], heard);
    }

    [Fact]
    public void The_gold_ad_watched_through_is_heard_paying_its_coins_after_its_close()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        // The shop is opened and the event raised before HeardWhile starts, so the press on the
        // shop's button is not in the list below.
        game.Run("tap openShopBtn\nwait 0.4\nraise initGoldAd");
        var heard = HeardWhile(game, () => game.Run("""
            tap rewardBtnObj
            tap AdConfirmOkBtn
            frames 1
            wait 5.05
            tap closeAdBtn
            wait 1.05
            """));
        Assert.Equal(["touch", "touch", "touch", "coins"], heard);
    }

    [Fact]
    public void The_machine_hums_while_it_bakes_and_stops_when_the_toast_is_done()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        // Looks for a channel that still holds the looping clip, because the log has no line for a
        // sound that stops.
        bool Humming() => game.Audio.Channels.Values.Any(c => c.Clip == "baking" && c.Loop);
        shop.OpenBox();
        shop.Choose(1);
        var baking = HeardWhile(game, () => { game.Player.Tap("makeFoodBtn"); game.Wait(3); });
        Assert.Equal(["touch", "baking"], baking);
        Assert.True(Humming());
        // The first wait ended 3 seconds after the press with the machine still humming; this one
        // runs to 5 seconds, so the toast must be done in between.
        Assert.Equal(["machine_done"], HeardWhile(game, () => game.Wait(2)));
        Assert.False(Humming());
    }

    [Fact]
    public void The_shops_three_pieces_take_turns_round_and_round()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        // Single throws unless exactly one channel holds a music clip, so each call also proves
        // that two pieces do not play over each other.
        string Playing() => game.Audio.Channels.Values.Single(c => c.Clip.StartsWith("bgm_", StringComparison.Ordinal)).Clip;
        var order = new List<string> { Playing() };
        for (int i = 0; i < 3; i++)
        {
            // Ends the current piece by hand, and the frame after it gives the game the chance to
            // notice and start the next.
            game.Audio.Finish(order[^1]);
            game.Frames(1);
            order.Add(Playing());
        }
        Assert.Equal(["bgm_shop", "bgm_shop2", "bgm_shop3", "bgm_shop"], order);
        // Each is heard once as it starts.
        Assert.Equal(order.Skip(1), Heard(game).Where(s => s.StartsWith("bgm_", StringComparison.Ordinal)).Skip(2));
    }

    // Each control a player may press, with the steps that bring it on screen: each press is heard, and once
    // (the camera's by its shutter alone).
    [Theory]
    [InlineData("", "openMaterialBtnObj", "touch")]
    [InlineData("tap openMaterialBtnObj\nwait 0.5", "mixSideTabBtn", "touch")]
    [InlineData("tap openMaterialBtnObj\nwait 0.5\ntap mixSideTabBtn", "mixMainTabBtn", "touch")]
    [InlineData("tap openMaterialBtnObj\nwait 0.5", "closeMaterialBoxBtn", "touch")]
    [InlineData("tap openBookBtn\nwait 0.4", "closeBookBtn", "touch")]
    [InlineData("", "showBoxGameViewBtn", "touch")]
    [InlineData("tap showBoxGameViewBtn\nwait 0.6", "hideBoxGameViewBtn", "touch")]
    [InlineData("", "feverTimeBtn", "touch")]
    [InlineData("tap feverTimeBtn", "feverTimeCloseBtn", "touch")]
    [InlineData("", "eyesBtn", "touch")]
    [InlineData("tap eyesBtn", "eyesMsgCloseBtn", "touch")]
    [InlineData("tap eyesBtn", "showRewardEyesBtn", "touch")]
    [InlineData("tap eyesBtn\ntap showRewardEyesBtn\nframes 1", "closeAdBtn", "touch")]
    [InlineData("tap openSetupPanelBtn\nwait 0.4", "saveCloudBtn", "touch")]
    [InlineData("tap openSetupPanelBtn\nwait 0.4", "loadCloudDataBtn", "touch")]
    [InlineData("tap openSetupPanelBtn\nwait 0.4", "closeSetupPanelBtn", "touch")]
    [InlineData("", "cameraBtn", "shutter")]
    public void Every_press_is_heard_once(string before, string control, string sound)
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        // These steps press buttons too, so they run before the listening starts. An empty string
        // means that the control is already on screen.
        if (before.Length > 0) game.Run(before);
        var heard = HeardWhile(game, () => { game.Player.Tap(control); game.Frames(1); });
        Assert.Equal([sound], heard);
    }

    [Fact]
    public void A_level_up_its_coins_the_quest_it_completes_and_a_game_over_are_each_heard()
    {
        // Nine hearts is just short of level 2, so one liked meal brings the level-up.
        using var shop = new ReturningGame(2, app => app.heart = 9);
        var game = shop.Game;
        // Contains and not Equal, since baking and serving on the way to the level-up make sounds
        // of their own.
        Assert.Contains("level_up", HeardWhile(game, shop.ServeToLevelUp));
        // The card shows its OK button after about two seconds; an earlier tap would find nothing
        // to press.
        game.Wait(2.05);
        var ok = HeardWhile(game, () => { game.Player.Tap("okBtn"); game.Wait(0.5); });
        // The OK takes the card's coins; the quest of level 2 then shows its banner.
        Assert.Equal(["coins", "well_done"], ok);
        Assert.Equal(["touch"], HeardWhile(game, () => game.Player.Tap("clickQuestNotifyOkBtn")));

        var over = HeardWhile(game, () =>
        {
            // The event is raised directly, so the sound is tested without first running up a
            // debt.
            ToastCats.Game.State.EventManager.TriggerEvent(ToastCats.Game.State.Events.gameOver);
            game.Frames(2);
        });
        Assert.True(shop.Shown("gameOverPanel"));
        Assert.Equal(["game_over"], over);
    }
}

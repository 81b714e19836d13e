/*
 * Checks the quests from the moment they fall due to the payment of their reward. App.questCheck
 * adds a finished quest to my_quests and brings up a banner, and the coins are paid by the
 * banner's OK, not by the check. Finished and paid are thus two separate states, and the tests
 * press twice, relaunch and switch language between them to show that each reward is paid exactly
 * once. The last test earns the whole set by playing through the input.
 */
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

public class QuestTests
{
    // Level, counted visits, quests done before the check → the quest the check completes ("" for none).
    [Theory]
    [InlineData(2, 0, "", "lv2")]
    [InlineData(2, 15, "lv2", "")]
    [InlineData(3, 10, "lv2", "visit10")]
    [InlineData(6, 9, "", "lv6")]
    [InlineData(6, 10, "visit10", "lv6")]
    [InlineData(6, 10, "visit10/lv6", "")]
    [InlineData(6, 30, "visit10", "visit30")]
    [InlineData(1, 120, "visit10/visit30", "visit50")]
    [InlineData(1, 120, "visit10/visit30/visit50", "visit100")]
    [InlineData(1, 120, "visit10/visit30/visit50/visit100", "")]
    [InlineData(1, 200, "visit10/visit30/visit50/visit100", "visit150")]
    [InlineData(1, 250, "visit10/visit30/visit50/visit100/visit150/visit200", "")]
    [InlineData(10, 3, "lv6", "lv10")]
    [InlineData(25, 0, "", "lv25")]
    [InlineData(14, 60, "visit10/visit30", "visit50")]
    [InlineData(14, 60, "visit10/visit30/visit50", "lv14")]
    [InlineData(25, 250, "visit10/visit30/visit50/visit100/visit150/visit200", "lv25")]
    [InlineData(18, 40, "visit10/visit30/lv6/lv10/lv14", "lv18")]
    [InlineData(5, 3, "", "")]
    public void A_check_completes_at_most_one_due_quest_a_visit_quest_before_a_level_quest(int level, int visits, string done, string completes)
    {
        // Splits "visit10/lv6" into two quests. Without RemoveEmptyEntries, a row with nothing
        // done would start with one nameless quest in the list.
        using var shop = new ReturningGame(setUp: app => (app.now_lv, app.total_visit, app.my_quests) = (level, visits, [.. done.Split('/', StringSplitOptions.RemoveEmptyEntries)]));
        // A copy, because the check adds to the same list; compared with itself, the live list
        // would never show anything new.
        var before = shop.App.my_quests.ToList();

        // A visit quest goes first: at level 14 with 60 visits, visit50 completes and lv14 waits
        // for a later check. A level quest needs its very level, so at level 5 a missing lv2 is
        // not made up. Visits alone are not always enough: 15 at level 2 complete nothing, while
        // 10 at level 3 complete visit10.
        shop.App.questCheck();
        shop.Game.Frames(1);

        var added = shop.App.my_quests.Except(before).ToList();
        Assert.Equal(completes == "" ? [] : [completes], added);
        Assert.Equal(completes != "", shop.Shown("notifyPanel"));
        // A row without a quest ends here, as there is no reward or banner text to compare.
        if (completes == "") return;
        Assert.Equal(completes == "visit100" ? 20 : 10, shop.App.add_quest_coin);
        Assert.Equal(shop.App.quest_msg, shop.Find("questText").GetComponent<ToastCats.Engine.Widgets.Label>()!.Text);
    }

    [Fact]
    public void The_level_up_to_2_shows_lv2_after_its_card_and_OK_pays_10_coins_once_however_often_it_is_pressed()
    {
        using var shop = new ReturningGame(2, app => app.heart = 9);
        shop.ServeToLevelUp();
        // The quest is already recorded, but its banner is held back while the level-up card is
        // up.
        Assert.False(shop.Shown("notifyPanel"));
        Assert.Equal(["lv2"], shop.App.my_quests);
        Assert.Equal("초보 캔따개\n(LV 2 달성 / 보상 10 coin)", shop.App.quest_msg);
        shop.Game.Wait(2.05);
        shop.Game.Player.Tap("okBtn");
        shop.Game.Wait(0.5);
        // Read after the card's OK, which pays coins of its own, so the difference below is the
        // quest's reward alone.
        int coins = shop.App.coin;

        shop.Game.Player.Tap("clickQuestNotifyOkBtn");
        shop.Game.Player.Tap("clickQuestNotifyOkBtn");
        Assert.Equal(coins + 10, shop.App.coin);
        // The reward must be on the disk as soon as OK is pressed, or a quit right afterwards
        // would lose it.
        Assert.Equal(coins + 10, SaveRead(shop).coin);
        Assert.Equal((coins + 10).ToString(System.Globalization.CultureInfo.InvariantCulture), shop.Find("coin_text").GetComponent<ToastCats.Engine.Widgets.Label>()!.Text);
        shop.Game.Wait(0.5);
        Assert.False(shop.Shown("notifyPanel"));
        Assert.True(shop.Shown("shopPanel"));
    }

    [Fact]
    public void Two_quests_done_at_once_show_a_banner_each_in_turn_and_each_OK_pays_its_own()
    {
        using var shop = new ReturningGame(setUp: app => (app.now_lv, app.total_visit) = (6, 35));
        // One check completes one quest at most, so two calls are needed: at level 6 with 35
        // visits the first gives visit10 and the second visit30.
        shop.App.questCheck();
        shop.App.questCheck();
        shop.Game.Wait(0.5);
        Assert.Equal(["visit10", "visit30"], shop.App.my_quests);
        int coins = shop.App.coin;
        var text = shop.Find("questText").GetComponent<ToastCats.Engine.Widgets.Label>()!;
        Assert.StartsWith("지금부터", text.Text);
        // The banner leaves the wish and the controls around it in sight and in reach.
        foreach (var name in new[] { "likeBoxObj", "openShopBtn", "openBookBtn", "openSetupPanelBtn" })
            Assert.True(shop.Game.Scene.Pointer.IsUncovered(shop.Find(name)), name);

        shop.Game.Player.Tap("clickQuestNotifyOkBtn");
        // The second press comes while the first banner is leaving. It must neither pay again nor
        // answer the banner that waits behind it, so the sum rises by 10 and not by 20.
        shop.Game.Player.Tap("clickQuestNotifyOkBtn");
        Assert.Equal(coins + 10, shop.App.coin);
        // Long enough for the first banner to go and the second to take its place.
        shop.Game.Wait(0.9);
        Assert.StartsWith("초보 장사꾼", text.Text);
        shop.Game.Player.Tap("clickQuestNotifyOkBtn");
        Assert.Equal(coins + 20, shop.App.coin);
        shop.Game.Wait(0.5);
        Assert.False(shop.Shown("notifyPanel"));
    }

    // A quest done is owed until its banner's OK: a quit, a language switch or a load of the
    // screen while its banner shows or waits brings the banner back, and its OK pays once.
    [Theory]
    [InlineData("quit")]
    [InlineData("language")]
    public void A_quest_banner_left_unanswered_comes_back_and_pays_once(string leave)
    {
        // Disposed in the finally block and not by using, since Relaunch replaces the game that
        // the variable holds.
        var shop = new ReturningGame(setUp: app => (app.now_lv, app.total_visit) = (6, 35));
        shop.App.questCheck();
        shop.App.questCheck();
        shop.Game.Wait(0.5);
        int coins = shop.App.coin;
        Assert.True(shop.Shown("notifyPanel"));
        var game = shop.Game;
        // Either way the game comes back to its title with both quests recorded but unpaid.
        if (leave == "quit") game = game.Relaunch();
        else
        {
            game.Player.Tap("openSetupPanelBtn");
            game.Wait(0.4);
            game.Player.Tap("toEnglishBtn");
            game.Frames(1);
        }
        try
        {
            game.UntilShown("startBtn");
            game.Player.Tap("startBtn");
            game.Frames(2);
            game.Wait(1.1);
            Assert.True(game.Find("notifyPanel").ActiveInHierarchy);
            // Each banner in the language shown: a switch to English shows them in English.
            bool english = leave == "language";
            Assert.StartsWith(english ? "Now we're open" : "지금부터", game.Find("questText").GetComponent<ToastCats.Engine.Widgets.Label>()!.Text);
            game.Player.Tap("clickQuestNotifyOkBtn");
            game.Player.Tap("clickQuestNotifyOkBtn");
            Assert.Equal(coins + 10, game.App.coin);
            game.Wait(0.9);
            Assert.StartsWith(english ? "Rookie shopkeeper" : "초보 장사꾼", game.Find("questText").GetComponent<ToastCats.Engine.Widgets.Label>()!.Text);
            game.Player.Tap("clickQuestNotifyOkBtn");
            Assert.Equal(coins + 20, game.App.coin);
            game.Wait(0.5);
            // A second relaunch shows that the paid quests are settled: no banner returns and the
            // coins stay the same.
            game = game.Relaunch();
            game.UntilShown("startBtn");
            game.Player.Tap("startBtn");
            game.Frames(2);
            game.Wait(1.1);
            Assert.False(game.Find("notifyPanel").ActiveInHierarchy);
            Assert.Equal(coins + 20, game.App.coin);
        }
        finally { game.Dispose(); }
    }

    [Fact]
    public void A_long_game_played_through_the_input_earns_every_quest()
    {
        using var game = new HeadlessGame(seed: 3);
        // The game and the player's choices both use the seed 3, so that the long run can be
        // repeated.
        new ToastCats.Game.Autoplay.AutoPlayer(game.Player, new Random(3)).Play(320);

        Assert.True(game.App.now_lv >= 25, $"level {game.App.now_lv}");
        string[] every = ["lv2", "lv6", "lv10", "lv14", "lv18", "lv25", "visit10", "visit30", "visit50", "visit100", "visit150", "visit200"];
        // Both sides are sorted, because the order in which quests are earned depends on how the
        // game went. The comparison with the save below is unsorted, so the saved order has to
        // match too.
        Assert.Equal(every.Order(StringComparer.Ordinal), game.App.my_quests.Order(StringComparer.Ordinal));
        Assert.Equal(game.App.my_quests, SaveFiles.Read(game.DataDir).my_quests);
    }

    /// <summary>
    /// Opens a second store on the game's data folder, so the values come from what was written and
    /// not from the running App.
    /// </summary>
    static ToastCats.Game.State.App SaveRead(ReturningGame shop) => new ToastCats.Game.Platform.FileSaveStore(shop.Game.DataDir, new ToastCats.Game.Platform.SaveNotices()).Load<ToastCats.Game.State.App>("app")!;
}

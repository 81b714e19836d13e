/*
 * Plays each way of earning coins, and one bake, through the headless game and checks the coin
 * count in the app, on the counter label and in the save file. Earn is the shared step: it
 * performs one named source with taps, events and waits, and its callers then compare the balance.
 * The last two tests relaunch the game right after the balance changes, so they pass only if the
 * change had already been written.
 */
using ToastCats.Engine.Widgets;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

/// <summary>Every way coins come in or go out: they stop at the integer limits, show on the counter and are saved at once.</summary>
public class CoinTests
{
    /// <summary>
    /// Only 5 below the limit, so even the smallest payout, the quest's 10, goes past int.MaxValue,
    /// where a plain unchecked add would wrap to a negative number.
    /// </summary>
    const int NearTheTop = int.MaxValue - 5;

    static string CoinText(ReturningGame shop) => shop.Find("coin_text").GetComponent<Label>()!.Text;

    /// <summary>Earns coins the way named, as a player would.</summary>
    static void Earn(ReturningGame shop, string way)
    {
        var game = shop.Game;
        // There is no default case: a misspelt way earns nothing and shows up as a wrong balance
        // in the caller.
        switch (way)
        {
            case "quest":
                shop.App.questCheck();
                game.Wait(0.5);
                game.Player.Tap("clickQuestNotifyOkBtn");
                break;
            case "box game":
                game.Player.Tap("showBoxGameViewBtn");
                // The cap of 100 taps makes a popup that never appears end in a failed test
                // instead of an endless loop.
                for (int i = 0; i < 100 && !shop.Shown("completeBoxPopup"); i++)
                {
                    game.Player.Tap("touchBtnObj");
                    game.Wait(0.6);
                }
                game.Player.Tap("addCoinBtn");
                break;
            case "gold ad":
                game.Find("shopPanel").SetActive(true);
                game.Run("""
                    raise initGoldAd
                    tap rewardBtnObj
                    tap AdConfirmOkBtn
                    frames 1
                    wait 5.05
                    tap closeAdBtn
                    wait 1.05
                    """);
                break;
            case "photo follow":
            case "video follow":
                game.Player.Tap("followBtn");
                game.Wait(0.4);
                game.Player.Tap(way == "photo follow" ? "bonusInstaBtn" : "bonusYoutubeBtn");
                break;
        }
        game.Frames(1);
    }

    [Theory]
    [InlineData("quest", 10)]
    [InlineData("box game", 30)]
    [InlineData("gold ad", 30)]
    [InlineData("photo follow", 50)]
    [InlineData("video follow", 50)]
    public void Coins_paid_are_shown_and_saved_at_once_and_stop_at_the_limit(string way, int pays)
    {
        // For the quest, 100 must become 110, while 2147483642 must stop at 2147483647. Each start
        // gets its own game, so the first payout cannot affect the second.
        foreach (var (start, want) in new[] { (100, 100 + pays), (NearTheTop, int.MaxValue) })
        {
            using var shop = new ReturningGame(setUp: app => (app.total_visit, app.coin) = (10, start));
            Earn(shop, way);
            Assert.Equal(want, shop.App.coin);
            Assert.Equal(want.ToString(System.Globalization.CultureInfo.InvariantCulture), CoinText(shop));
            Assert.Equal(want, SaveFiles.Read(shop.Game.DataDir).coin);
        }
    }

    [Fact]
    public void The_gold_ads_coins_and_its_cool_down_outlive_a_kill_right_after_the_grant()
    {
        using var shop = new ReturningGame(setUp: app => app.coin = 100);
        Earn(shop, "gold ad");
        Assert.Equal(130, shop.App.coin);

        using var again = shop.Game.Relaunch();
        again.UntilShown("startBtn");
        Assert.Equal((130, 1, HeadlessGame.Start), (again.App.coin, again.App.reward_count, again.App.check_reward_date));
    }

    [Fact]
    public void A_bake_charge_outlives_a_kill_right_after_Bake()
    {
        using var shop = new ReturningGame(setUp: app => app.coin = 100);
        shop.OpenBox();
        shop.Choose(1, 6);
        shop.Game.Player.Tap("makeFoodBtn");
        // The charge is read from the app, so the test does not depend on the price. The check
        // below it is needed because a bake that charged nothing would otherwise satisfy the two
        // equality checks.
        int charged = shop.App.coin;
        Assert.True(charged < 100);
        Assert.Equal(charged, SaveFiles.Read(shop.Game.DataDir).coin);

        using var again = shop.Game.Relaunch();
        again.UntilShown("startBtn");
        Assert.Equal(charged, again.App.coin);
    }
}

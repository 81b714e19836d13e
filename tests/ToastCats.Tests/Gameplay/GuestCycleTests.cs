/*
 * Plays the meal cycle at the counter: a guest wishes, the player bakes and drags the plate over,
 * and the cat's judgement moves coins, hearts, friendship and visits. Most tests start a
 * ReturningGame, whose seed fixes the guest and the wish, act through the player's input and then
 * compare App's numbers with the objects shown on screen. The waits pick the moment of each check,
 * between judgement, alert and next guest. A few rules, such as the limits of friendship and the
 * equality of wishes, are tested on the state classes with no game running.
 */
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

public class GuestCycleTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_liked_meal_pays_within_the_cats_ranges_and_raises_friendship(int seed)
    {
        using var shop = new ReturningGame(seed);
        var cat = shop.Guest;
        shop.BakeTheWish();
        // Read after baking, because making a toast costs coins: a balance taken earlier would mix
        // that cost into the cat's pay.
        int coinBefore = shop.App.coin;
        shop.Serve();

        Assert.True(shop.Shown("catGuest/heartObj/heart_like"));
        int hearts = shop.App.heart, coins = shop.App.coin - coinBefore;
        // InRange includes both ends, so the cat's maximum itself must not come up: with a minimum
        // of 2 and a maximum of 5, the pay may be 2, 3 or 4.
        Assert.InRange(hearts, cat.min_heart, cat.max_heart - 1);
        Assert.InRange(coins, cat.min_coin, cat.max_coin - 1);
        Assert.Equal(1, cat.friendsy);
        Assert.Equal(1, cat.total_visit);

        // The cat's own count of visits is already up at the judgement; the shop's count is
        // checked after this wait, together with the new guest.
        shop.Game.Wait(1.05);
        Assert.Equal(1, shop.App.total_visit);
        Assert.True(shop.Shown("catGuest"), "the next guest comes at once");
    }

    [Fact]
    public void During_fever_time_a_liked_meal_pays_double_coins_and_flashes_the_alert()
    {
        using var shop = new ReturningGame(5);
        var cat = shop.Guest;
        shop.App.isFeverTime = true;
        shop.App.myFeverTimeTime = shop.Game.Services.Clock.Now;
        shop.BakeTheWish();
        int coinBefore = shop.App.coin;
        // Done by hand instead of through Serve, so that the test can stop at 2.05 seconds, while
        // the alert is up, and read the coins a second later.
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        shop.Game.Wait(2.05);
        Assert.True(shop.Shown("feverAlert"));
        shop.Game.Wait(1);

        int coins = shop.App.coin - coinBefore;
        Assert.InRange(coins, 2 * cat.min_coin, 2 * (cat.max_coin - 1));
        // The range alone would let a wrong sum through. With a minimum of 2 and a maximum of 5 it
        // runs from 4 to 8, and a 5 or 7 in it could not be a doubled pay.
        Assert.Equal(0, coins % 2);
        shop.Game.Wait(0.3);
        Assert.False(shop.Shown("feverAlert"), "the alert ends with its animation");
    }

    // In fever time as well: "FEVER x2" promises doubled coins, so a meal not wished for pops no alert.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(6, false)]
    [InlineData(9, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(6, true)]
    [InlineData(9, true)]
    public void A_meal_not_wished_for_pays_nothing_when_bad_and_the_minimum_when_normal(int seed, bool fever)
    {
        using var shop = new ReturningGame(seed, extraFoods: 2);
        var cat = shop.Guest;
        // Friendship starts above zero so that the loss of one after a bad meal can be seen and is
        // not hidden by the floor.
        cat.friendsy = 3;
        shop.App.isFeverTime = fever;
        shop.App.myFeverTimeTime = shop.Game.Services.Clock.Now;
        shop.OpenBox();
        shop.Choose(2); // bread alone: every wish names a topping
        shop.Bake();
        int coinBefore = shop.App.coin;
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        shop.Game.Wait(2.05);
        Assert.False(shop.Shown("feverAlert"), "the alert flashes as the cat judges");
        shop.Game.Wait(1);

        // The seed decides whether the cat finds the meal bad or normal, so the heart on screen
        // picks the set of rules to check. Both sets hold with fever on and off: the normal meal's
        // minimum is not doubled.
        if (shop.Shown("catGuest/heartObj/heart_bad"))
        {
            Assert.Equal(coinBefore, shop.App.coin);
            Assert.Equal(0, shop.App.heart);
            Assert.Equal(2, cat.friendsy);
            Assert.Equal(1, cat.total_visit);
        }
        else
        {
            Assert.True(shop.Shown("catGuest/heartObj/heart_normal"));
            Assert.Equal(coinBefore + cat.min_coin, shop.App.coin);
            Assert.Equal(cat.min_heart, shop.App.heart);
            Assert.Equal(3, cat.friendsy);
            Assert.Equal(0, cat.total_visit);
        }
    }

    [Fact]
    public void Friendship_never_drops_below_zero()
    {
        var app = new ToastCats.Game.State.App();
        app.my_cats.Add(ToastCats.Game.Content.CatCatalog.Build().First());
        app.updateFriendsy(1, false);
        Assert.Equal(0, app.my_cats[0].friendsy);
        Assert.Equal(1, app.my_cats[0].total_visit);
        // The upper end holds as well: a liked meal at 100 leaves the friendship at 100.
        app.my_cats[0].friendsy = 100;
        app.updateFriendsy(1, true);
        Assert.Equal(100, app.my_cats[0].friendsy);
    }

    [Fact]
    public void Wishes_compare_bread_and_toppings_in_order()
    {
        // Foods compare by value, so two built separately from 1, 6, 6 are equal, but swapping 8
        // and 9 makes another food.
        Assert.NotEqual(new ToastCats.Game.Content.FinishFood(1, 8, 9), new ToastCats.Game.Content.FinishFood(1, 9, 8));
        Assert.Equal(new ToastCats.Game.Content.FinishFood(1, 6, 6), new ToastCats.Game.Content.FinishFood(1, 6, 6));
    }

    [Fact]
    public void A_wish_may_name_one_topping_twice_and_a_toast_with_it_twice_meets_it()
    {
        // Seeds are tried until the wish names strawberry jam twice (one topping owned besides tomato).
        for (int seed = 1; seed < 60; seed++)
        {
            using var shop = new ReturningGame(seed);
            var wish = shop.App.nowFinishFood!;
            if (wish.t1 != wish.t2) continue;
            shop.BakeTheWish();
            shop.Serve();
            Assert.True(shop.Shown("catGuest/heartObj/heart_like"));
            return;
        }
        // Reached when none of the seeds 1 to 59 gave such a wish; without it the test would pass
        // having checked nothing.
        Assert.Fail("no seed gave a wish with the same topping twice");
    }

    [Fact]
    public void The_first_guest_of_a_new_game_wishes_for_one_bread_and_one_topping()
    {
        for (int seed = 1; seed <= 6; seed++)
        {
            using var game = new HeadlessGame(seed: seed);
            // Zero stands for no food in a wish, so t1 set and t2 at zero means exactly one
            // topping. Several seeds are played so that the rule does not rest on one lucky draw.
            var result = game.Script(FirstRun.ToFirstLine + """
                tap clickTalkNextBtn
                wait 0.4
                tap clickTalkNextBtn
                wait 1.1
                expect visible catGuest/likeBoxObj
                expect nowFinishFood.m == 1
                expect nowFinishFood.t1 != 0
                expect nowFinishFood.t2 == 0
                """);
            Assert.True(result.Passed, result.Message);
        }
    }

    [Fact]
    public void Coins_may_go_negative_at_the_counter_and_show_the_debt_marker()
    {
        using var shop = new ReturningGame(3, app => app.coin = 3);
        Assert.False(shop.Shown("minusObj"));
        shop.OpenBox();
        shop.Choose(1, 6, 18);
        shop.Game.Player.Tap("makeFoodBtn");
        // The three foods cost 7 coins together, so 3 becomes -4: too few coins do not stop the
        // baking.
        Assert.Equal(-4, shop.App.coin);
        Assert.True(shop.Shown("minusObj"));
        Assert.Equal("-4", shop.Find("coin_text").GetComponent<ToastCats.Engine.Widgets.Label>()!.Text);
    }

    [Theory]
    [InlineData(-50, false)]
    [InlineData(-51, true)]
    public void The_level_check_ends_the_game_at_a_debt_beyond_fifty(int coin, bool over)
    {
        using var shop = new ReturningGame();
        shop.App.coin = coin;
        shop.App.lvCheck();
        shop.Game.Frames(1);
        Assert.Equal(over, shop.Shown("gameOverPanel"));
    }

    [Fact]
    public void A_game_over_is_final_once_its_panel_shows_though_the_player_quits_there()
    {
        // Not a using declaration, because Relaunch hands back another game: the finally block
        // disposes the one that the variable game holds at the end.
        var shop = new ReturningGame(1, app => (app.coin, app.heart, app.now_lv, app.total_visit) = (-60, 30, 3, 40));
        var game = shop.Game;
        try
        {
            // Bread alone is never the wish: the cat pays little, and the debt stays beyond fifty.
            shop.OpenBox();
            shop.Choose(1);
            shop.Bake();
            game.Run("drag dragPlateObj to catGuest\nuntil visible gameOverPanel 6");
            Assert.True(game.App.coin < -50);
            // The panel's game is already the one on the disk, as a killed program would leave it.
            var saved = SaveFiles.Read(game.DataDir);
            // The setup gave -60 coins, 30 hearts and level 3, all different from a new game's
            // values, so anything carried over would show here.
            Assert.Equal((50, 0, 1), (saved.coin, saved.heart, saved.now_lv));
            // The guest leaves behind the panel and the game saves again; then the player quits.
            game.Wait(3);
            Assert.Equal(50, SaveFiles.Read(game.DataDir).coin);
            game.Host.EndRun();

            game = game.Relaunch();
            game.UntilShown("startBtn");
            Assert.Equal((50, 0, 1, 0), (game.App.coin, game.App.heart, game.App.now_lv, game.App.total_visit));
            // The player is treated as new again, and the opening talk starts from its first line.
            Assert.True(game.App.is_run_first);
            game.Run("tap startBtn\nuntil visible talkPanel\nexpect now_talk == 1");
        }
        finally { game.Dispose(); }
    }
}

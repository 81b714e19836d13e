/*
 * Plays meals from saves that hold extreme or contradictory numbers and reads the totals back.
 * Plain int arithmetic wraps in C#, so an unguarded sum would turn a full purse into a debt. The
 * guest tests pass their edits to ReturningGame as a setup callback, and EveryCat is called there
 * so that the guest who comes already carries them.
 */
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

/// <summary>Hand-edited and long-played saves: counts stop at the integer limits, odd cat ranges still pay.</summary>
public class SaturationTests
{
    // Every cat a returning player owns (the start adds cats 16 to 21), so whichever comes is hand-edited.
    static void EveryCat(ToastCats.Game.State.App save, Action<ToastCats.Game.Content.Cat> edit)
    {
        var catalog = ToastCats.Game.Content.CatCatalog.Build().ToList();
        // Ids count from 1 and the list from 0, so cat 16 is taken from index 15; this relies on
        // the catalogue being built in id order.
        foreach (int id in new[] { 16, 17, 18, 19, 20, 21 }) save.my_cats.Add(catalog[id - 1]);
        foreach (var cat in save.my_cats) edit(cat);
    }

    [Fact]
    public void Coins_hearts_and_visits_at_the_limit_stay_there_after_a_liked_meal()
    {
        using var shop = new ReturningGame(1, app =>
        {
            // One below the limit: a net gain of 2 would already wrap to int.MinValue.
            app.coin = int.MaxValue - 1;
            app.heart = int.MaxValue - 1;
            app.total_visit = int.MaxValue;
            EveryCat(app, cat => cat.total_visit = int.MaxValue);
            app.now_lv = 99; // past the level table: no level-up holds the next guest
        });
        var cat = shop.Guest;
        shop.BakeTheWish();
        shop.Serve();
        Assert.True(shop.Shown("catGuest/heartObj/heart_like"));
        shop.Game.Wait(1.05);

        Assert.Equal(int.MaxValue, shop.App.coin);
        Assert.Equal(int.MaxValue, shop.App.heart);
        Assert.Equal(int.MaxValue, shop.App.total_visit);
        Assert.Equal(int.MaxValue, cat.total_visit);
        Assert.False(shop.Shown("gameOverPanel"));
        Assert.Equal("2147483647", shop.Find("coin_text").GetComponent<ToastCats.Engine.Widgets.Label>()!.Text);
    }

    [Fact]
    public void A_debt_at_the_limit_stays_a_debt_when_a_toast_is_charged()
    {
        // A charge of 1 lands exactly on int.MinValue; a larger one would wrap to a huge positive
        // balance unless it stops there.
        using var shop = new ReturningGame(1, app => app.coin = int.MinValue + 1);
        shop.OpenBox();
        shop.Choose(1, 6, 18);
        shop.Game.Player.Tap("makeFoodBtn");
        Assert.Equal(int.MinValue, shop.App.coin);
    }

    [Fact]
    public void A_cat_whose_minimum_is_above_its_maximum_pays_between_the_two()
    {
        using var shop = new ReturningGame(1, app => EveryCat(app, cat => (cat.min_coin, cat.max_coin, cat.min_heart, cat.max_heart) = (9, 3, 7, 2)));
        shop.BakeTheWish();
        // Read after baking, so the toast's own charge does not lower the measured payment.
        int coinBefore = shop.App.coin;
        shop.Serve();

        Assert.True(shop.Shown("catGuest/heartObj/heart_like"));
        Assert.InRange(shop.App.coin - coinBefore, 3, 9);
        Assert.InRange(shop.App.heart, 2, 7);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(14)]
    public void A_first_run_saved_past_the_first_guests_step_still_brings_guests(int step)
    {
        using var game = FirstRun.SavedAt(step);
        game.Run("""
            until visible startBtn
            tap startBtn
            until visible catGuest/likeBoxObj 3
            """);
    }
}

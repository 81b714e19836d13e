/*
 * Checks how a level-up interrupts the flow of guests. The card comes up as the fed guest leaves,
 * its OK leads to the shop, and closing the shop counts the visit and calls the next guest.
 * App.is_user_shop_open tells a shop the player opened from the one that follows a level-up, and
 * the tests cover each case and the two mixed.
 */
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

public class LevelUpPauseTests
{
    [Fact]
    public void A_level_up_holds_the_next_guest_until_the_shop_closes_and_counts_the_visit_then()
    {
        using var shop = new ReturningGame(2, app => app.heart = 9);
        shop.BakeTheWish();
        shop.Serve();
        shop.Game.Wait(1.05);

        Assert.Equal(2, shop.App.now_lv);
        Assert.True(shop.Shown("lvPanel"));
        Assert.Empty(shop.Game.Scene.FindAll("catGuest"));
        // The visit is still owed here: it is counted at the same moment as the next guest is let
        // in.
        Assert.Equal(0, shop.App.total_visit);
        Assert.Contains(shop.App.my_cats, c => c.id == 2);
        Assert.False(shop.Shown("okBtn"));
        shop.Game.Wait(2.05);
        Assert.True(shop.Shown("okBtn"));

        shop.Game.Player.Tap("okBtn");
        Assert.True(shop.Shown("shopPanel"));
        shop.Game.Wait(0.4);
        shop.Game.Player.Tap("closeShopBtn");
        Assert.False(shop.Shown("shopPanel"));
        Assert.Equal(1, shop.App.total_visit);
        Assert.Single(shop.Game.Scene.FindAll("catGuest"));
    }

    [Theory]
    [InlineData("openShopBtn", "closeShopBtn")]
    [InlineData("openShopBtn", "backdrop")]
    [InlineData("openBookBtn", "closeShopBtn")]
    [InlineData("openBookBtn", "backdrop")]
    public void A_level_up_while_the_player_has_the_shop_or_book_open_still_lets_the_next_guest_in_when_the_shop_closes(string opened, string how)
    {
        using var shop = new ReturningGame(2, app => app.heart = 9);
        shop.BakeTheWish();
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        // Opened straight after the drag, before the cat has judged, so the level-up arrives while
        // the player's own panel is up.
        shop.Game.Player.Tap(opened);
        shop.Game.Wait(4.1);
        Assert.True(shop.Shown("lvPanel"));
        shop.Game.Wait(2.05);

        shop.Game.Player.Tap("okBtn");
        shop.Game.Wait(0.4);
        if (how == "closeShopBtn") shop.Game.Player.Tap("closeShopBtn");
        else shop.TapBackdrop();
        shop.Game.Frames(1);
        Assert.False(shop.Shown("shopPanel"));
        Assert.Equal(0, shop.App.is_user_shop_open);
        Assert.Equal(1, shop.App.total_visit);
        Assert.Single(shop.Game.Scene.FindAll("catGuest"));
    }

    [Fact]
    public void Closing_a_shop_the_player_opened_neither_counts_a_visit_nor_calls_a_guest()
    {
        using var shop = new ReturningGame();
        // Sets the mark of a shop opened by the player, then raises the closing event alone. The
        // close must clear the mark and leave the one guest already at the counter.
        shop.App.is_user_shop_open = 1;
        ToastCats.Game.State.EventManager.TriggerEvent(ToastCats.Game.State.Events.closeShop);
        shop.Game.Frames(1);
        Assert.Equal(0, shop.App.total_visit);
        Assert.Single(shop.Game.Scene.FindAll("catGuest"));
        Assert.Equal(0, shop.App.is_user_shop_open);
    }
}

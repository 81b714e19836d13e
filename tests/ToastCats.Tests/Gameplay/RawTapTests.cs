using System.Numerics;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

/// <summary>Objects that read the raw pointer leave alone a press that something drawn over them took.</summary>
public class RawTapTests
{
    [Fact]
    public void A_tap_on_a_hint_lying_over_the_basket_moves_the_dialogue_on_and_leaves_the_box_shut()
    {
        using var game = new HeadlessGame();
        var result = game.Script(FirstRun.ToFirstHint + "expect visible materialBoxStartBtn");
        Assert.True(result.Passed, result.Message);
        // The hints sit beside what they explain; here one is laid over the basket on purpose.
        var basket = game.Find("materialBoxStartBtn");
        game.Find("t1").WorldPosition = basket.WorldPosition + new Vector2(0, 60);
        var point = game.Find("t1").WorldRect.Intersect(basket.WorldRect).Center;
        TapAt(game, point);

        Assert.True(game.Find("t2").ActiveInHierarchy);
        Assert.Equal(7, game.App.now_talk);
        Assert.True(game.Find("materialBoxStartBtn").ActiveInHierarchy, "the box did not open");
        Assert.False(game.Find("t3").ActiveInHierarchy);
    }

    [Fact]
    public void A_press_on_the_alert_over_the_plate_does_not_drag_the_plate()
    {
        using var shop = new ReturningGame();
        shop.OpenBox();
        shop.Choose(1, 6, 18);
        shop.Game.Player.Tap("makeFoodBtn");
        shop.Choose(6); // a third topping: the alert shows and stays over the counter
        shop.Game.Wait(5);
        Assert.True(shop.Shown("alertBoxObj"));
        var plate = shop.Find("dragPlateObj");
        var home = plate.WorldPosition;
        var point = shop.Find("alertBoxObj").WorldRect.Intersect(plate.WorldRect).Center;

        var driver = shop.Game.Player.Driver;
        driver.RunFrame(point, true, false);
        for (int i = 1; i <= 10; i++) driver.RunFrame(point + new Vector2(0, 15 * i), true, false);
        Assert.Equal(home, plate.WorldPosition);
        driver.RunFrame(point + new Vector2(0, 150), false, false);
        Assert.Equal(home, plate.WorldPosition);
    }

    [Fact]
    public void A_double_click_on_the_buy_popups_ok_buys_once_and_the_second_click_reaches_nothing_beneath()
    {
        // 60 coins buy the egg and leave too few for any cell under the popup's OK.
        using var shop = new ReturningGame(setUp: app => app.coin = 60);
        shop.Game.Player.Tap("openShopBtn");
        shop.Game.Wait(0.4);
        shop.Game.Player.Tap("shopSideTabBtn");
        shop.Game.Player.Tap("shopItem1/buyMaterialBtn");
        shop.Game.Wait(0.4);
        var ok = shop.Find("shopBuyOkBtn").WorldRect.Center;
        var driver = shop.Game.Player.Driver;
        // Two clicks 60 ms apart, each press and release a frame.
        foreach (bool held in new[] { true, false, false, false, true, false })
            driver.RunFrame(ok, held, false);
        shop.Game.Frames(2);

        Assert.Equal(10, shop.App.coin);
        Assert.Equal([1], shop.App.buyed_shop_items);
        Assert.False(shop.Shown("alertBoxObj"), "the second click fell through to the cell beneath");
        Assert.False(shop.Shown("buyPopup"));
        // A tap a moment later is the player's own: it reaches the cell.
        shop.Game.Wait(0.5);
        TapAt(shop.Game, ok);
        Assert.True(shop.Shown("alertBoxObj") || shop.Shown("buyPopup"), "a later tap on the cell beneath did nothing");
    }

    /// <summary>
    /// Press and release need separate frames to be seen as a tap; two more frames let its effects
    /// show.
    /// </summary>
    static void TapAt(HeadlessGame game, Vector2 point)
    {
        game.Player.Driver.RunFrame(point, true, false);
        game.Player.Driver.RunFrame(point, false, false);
        game.Frames(2);
    }
}

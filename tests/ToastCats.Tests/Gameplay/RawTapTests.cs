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
        using var shop = new Shop();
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

    static void TapAt(HeadlessGame game, Vector2 point)
    {
        game.Player.Driver.RunFrame(point, true, false);
        game.Player.Driver.RunFrame(point, false, false);
        game.Frames(2);
    }
}

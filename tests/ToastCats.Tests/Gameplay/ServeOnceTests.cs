/*
 * Plays one toast through baking, serving, eating and payment, and repeats a player's action at
 * moments when it must have no effect. The tests steer by game time, so the waits decide which
 * counter state a tap or drag meets. Two tests raise events through the static EventManager,
 * because the moment they need cannot be reached with a tap. Results are read from App for the
 * totals and from the scene for what is shown.
 */
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

/// <summary>One toast is paid for once and eaten once, however the player mashes and drags.</summary>
public class ServeOnceTests
{
    [Theory]
    [InlineData(0.5)] // while the cat eats
    [InlineData(2.5)] // after the verdict
    [InlineData(3.5)] // after the payment, before it leaves
    public void The_empty_plate_dragged_onto_the_cat_again_is_neither_eaten_nor_paid_again(double later)
    {
        // The baseline is played and its game disposed before the second one starts, so the two
        // never run side by side.
        var once = ServedOnce();
        using var shop = new ReturningGame();
        shop.BakeTheWish();
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        shop.Game.Wait(later);
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        // Brings the waits to 8 seconds in total, as in the baseline: with 2.5 it waits 2.5 and
        // then 5.5. Both runs are then compared at about the same stage of the visit.
        shop.Game.Wait(8 - later);

        Assert.Equal(once, (shop.App.coin, shop.App.heart, shop.App.total_visit, shop.App.my_cats[0].friendsy, shop.App.my_cats[0].total_visit));
        Assert.Single(shop.Game.Scene.FindAll("catGuest"));
    }

    static (int, int, int, int, int) ServedOnce()
    {
        using var shop = new ReturningGame();
        shop.BakeTheWish();
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        shop.Game.Wait(8);
        return (shop.App.coin, shop.App.heart, shop.App.total_visit, shop.App.my_cats[0].friendsy, shop.App.my_cats[0].total_visit);
    }

    [Fact]
    public void Bake_charges_once_per_toast_in_every_counter_state()
    {
        using var shop = new ReturningGame();
        shop.OpenBox();
        shop.Choose(1);
        // The first tap takes the price and the other 19 must take nothing, which leaves 58.
        for (int i = 0; i < 20; i++) shop.Game.Player.Tap("makeFoodBtn");
        Assert.Equal(58, shop.App.coin);

        shop.Game.Wait(1);
        shop.Game.Player.Tap("makeFoodBtn"); // baking
        Assert.Equal(58, shop.App.coin);

        shop.Game.Wait(4);
        Assert.True(shop.Shown("completeFoodObj"));
        // Kept by reference, so the check below also notices a toast that was replaced by an equal
        // one.
        var toast = shop.App.make_food;
        shop.Game.Player.Tap("makeFoodBtn"); // finished
        Assert.Equal(58, shop.App.coin);
        Assert.Same(toast, shop.App.make_food);
        Assert.False(shop.Shown("smogObj"));

        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        shop.Game.Wait(0.5);
        // Read afresh, so that this check concerns the tap alone, whatever serving did to the
        // coins.
        int beforeTap = shop.App.coin;
        shop.Game.Player.Tap("makeFoodBtn"); // eating
        Assert.Equal(beforeTap, shop.App.coin);

        shop.Game.Wait(8); // the guest left and the next one waits
        Assert.False(shop.Shown("completeFoodBoxViewObj"), "no toast appears that was never baked");
        Assert.Null(shop.App.make_food);
        // The mask's width shows the machine's progress; zero means that no bake is running.
        Assert.Equal(0, shop.Find("machine/mask").Size.X);
    }

    [Fact]
    public void A_late_guest_call_after_a_level_up_keeps_the_toast_that_is_baking()
    {
        using var shop = new ReturningGame();
        shop.App.is_stop_next_cat = true; // the level-up pause: no guest is called
        shop.OpenBox();
        shop.Choose(1);
        shop.Game.Player.Tap("makeFoodBtn");
        shop.Game.Wait(1);
        // Raised one second into the bake, so a handler that cleared the counter for the new guest
        // would lose the toast already paid for.
        EventManager.TriggerEvent(Events.eatComplete); // as closing the level-up's shop does
        shop.Game.Wait(5);

        Assert.Equal(58, shop.App.coin);
        Assert.Equal(1, shop.App.make_food?.m);
        Assert.True(shop.Shown("completeFoodObj"));
        Assert.Equal("cfood1", shop.Find("completeFoodObj/completeMItemSprite").GetComponent<Image>()!.Picture);
    }

    [Fact]
    public void Trash_acts_only_on_a_finished_toast()
    {
        using var shop = new ReturningGame();
        shop.BakeTheWish();
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        shop.Game.Wait(0.5);
        EventManager.TriggerEvent(Events.trashFood); // the bin is hidden while the cat eats
        var eaten = shop.App.make_food;
        Assert.NotNull(eaten);
        // With the half second above this makes 2.5 seconds after serving, late enough for the
        // verdict to show.
        shop.Game.Wait(2);
        Assert.True(shop.Shown("catGuest/heartObj/heart_like"), "the cat judges the toast it was given");
    }

    [Fact]
    public void The_next_toast_comes_out_on_the_counter_even_when_the_empty_plate_was_held_elsewhere()
    {
        using var shop = new ReturningGame();
        // Noted before anything moves the plate, as the place where the second toast has to
        // appear.
        var home = shop.Find("dragPlateObj").WorldPosition;
        shop.BakeTheWish();
        shop.Game.Player.Press("dragPlateObj");
        shop.Game.Player.MoveTo(shop.Find("catGuest").WorldRect.Center);
        shop.Game.Frames(10); // eaten; the empty plate still follows the held button
        shop.Game.Player.MoveTo(new System.Numerics.Vector2(600, 300));
        // The button stays down through the rest of the meal, so the plate is still held away from
        // the counter when the visit ends.
        shop.Game.Wait(6);
        shop.Game.Player.Release();

        shop.BakeTheWish();
        Assert.Equal(home, shop.Find("dragPlateObj").WorldPosition);
    }
}

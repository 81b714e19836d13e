/*
 * Bakes toasts on the counter and checks the progress bar, the charge, the three material slots
 * and the picture layers of the result. A test usually opens the box, picks materials by id with
 * Choose, then bakes and reads the app state beside the visible objects. Picks fill a bread slot
 * first and then two topping slots, and coins are taken only when Make is tapped. The refused
 * picks, the bin and the restart button are checked for what they must leave unchanged as well as
 * for what they clear.
 */
using ToastCats.Engine.Widgets;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

public class CookingTests
{
    /// <summary>
    /// Each step adds the machine speed to the bar's width, and each expected count is the first
    /// whose total reaches 240: 20 × 12 = 240, 22.5 × 11 = 247.5 and 35 × 7 = 245, while one step
    /// fewer stays below it.
    /// </summary>
    [Theory]
    [InlineData(20f, 12)]
    [InlineData(22.5f, 11)]
    [InlineData(35f, 7)]
    public void The_bar_fills_by_the_machine_speed_every_step_after_a_two_second_warm_up(float speed, int steps)
    {
        using var shop = new ReturningGame(setUp: app => app.machine_run = speed);
        shop.OpenBox();
        shop.Choose(1);
        shop.Game.Player.Tap("makeFoodBtn");
        var bar = shop.Find("machine/mask");
        var widths = new List<float>();
        int frames = 0;
        // Gives up after 600 frames, ten seconds at 60 a second, so a bake that never finishes
        // fails the checks below instead of hanging.
        while (!shop.Shown("completeFoodBoxViewObj") && frames++ < 600)
        {
            shop.Game.Frames(1);
            // A width is kept only when it differs from the last one, so the list holds one entry
            // per step however many frames a step lasts.
            if (widths.Count == 0 || bar.Size.X != widths[^1]) widths.Add(bar.Size.X);
        }
        // The empty bar seen during the warm-up is recorded as a width too, but it is not a step.
        widths.RemoveAll(w => w == 0);
        Assert.Equal(steps, widths.Count);
        Assert.Equal(speed * steps, widths[^1], 3);
        // The first step comes when the warm-up ends and the others follow about a quarter of a
        // second apart. For 12 steps the range is 4.64 to 5.22 seconds.
        Assert.InRange(frames / 60.0, 2 + 0.24 * (steps - 1), 2 + 0.26 * steps + 0.1);
    }

    [Fact]
    public void Make_charges_the_materials_once_and_the_finished_view_shows_their_layers()
    {
        using var shop = new ReturningGame(extraFoods: 7);
        shop.OpenBox();
        shop.Choose(1, 6, 7);
        // Choosing is free. Make then takes 6 for three materials, 2 each, which agrees with the
        // 58 left after bread alone and the 56 left after bread and one topping elsewhere in this
        // class.
        Assert.Equal(60, shop.App.coin);
        shop.Game.Player.Tap("makeFoodBtn");
        Assert.Equal(54, shop.App.coin);
        Assert.Equal("6", shop.Find("buyCoinText").GetComponent<Label>()!.Text);
        shop.Game.Wait(5);

        // Checked again after the bake has ended, because finishing must not charge a second time.
        Assert.Equal(54, shop.App.coin);
        Assert.True(shop.Shown("completeFoodBoxViewObj"));
        Assert.False(shop.Shown("materialBoxViewObj"));
        Assert.True(shop.Shown("trashBtn"));
        Assert.Equal("cfood1", Layer(shop, "completeMItemSprite"));
        Assert.Equal("cfood6", Layer(shop, "completeT1ItemSprite"));
        Assert.Equal("cfood7", Layer(shop, "completeT2ItemSprite"));
    }

    [Fact]
    public void Bread_alone_costs_the_bread_and_draws_only_the_bread_layer()
    {
        using var shop = new ReturningGame();
        shop.OpenBox();
        shop.Choose(1);
        shop.Bake();
        var food = shop.App.make_food!;
        // A topping slot left empty is stored as food id 0, and its layer below has no picture.
        Assert.Equal((1, 0, 0), (food.m, food.t1, food.t2));
        Assert.Equal(58, shop.App.coin);
        Assert.Equal("cfood1", Layer(shop, "completeMItemSprite"));
        Assert.Null(Layer(shop, "completeT1ItemSprite"));
        Assert.Null(Layer(shop, "completeT2ItemSprite"));
    }

    [Fact]
    public void The_same_topping_may_fill_both_topping_slots()
    {
        using var shop = new ReturningGame();
        shop.OpenBox();
        shop.Choose(1, 6, 6);
        Assert.Equal(6, shop.App.select_s_food!.id);
        Assert.Equal(6, shop.App.select_p_food!.id);
        Assert.False(shop.Shown("alertBoxObj"));
    }

    /// <summary>
    /// The three cases are a topping before any bread, a second bread, and a third topping when
    /// both topping slots are full. Only the last tap of each is refused.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6 }, "빵을 먼저 선택하세요.")]
    [InlineData(new[] { 1, 2 }, "더이상\n넣을 수 없어요.")]
    [InlineData(new[] { 1, 6, 18, 6 }, "더이상\n넣을 수 없어요.")]
    public void A_material_that_does_not_fit_shows_the_alert_and_changes_nothing(int[] taps, string alert)
    {
        using var shop = new ReturningGame(extraFoods: 2);
        shop.OpenBox();
        shop.Choose(taps);
        Assert.True(shop.Shown("alertBoxObj"));
        Assert.Equal(alert, shop.Find("alertBoxText").GetComponent<Label>()!.Text);
        int filled = new[] { shop.App.select_m_food, shop.App.select_s_food, shop.App.select_p_food }.Count(f => f is not null);
        // Every tap but the last fills one slot: {1, 6, 18, 6} leaves three filled, and {6} leaves
        // none.
        Assert.Equal(taps.Length - 1, filled);
        // In the {1, 2} case this shows that the refused bread did not replace the first one.
        Assert.Equal(taps.Length > 1 ? 1 : null, shop.App.select_m_food?.id);
    }

    [Fact]
    public void Make_without_a_bread_asks_for_one_and_charges_nothing()
    {
        using var shop = new ReturningGame();
        shop.Game.Player.Tap("makeFoodBtn");
        // Three seconds is longer than the warm-up, so the checks look at a moment when a bake
        // would be well under way.
        shop.Game.Wait(3);
        Assert.Equal(60, shop.App.coin);
        Assert.Null(shop.App.make_food);
        Assert.False(shop.Shown("smogObj"));
        Assert.True(shop.Shown("alertBoxObj"));
        Assert.Equal("빵을 먼저 선택하세요.", shop.Find("alertBoxText").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Trash_returns_the_counter_to_choosing_without_a_refund()
    {
        using var shop = new ReturningGame();
        shop.OpenBox();
        shop.Choose(1, 6);
        shop.Bake();
        Assert.Equal(56, shop.App.coin);
        shop.Game.Player.Tap("trashBtn");
        shop.Game.Frames(1);

        Assert.Equal(56, shop.App.coin);
        Assert.True(shop.Shown("materialBoxViewObj"));
        Assert.False(shop.Shown("completeFoodBoxViewObj"));
        Assert.Null(shop.App.make_food);
        Assert.Null(shop.App.select_m_food);
        Assert.Equal(0, shop.Find("machine/mask").Size.X);
        Assert.Equal("MachineOut", shop.Find("machine").GetComponent<ToastCats.Engine.Animation.Animator>()!.CurrentState);
        // Saved at once: a kill right after the bin gives the toast thrown away no way back.
        Assert.Null(SaveFiles.Read(shop.Game.DataDir).make_food);
    }

    [Fact]
    public void Re_make_empties_the_slots_without_a_charge_and_takes_their_alert_away()
    {
        using var shop = new ReturningGame(extraFoods: 2);
        shop.OpenBox();
        // The fourth pick is there only to be refused, so that the button has both full slots and
        // an open alert to clear.
        shop.Choose(1, 6, 18, 6);
        Assert.True(shop.Shown("alertBoxObj"));
        shop.Game.Player.Tap("reMakeBtn");
        Assert.False(shop.Shown("alertBoxObj"));
        Assert.Equal(60, shop.App.coin);
        Assert.Null(shop.App.select_m_food);
        Assert.Null(shop.App.select_s_food);
        Assert.Null(shop.App.select_p_food);
        Assert.False(shop.Shown("mixItemMImg"));
        Assert.Null(Layer(shop, "mItemImg"));
    }

    [Fact]
    public void A_chosen_material_flies_to_the_counter_and_is_gone_when_it_arrives()
    {
        using var shop = new ReturningGame();
        shop.OpenBox();
        shop.Choose(1);
        Assert.Single(shop.Game.Scene.FindAll("moveFoodObj"));
        shop.Game.Wait(0.6);
        Assert.Empty(shop.Game.Scene.FindAll("moveFoodObj"));
    }

    /// <summary>
    /// Layers with the same name also exist under catParent, so those are left out. Single then
    /// throws unless exactly one remains, and a null result means the layer has no picture.
    /// </summary>
    static string? Layer(ReturningGame shop, string name) =>
        shop.Game.Scene.FindAll(name).Single(o => !o.Path.StartsWith("catParent")).GetComponent<Image>()!.Picture;
}

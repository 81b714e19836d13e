/*
 * Checks the two ends of serving a toast: the plate dragged from the counter to the guest, and the
 * material box from which the toast is made. The drag tests press, move and release the pointer by
 * hand and run frames in between, because the plate follows the pointer and meets the guest while
 * frames run. The box tests read the grid through Cells and check what it lists, what a pick
 * stores in the app, and what is left over when the list changes. Positions are in world units
 * with Y growing downwards.
 */
using System.Numerics;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

public class DeliveryAndBoxTests
{
    [Fact]
    public void Dragging_the_plate_across_the_guest_delivers_at_first_contact_with_the_button_still_held()
    {
        using var shop = new ReturningGame();
        shop.BakeTheWish();
        var plate = shop.Find("dragPlateObj");
        // Kept before the press, because the plate has to be back at exactly this place after the
        // delivery.
        var home = plate.WorldPosition;
        var guest = shop.Find("catGuest").WorldRect.Center;
        shop.Game.Player.Press("dragPlateObj");
        // Moves in up to 30 small steps with a frame after each, and stops at the first one where
        // the food has gone. The button is released only after the checks, so the release cannot
        // be what delivered it.
        for (int i = 1; i <= 30 && shop.Shown("completeFoodObj"); i++)
        {
            shop.Game.Player.MoveTo(Vector2.Lerp(home, guest, i / 30f));
            shop.Game.Frames(1);
        }
        Assert.False(shop.Shown("completeFoodObj"), "eaten while the button is held");
        Assert.True(shop.Shown("catGuest/plateObj"));
        Assert.Equal(home, plate.WorldPosition);
        shop.Game.Player.Release();
    }

    [Fact]
    public void Letting_go_away_from_the_plate_leaves_it_and_over_it_puts_it_back()
    {
        using var shop = new ReturningGame();
        shop.OpenBox();
        shop.Choose(1);
        shop.Bake();
        var plate = shop.Find("dragPlateObj");
        var home = plate.WorldPosition;
        shop.Game.Player.Press("dragPlateObj");
        shop.Game.Player.MoveTo(home + new Vector2(60, 200));
        shop.Game.Frames(2);
        Assert.Equal(home + new Vector2(60, 200), plate.WorldPosition);
        shop.Game.Player.Release();
        // The pointer is still over the plate when it is let go, which sends the plate home from
        // wherever it was dragged.
        Assert.Equal(home, plate.WorldPosition);
    }

    [Fact]
    public void A_plate_at_the_origin_stays_there_when_let_go_over_it()
    {
        using var shop = new ReturningGame();
        shop.OpenBox();
        shop.Choose(1);
        shop.Bake();
        var plate = shop.Find("dragPlateObj");
        shop.Game.Player.Press("dragPlateObj");
        // The origin is the exception to the return home seen in the test above: a plate let go at
        // exactly (0, 0) keeps that position.
        shop.Game.Player.MoveTo(Vector2.Zero);
        shop.Game.Frames(1);
        Assert.Equal(Vector2.Zero, plate.WorldPosition);
        shop.Game.Player.Release();
        Assert.Equal(Vector2.Zero, plate.WorldPosition);
    }

    [Fact]
    public void The_box_lists_owned_breads_or_toppings_then_four_locked_cells()
    {
        using var shop = new ReturningGame();
        shop.OpenBox();
        Assert.Equal(["material1", "lockedMaterial1", "lockedMaterial2", "lockedMaterial3", "lockedMaterial4"], Cells(shop));
        shop.Game.Player.Tap("mixSideTabBtn");
        // Changing the tab replaces the owned part of the list, and the locked cells are numbered
        // from 1 again.
        Assert.Equal(["material6", "material18", "lockedMaterial1", "lockedMaterial2", "lockedMaterial3", "lockedMaterial4"], Cells(shop));
        Assert.Equal("item_lock", shop.Find("lockedMaterial1").GetComponent<ToastCats.Game.Gameplay.Shop.FoodItemUI>()!.bgImg.Picture);
        Assert.Equal("딸기쨈", shop.Find("material6/nameText").GetComponent<ToastCats.Engine.Widgets.Label>()!.Text);
    }

    [Fact]
    public void Choosing_a_bread_switches_the_box_to_toppings_and_a_locked_cell_does_nothing()
    {
        using var shop = new ReturningGame();
        shop.OpenBox();
        shop.Game.Player.Tap("lockedMaterial2");
        Assert.Null(shop.App.select_food);
        shop.Game.Player.Tap("material1");
        Assert.Equal(1, shop.App.select_m_food!.id);
        // The pick is a different object from the one getFoodItem returns, so setting a field on
        // the pick leaves that item as it was.
        Assert.NotSame(shop.App.getFoodItem(1), shop.App.select_food);
        Assert.Contains("material6", Cells(shop));
    }

    [Fact]
    public void A_relisted_box_keeps_neither_the_press_nor_the_ring_its_cells_had()
    {
        using var shop = new ReturningGame();
        shop.OpenBox();
        // The bread held down while a key turns the tab: the release picks nothing, and the
        // topping now in the bread's place stands at its rest size.
        shop.Game.Player.Press("material1");
        shop.Game.Player.Key("tab");
        shop.Game.Player.Release();
        Assert.Null(shop.App.select_food);
        Assert.Equal("material6", shop.Find("myMaterialGrid").Children.First(c => c.ActiveInHierarchy).Name);
        Assert.Equal(Vector2.One, shop.Find("material6").Scale);

        // The ring on the bread picked by Enter does not stay on the topping listed in its place.
        var ring = shop.Game.Scene.FindComponent<ToastCats.Engine.Widgets.FocusRing>()!;
        shop.Game.Player.Tap("mixMainTabBtn");
        // Presses down until the focused control sits inside the material1 cell, 40 times at most.
        // The check after the loop reports a cell that was never reached.
        for (int i = 0; i < 40 && ring.Focused?.Parent?.Name != "material1"; i++) shop.Game.Player.Key("down");
        Assert.Equal("material1", ring.Focused?.Parent?.Name);
        shop.Game.Wait(0.3);
        shop.Game.Player.Key("enter");
        Assert.Equal(1, shop.App.select_m_food!.id);
        Assert.False(ring.Shown);
    }

    [Fact]
    public void A_bought_bread_missing_from_the_owned_materials_is_put_back_and_saved()
    {
        using var shop = new ReturningGame(setUp: app => app.buyed_shop_items.AddRange([13, 30]));
        shop.OpenBox();
        Assert.Contains("material2", Cells(shop));
        // The two bought shop items add just one food, id 2, and it goes after the materials
        // already owned.
        Assert.Equal([1, 6, 18, 2], shop.App.my_materials.Select(f => f.id));
        // Reads the raw file, since opening the box must store the repaired list and not only hold
        // it in memory.
        Assert.Contains("\"id\":2,", File.ReadAllText(shop.Game.SavePath));
    }

    [Fact]
    public void The_box_closes_when_the_toast_is_done()
    {
        using var shop = new ReturningGame();
        shop.OpenBox();
        float open = shop.Find("materialBoxPanel").WorldPosition.Y;
        shop.Choose(1);
        shop.Bake();
        // The screen ends at Y 1280, so a greater Y is below it. The position taken while the box
        // was open shows that it really moved.
        Assert.True(shop.Find("materialBoxPanel").WorldPosition.Y > 1280, "slid out below the screen");
        Assert.True(open < 1280);
        Assert.False(shop.Shown("materialBoxStartBtn"));
    }

    [Fact]
    public void Set_select_food_stores_by_the_exact_kind_text()
    {
        using var shop = new ReturningGame();
        shop.OpenBox();
        // A second App receives the picks, so the running shop's own selection plays no part in
        // the result.
        var app = new ToastCats.Game.State.App();
        var cell = shop.Find("material1").GetComponent<ToastCats.Game.Gameplay.Shop.FoodItemUI>()!;
        cell.food = new ToastCats.Game.Content.FoodItem { id = 5, type = "M", name = "cheese-bread" };
        // The food's type is "M" in both calls, so the kind passed in decides. "M" matches no slot
        // and sets just select_food, while "m" fills the bread slot too.
        app.setSelectFood(cell, "M");
        Assert.Equal(5, app.select_food!.id);
        Assert.Null(app.select_m_food);
        app.setSelectFood(cell, "m");
        Assert.Equal(5, app.select_m_food!.id);
    }

    /// <summary>
    /// Lists the grid's cells in display order. Destroyed children can still be in the grid, so
    /// they are skipped, as are names the scene no longer finds.
    /// </summary>
    static string[] Cells(ReturningGame shop) => shop.Find("myMaterialGrid").Children.Where(c => !c.IsDestroyed).Select(c => c.Name)
        .Where(n => shop.Game.Scene.FindAll(n).Count > 0).ToArray();
}

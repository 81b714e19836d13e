/*
 * Drives the shop as a player does, with taps, drags and the wheel, and checks purchases, tabs,
 * scrolling, furnishings and the gold ad's cool-down. A purchase runs through OpenShop, then Tab
 * when another list is needed, then Buy, which scrolls to the cell and answers the popup. Results
 * are read in three places: App in memory, the save on disk through Saved, and the objects in the
 * scene. Prices are pinned by the starting coins and what is left of them, so a change to the
 * catalogue's prices breaks these numbers.
 */
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Platform;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

public class ShopTests
{
    static void OpenShop(ReturningGame shop)
    {
        shop.Game.Player.Tap("openShopBtn");
        // Gives the panel time to open before the caller's next tap.
        shop.Game.Wait(0.4);
    }

    // No frame passes before the next tap: the new tab's cells stand where they are drawn at once.
    static void Tab(ReturningGame shop, string tab) => shop.Game.Player.Tap(tab);

    /// <summary>Taps the cell, scrolling it into the view first as a player would, and confirms when asked.</summary>
    static void Buy(ReturningGame shop, int id, bool confirm = true)
    {
        // Y grows downwards, so a cell counts as too low when its centre is less than 40 above the
        // view's bottom edge. With a bottom of 700, a centre at 680 asks for another drag and one
        // at 650 does not. The cell is looked up again on each pass because the drag moves it, and
        // ten passes are the limit, so a list that does not scroll cannot hang the test.
        var view = shop.Find("mainScroll").WorldRect;
        for (int i = 0; i < 10 && shop.Find($"shopItem{id}").WorldRect.Center.Y > view.Bottom - 40; i++)
        {
            // Drag the lowest cell in sight up to the tabs.
            var lowest = shop.Find("shopContent").SelfAndDescendants().Where(o => o.Name.StartsWith("shopItem", StringComparison.Ordinal) && view.Contains(o.WorldRect.Center))
                .MaxBy(o => o.WorldRect.Center.Y)!;
            // The drag starts on a cell inside the view and not on the wanted one, which may still
            // be out of sight.
            shop.Game.Player.Drag(lowest.Name, "shopMainTabBtn");
        }
        shop.Game.Player.Tap($"shopItem{id}/buyMaterialBtn");
        shop.Game.Wait(0.4);
        // Leaves the answer on screen, be it the popup or the alert, for the caller to inspect.
        if (!confirm) return;
        shop.Game.Player.Tap("shopBuyOkBtn");
        shop.Game.Frames(1);
    }

    /// <summary>
    /// Reads the file through a store of its own, so the checks see what was really written and not
    /// the App in memory.
    /// </summary>
    static App Saved(ReturningGame shop) => new FileSaveStore(shop.Game.DataDir, new SaveNotices()).Load<App>("app")!;

    /// <summary>
    /// Destroyed children are skipped, so cells left over from the previous tab do not count; the
    /// order is that of the grid.
    /// </summary>
    static string[] Cells(ReturningGame shop, string grid) =>
        [.. shop.Find(grid).Children.Where(c => !c.IsDestroyed).Select(c => c.Name)];

    [Fact]
    public void Buying_egg_with_exactly_its_price_adds_food_8_saves_and_marks_its_cell_bought()
    {
        // Exactly the price, so a comparison that demanded more than the price would refuse the
        // sale.
        using var shop = new ReturningGame(setUp: app => app.coin = 50);
        OpenShop(shop);
        Tab(shop, "shopSideTabBtn");
        Buy(shop, 1, confirm: false);
        Assert.True(shop.Shown("buyPopup"));
        Assert.Equal("tfood8", shop.Find("buyThumb").GetComponent<Image>()!.Picture);
        shop.Game.Player.Tap("shopBuyOkBtn");
        shop.Game.Frames(1);

        Assert.Equal(0, shop.App.coin);
        Assert.Contains(shop.App.my_materials, f => f.id == 8);
        Assert.Equal([1], shop.App.buyed_shop_items);
        Assert.Equal(0, Saved(shop).coin);
        Assert.Equal([1], Saved(shop).buyed_shop_items);
        Assert.Equal("0", shop.Find("coin_text").GetComponent<Label>()!.Text);
        // The purchase must not throw the player back to the first tab: 2 is the side tab opened
        // above.
        Assert.Equal(2, shop.Game.Scene.FindComponent<Game.Gameplay.Shop.ItemController>()!.shownShopTab);
        Assert.True(shop.Shown("shopItem1/buyOkObj"));
        Assert.False(shop.Shown("shopItem1/lockObj"));

        // The bought cell asks nothing more.
        shop.Game.Player.Tap("shopItem1/buyMaterialBtn");
        shop.Game.Frames(1);
        Assert.False(shop.Shown("buyPopup"));
        Assert.False(shop.Shown("alertBoxObj"));
    }

    [Fact]
    public void One_coin_short_shows_the_alert_over_the_shop_and_changes_nothing()
    {
        using var shop = new ReturningGame(setUp: app => app.coin = 49);
        OpenShop(shop);
        Tab(shop, "shopSideTabBtn");
        Buy(shop, 1, confirm: false);

        Assert.False(shop.Shown("buyPopup"));
        Assert.True(shop.Shown("alertBoxObj"));
        Assert.Equal("코인이 부족합니다.", shop.Find("alertBoxText").GetComponent<Label>()!.Text);
        // Being shown is not enough: the alert must also be what the pointer meets at its centre,
        // or the shop would be covering it.
        Assert.Equal(shop.Find("alertBoxObj"), shop.Game.Scene.Pointer.HitTest(shop.Find("alertBoxObj").WorldRect.Center, out _));
        Assert.Equal((49, 0), (shop.App.coin, shop.App.buyed_shop_items.Count));
        Assert.DoesNotContain(shop.App.my_materials, f => f.id == 8);
    }

    [Fact]
    public void A_speed_up_adds_2_5_to_the_machine_and_saves_and_the_other_five_stay_for_sale()
    {
        using var shop = new ReturningGame(setUp: app => app.coin = 1000);
        OpenShop(shop);
        Tab(shop, "shopATabBtn");
        Buy(shop, 24);

        // 20 plus 2.5. Both have an exact float form, so the values can be compared without a
        // tolerance, even after the trip through the save.
        Assert.Equal(22.5f, shop.App.machine_run);
        Assert.Equal(22.5f, Saved(shop).machine_run);
        Assert.Equal(850, shop.App.coin);
        Assert.Equal(3, shop.Game.Scene.FindComponent<Game.Gameplay.Shop.ItemController>()!.shownShopTab); // the tab it was bought from
        Assert.True(shop.Shown("shopItem24/buyOkObj"));
        foreach (int id in new[] { 25, 26, 44, 45, 46 }) Assert.True(shop.Shown($"shopItem{id}/lockObj"));
    }

    [Fact]
    public void A_scripted_tap_on_a_cell_below_the_list_fails_and_buys_nothing_until_the_cell_is_scrolled_in()
    {
        using var shop = new ReturningGame(setUp: app => app.coin = 1000);
        OpenShop(shop);
        Tab(shop, "shopATabBtn");

        // Unlike Buy, the scripted tap does not scroll, so it has to report the hidden cell and
        // not press whatever lies at that spot.
        var result = shop.Game.Script("tap shopItem24/buyMaterialBtn");

        Assert.False(result.Passed);
        Assert.Contains("lies outside its scroll view", result.Message);
        // Waits as long as Buy does for its popup, so a popup that was merely late would be caught
        // too.
        shop.Game.Wait(0.4);
        Assert.False(shop.Shown("buyPopup"));
        Buy(shop, 24);
        Assert.Equal(850, shop.App.coin);
    }

    [Fact]
    public void The_bought_table_appears_in_the_shop_and_is_saved_at_once_so_a_kill_keeps_it()
    {
        using var shop = new ReturningGame(setUp: app => app.coin = 300);
        Assert.False(shop.Shown("aitem30"));
        OpenShop(shop);
        Tab(shop, "shopATabBtn");
        Buy(shop, 30);

        Assert.True(shop.Shown("aitem30"));
        var table = shop.Find("aitem30");
        // Buy returns one frame after the OK, while the pop is still running; a longer wait there
        // would make this check fail.
        Assert.True(table.Alpha < 1 || table.Scale != System.Numerics.Vector2.One, "the bought table pops into place");
        shop.Game.Wait(0.5);
        Assert.Equal((1f, System.Numerics.Vector2.One), (table.Alpha, table.Scale));
        Assert.Equal(3, shop.Game.Scene.FindComponent<Game.Gameplay.Shop.ItemController>()!.shownShopTab);
        Assert.Equal([30], Saved(shop).buyed_shop_items);
        // 300 less the table's 250.
        Assert.Equal(50, Saved(shop).coin);
        // No quit: the game ends as a crash would end it.
        using var again = shop.Game.Relaunch();
        // The relaunched game can only know the table from the disk, as nothing saved on the way
        // out.
        again.Frames(2);
        Assert.True(again.Find("aitem30").ActiveInHierarchy);
        Assert.Equal(System.Numerics.Vector2.One, again.Find("aitem30").Scale); // it stands there, no pop
        Assert.Equal(50, again.App.coin);
        // Counts the active furnishings in the whole scene, so a second copy of the table or an
        // unbought piece would show up.
        Assert.Equal(1, again.Scene.Root.SelfAndDescendants().Count(o => o.Name.StartsWith("aitem", StringComparison.Ordinal) && o.ActiveInHierarchy));
    }

    [Theory]
    [InlineData("shopMainTabBtn", "M", 16)]
    [InlineData("shopSideTabBtn", "S", 26)]
    [InlineData("shopATabBtn", "A", 9)]
    public void Every_tab_lists_its_kind_in_catalogue_order_and_the_six_upgrades_under_it_from_the_cheapest(string tab, string type, int count)
    {
        using var shop = new ReturningGame();
        OpenShop(shop);
        Tab(shop, tab);

        var expected = shop.App.all_shop_items.Where(s => s.type == type).Select(s => $"shopItem{s.id}").ToArray();
        // Pins the number as well, because the expected list comes from the same catalogue as the
        // cells and would shrink along with them.
        Assert.Equal(count, expected.Length);
        Assert.Equal(expected, Cells(shop, "shopGrid"));
        Assert.Equal(["shopItem24", "shopItem44", "shopItem45", "shopItem25", "shopItem46", "shopItem26"], Cells(shop, "shopEtcGrid"));
        // 1 is the top of the list and 0 the bottom.
        Assert.Equal(1f, shop.Find("mainScroll").GetComponent<ScrollView>()!.VerticalNormalizedPosition);
    }

    [Fact]
    public void OK_twice_cancel_and_coins_fallen_below_the_price_charge_nothing_more()
    {
        using var shop = new ReturningGame(setUp: app => app.coin = 200);
        OpenShop(shop);
        // Item 13 costs 80, and no tab is tapped because the shop opens on the list that holds it.
        Buy(shop, 13, confirm: false);
        shop.Game.Player.Tap("shopBuyCancelBtn");
        shop.Game.Frames(1);
        Assert.Equal((200, 0), (shop.App.coin, shop.App.buyed_shop_items.Count));

        Buy(shop, 13, confirm: false);
        // One coin too few, set while the popup is already open: the price has to be checked again
        // at the OK, not just when the cell is tapped.
        shop.App.coin = 79;
        shop.Game.Player.Tap("shopBuyOkBtn");
        Assert.Equal((79, 0), (shop.App.coin, shop.App.buyed_shop_items.Count));

        shop.App.coin = 200;
        Buy(shop, 13);
        // A second OK after the popup has done its work. Charging again would leave 40 and add
        // food 2 twice.
        EventManager.TriggerEvent(Events.shopBuyOk);
        Assert.Equal(120, shop.App.coin);
        Assert.Equal([13], shop.App.buyed_shop_items);
        Assert.Single(shop.App.my_materials, f => f.id == 2);
    }

    [Fact]
    public void A_purchase_marks_its_own_copy_bought_and_leaves_the_catalogue_row_and_its_saved_copy_as_built()
    {
        using var shop = new ReturningGame(setUp: app => app.coin = 200);
        OpenShop(shop);
        var row = shop.App.all_shop_items.Find(s => s.id == 13)!;
        // The cell refers to the catalogue row itself, so marking the item through the cell would
        // alter the catalogue and, with it, the save.
        Assert.Same(row, shop.Find("shopItem13").GetComponent<Game.Gameplay.Shop.ShopItemUI>()!.item);
        // A cancelled attempt comes first, so a mark left behind by merely opening the popup would
        // be found as well.
        Buy(shop, 13, confirm: false);
        shop.Game.Player.Tap("shopBuyCancelBtn");
        Buy(shop, 13);

        Assert.NotSame(row, shop.App.buy_shop_item);
        Assert.True(shop.App.buy_shop_item!.is_buyed);
        Assert.DoesNotContain(shop.App.all_shop_items, s => s.is_buyed);
        Assert.DoesNotContain(Saved(shop).all_shop_items, s => s.is_buyed);
        Assert.True(shop.Find("shopItem13").GetComponent<Game.Gameplay.Shop.ShopItemUI>()!.is_buyed);
    }

    [Fact]
    public void The_furnishings_bought_before_are_shown_at_the_start_and_no_others()
    {
        // 1 and 24 are a food and a speed-up, mixed in to show that they bring up no furnishing;
        // the range below covers ids 27 to 35.
        using var shop = new ReturningGame(setUp: app => app.buyed_shop_items = [1, 27, 35, 24]);
        var shown = Enumerable.Range(27, 9).Where(id => shop.Shown($"aitem{id}")).ToArray();
        Assert.Equal([27, 35], shown);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_and_a_new_tab_starts_at_the_top()
    {
        using var shop = new ReturningGame();
        OpenShop(shop);
        Tab(shop, "shopSideTabBtn");
        var scroll = shop.Find("mainScroll").GetComponent<ScrollView>()!;
        // The wheel goes straight into the host's input, with the pointer over the list and no
        // button held. A negative value scrolls down, which takes the position below 1.
        shop.Game.Host.Input.NextFrame(shop.Find("mainScroll").WorldRect.Center, false, false, wheel: -3);
        shop.Game.Host.RunFrame(ToastCats.Engine.Hosting.IFrameDriver.FrameTime);
        Assert.True(scroll.VerticalNormalizedPosition < 1);

        Tab(shop, "shopMainTabBtn");
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
    }

    // Opening the gold ad's cool-down: 4 min 59 s after the payment it still runs; at 5 min, and an hour on, it is over.
    [Theory]
    [InlineData(299, 1)]
    [InlineData(300, 0)]
    [InlineData(3720, 0)]
    public void Opening_the_shop_runs_the_gold_ad_cool_down(int secondsAgo, int rewardCount)
    {
        // The payment is dated back from the game's start time. 299 leaves one second for the
        // frames that opening the shop takes. 3720 seconds are 62 minutes, whose minutes part
        // alone is 2, so a check that read only that part would keep the cool-down running.
        using var shop = new ReturningGame(setUp: app => (app.reward_count, app.check_reward_date) = (1, HeadlessGame.Start.AddSeconds(-secondsAgo)));
        OpenShop(shop);
        Assert.Equal(1, shop.App.is_user_shop_open);
        Assert.Equal(rewardCount, shop.App.reward_count);
        Assert.Equal(rewardCount, Saved(shop).reward_count);
    }

    /// <summary>
    /// Records the names of the pictures drawn and ignores shapes, text and clipping, so a test can
    /// count what a frame draws without a screen.
    /// </summary>
    sealed class CountingRenderer : ToastCats.Engine.Rendering.IRenderer
    {
        /// <summary>
        /// Grows with every Draw until it is cleared, and keeps repeats, which is what makes
        /// counting cells possible.
        /// </summary>
        public readonly List<string> Pictures = [];
        public void DrawPicture(string name, Rect dest, float rotation, ToastCats.Engine.Rendering.Rgba tint, Rect source) => Pictures.Add(name);
        public void FillRoundedRect(Rect rect, float radius, ToastCats.Engine.Rendering.Rgba color) { }
        public void StrokeRoundedRect(Rect rect, float radius, float width, ToastCats.Engine.Rendering.Rgba color) { }
        public void DrawText(IReadOnlyList<string> lines, Rect box, float size, ToastCats.Engine.Rendering.Rgba color, ToastCats.Engine.Rendering.TextAlign align, float lineSpacing) { }
        public void PushClip(Rect rect) { }
        public void PopClip() { }
        /// <summary>
        /// A rough size in place of a font: four letters at size 20 measure 40 by 20.
        /// </summary>
        public System.Numerics.Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
    }

    // The longest list holds 32 cells; a frame draws the rows in sight, so scrolling it stays smooth.
    [Fact]
    public void The_shop_draws_only_the_cells_in_sight()
    {
        using var shop = new ReturningGame();
        OpenShop(shop);
        Tab(shop, "shopSideTabBtn");
        shop.Game.Frames(1);
        var drawn = new CountingRenderer();
        shop.Game.Host.Draw(drawn);
        // 26 side items and 6 upgrades exist as cells, though far fewer may be drawn.
        Assert.Equal(32, Cells(shop, "shopGrid").Length + Cells(shop, "shopEtcGrid").Length);
        Assert.InRange(drawn.Pictures.Count(p => p == "shop_cell"), 9, 12);
        // The si_ pictures belong to the upgrades, which lie at the end of the list and are out of
        // sight at the top.
        Assert.DoesNotContain(drawn.Pictures, p => p.StartsWith("si_", StringComparison.Ordinal));

        shop.Find("mainScroll").GetComponent<ScrollView>()!.VerticalNormalizedPosition = 0;
        // Lets the new scroll position take effect before drawing.
        shop.Game.Frames(1);
        // Without this the first draw's 9 or more cells would be added to the second's 6 or more,
        // passing the limit of 12.
        drawn.Pictures.Clear();
        shop.Game.Host.Draw(drawn);
        // Counts different names, so an upgrade's picture drawn more than once still counts as one
        // of the six.
        Assert.Equal(6, drawn.Pictures.Where(p => p.StartsWith("si_", StringComparison.Ordinal)).Distinct().Count());
        Assert.InRange(drawn.Pictures.Count(p => p == "shop_cell"), 6, 12);
    }
}

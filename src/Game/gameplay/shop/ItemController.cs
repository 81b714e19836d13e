using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Content;
using ToastCats.Game.State;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Gameplay.Shop;

/// <summary>
/// Builds the food and shop catalogues when created, lists the shop's tabs and completes its
/// purchases, shows the bought furnishings, and keeps the material box's list of owned
/// materials, repaired against the shop purchases.
/// </summary>
public sealed class ItemController : Component
{
    public required ObjectTemplate shopItemPrefab;
    public required SceneObject shopGrid;
    /// <summary>The machine upgrades, listed under every tab.</summary>
    public required SceneObject shopEtcGrid;
    public required ObjectTemplate myMaterialItemPrefab;
    public required SceneObject myMaterialGrid;
    public required ScrollView mixScrollRect;
    public required ScrollView mainScroll;
    /// <summary>The furnishings of the shop scene for shop ids 27 to 35, in id order.</summary>
    public required List<SceneObject> aitems;
    /// <summary>The tab listed last: 1 breads, 2 toppings (0 before the first listing).</summary>
    public int shownTab;
    /// <summary>The shop tab listed last: 1 breads, 2 toppings, 3 furnishings (0 before the first listing).</summary>
    public int shownShopTab;

    static App app => App.getInstance();
    // The material box's cells, in list order.
    readonly List<FoodItemUI> boxCells = [];
    FocusRing? focus;

    public override void Awake()
    {
        initAllFoods();
        initShopItems();
        app.screen_width = Scene.Host.CanvasSize.X;
        EventManager.StartListening(Events.completeLoadData, completeLoadData);
    }

    public override void Start()
    {
        focus = Scene.FindComponent<FocusRing>();
        EventManager.StartListening(Events.buyShopItemBtn, buyShopItem);
        EventManager.StartListening(Events.completeMakeFood, completeMakeFood);
        EventManager.StartListening(Events.mixMainTabBtn, mixMainTabBtn);
        EventManager.StartListening(Events.mixSideTabBtn, mixSideTabBtn);
        EventManager.StartListening(Events.shopMainTabBtn, shopMainTabBtn);
        EventManager.StartListening(Events.shopSideTabBtn, shopSideTabBtn);
        EventManager.StartListening(Events.shopATabBtn, shopATabBtn);
        EventManager.StartListening(Events.refreshShopItems, refreshShopItems);
        EventManager.StartListening(Events.openMaterialBox, openMaterialBox);
        EventManager.StartListening(Events.openShop, openShop);
    }

    public void initAllFoods()
    {
        app.all_foods.Clear();
        app.all_foods.AddRange(FoodCatalog.Build());
    }

    public void initShopItems()
    {
        app.all_shop_items.Clear();
        app.all_shop_items.AddRange(ShopCatalog.Build());
    }

    public void initUnlockItems() => app.unlock_shop_items = [.. ShopCatalog.UnlockOrder];

    public ShopItem? getShopItem(int id) => app.all_shop_items.Find(s => s.id == id);

    void completeLoadData()
    {
        initBuyItems();
        initUnlockItems();
    }

    /// <summary>Shows the furnishings bought in earlier runs.</summary>
    public void initBuyItems()
    {
        foreach (int id in app.buyed_shop_items)
            if (id is >= 27 and <= 35) aitems[id - 27].SetActive(true);
    }

    void openMaterialBox() => loadMyMaterialItems(1);
    void mixMainTabBtn() => loadMyMaterialItems(1);
    void mixSideTabBtn() => loadMyMaterialItems(2);
    void completeMakeFood() => loadMyMaterialItems(1);
    void shopMainTabBtn() => loadShopGrid(1);
    void shopSideTabBtn() => loadShopGrid(2);
    void shopATabBtn() => loadShopGrid(3);
    void refreshShopItems() => EventManager.TriggerEvent(Events.shopMainTabBtn);
    void openShop() => loadShopGrid(1);

    /// <summary>Lists the tab's rows (1 breads, 2 toppings, 3 furnishings) and, under them, the machine upgrades from the cheapest; scrolls to the top.</summary>
    public void loadShopGrid(int tab)
    {
        listShopGrid(tab);
        mainScroll.VerticalNormalizedPosition = 1;
    }

    void listShopGrid(int tab)
    {
        shownShopTab = tab;
        Clear(shopGrid);
        Clear(shopEtcGrid);
        string type = tab switch { 1 => "M", 2 => "S", _ => "A" };
        foreach (var item in app.all_shop_items.Where(s => s.type == type)) NewShopCell(item, shopGrid);
        foreach (int id in ShopCatalog.SpeedUps)
            if (getShopItem(id) is { } item) NewShopCell(item, shopEtcGrid);
    }

    void NewShopCell(ShopItem item, SceneObject grid)
    {
        var obj = Scene.Instantiate(shopItemPrefab, grid);
        obj.Name = $"shopItem{item.id}";
        var cell = obj.GetComponent<ShopItemUI>()!;
        cell.item = item;
        cell.dataLoad();
    }

    /// <summary>
    /// The purchase the buy popup's OK confirmed: the material joins the box, the machine speeds
    /// up, or the furnishing appears; then its price is charged, and the two are saved together.
    /// </summary>
    void buyShopItem()
    {
        var item = app.buy_shop_item;
        if (item is null || !app.buy(item)) return;
        if (item.id is >= 27 and <= 35)
        {
            // The bought piece pops into its place; one shown at a start just stands there.
            var piece = aitems[item.id - 27];
            piece.Add(new PopOnShow());
            piece.SetActive(true);
        }
        // The list stays on the tab and at the place the purchase was made from, so the next tap
        // lands on the cell the player aims at.
        listShopGrid(shownShopTab is 0 ? TabOf(item.type) : shownShopTab);
        loadMyMaterialItems(1);
    }

    static int TabOf(string type) => type switch { "M" => 1, "S" => 2, _ => 3 };

    /// <summary>Lists the owned breads (tab 1) or toppings (tab 2), then four locked cells; scrolls to the top.</summary>
    public void loadMyMaterialItems(int tab)
    {
        shownTab = tab;
        // Each tab opens at its first row, not where the other was left.
        mixScrollRect.VerticalNormalizedPosition = 1;
        checkBuyedItems();
        int listed = 0;
        foreach (var food in app.my_materials)
        {
            if (!(tab == 1 && food.type == "M") && !(tab == 2 && food.type == "S")) continue;
            var cell = CellAt(listed++, $"material{food.id}");
            cell.food = food;
            cell.dataLoad(0);
        }
        for (int i = 1; i <= 4; i++)
        {
            var locked = CellAt(listed++, $"lockedMaterial{i}");
            locked.food = new FoodItem { name = "?" };
            locked.dataLoad(1);
        }
        // The cells the shorter list has no use for go, as a rebuilt list would leave them.
        for (int i = boxCells.Count - 1; i >= listed; i--)
        {
            Remove(boxCells[i].Object);
            boxCells.RemoveAt(i);
        }
    }

    /// <summary>
    /// The box's cell at this place in the list, named for what it shows. A listing reuses the
    /// cells of the last one from the top, so opening the box or turning its tab makes few
    /// objects; a reused cell is as a new one would be: a press held on it picks nothing and
    /// the focus ring leaves it.
    /// </summary>
    FoodItemUI CellAt(int index, string name)
    {
        if (index == boxCells.Count) boxCells.Add(NewCell());
        else
        {
            var select = boxCells[index].Object.FindChild("selectMaterialBtn")!;
            select.GetComponent<Button>()!.CancelPress();
            if (focus?.Focused == select) focus.Hide();
        }
        var cell = boxCells[index];
        cell.Object.Name = name;
        return cell;
    }

    void Clear(SceneObject grid)
    {
        foreach (var cell in grid.Children.ToArray()) Remove(cell);
    }

    // An old cell is hidden at once, so that the grid lays out the new ones in this frame and not behind it.
    void Remove(SceneObject cell)
    {
        cell.SetActive(false);
        Scene.Destroy(cell);
    }

    FoodItemUI NewCell() => Scene.Instantiate(myMaterialItemPrefab, myMaterialGrid).GetComponent<FoodItemUI>()!;

    /// <summary>A bought bread or topping missing from the owned materials is put back and saved.</summary>
    public void checkBuyedItems()
    {
        bool changed = false;
        foreach (int id in app.buyed_shop_items)
        {
            var item = getShopItem(id);
            if (item is null || (item.type != "M" && item.type != "S")) continue;
            if (app.my_materials.Exists(f => f.id == item.food_id)) continue;
            var food = app.getFoodItem(item.food_id);
            if (food is null) continue;
            app.my_materials.Add(food);
            changed = true;
        }
        if (changed) EventManager.TriggerEvent(Events.saveData);
    }
}

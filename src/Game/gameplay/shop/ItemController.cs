using ToastCats.Engine.Scenes;
using ToastCats.Game.Content;
using ToastCats.Game.State;

namespace ToastCats.Game.Gameplay.Shop;

/// <summary>
/// Builds the food and shop catalogues when created, and keeps the material box's list of
/// owned materials, repaired against the shop purchases.
/// </summary>
public sealed class ItemController : Component
{
    public required ObjectTemplate myMaterialItemPrefab;
    public required SceneObject myMaterialGrid;
    /// <summary>The tab listed last: 1 breads, 2 toppings (0 before the first listing).</summary>
    public int shownTab;

    static App app => App.getInstance();

    public override void Awake()
    {
        initAllFoods();
        initShopItems();
        app.screen_width = Scene.Host.CanvasSize.X;
        EventManager.StartListening(Events.completeLoadData, completeLoadData);
    }

    public override void Start()
    {
        EventManager.StartListening(Events.completeMakeFood, completeMakeFood);
        EventManager.StartListening(Events.mixMainTabBtn, mixMainTabBtn);
        EventManager.StartListening(Events.mixSideTabBtn, mixSideTabBtn);
        EventManager.StartListening(Events.openMaterialBox, openMaterialBox);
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

    void completeLoadData() => initUnlockItems();

    void openMaterialBox() => loadMyMaterialItems(1);
    void mixMainTabBtn() => loadMyMaterialItems(1);
    void mixSideTabBtn() => loadMyMaterialItems(2);
    void completeMakeFood() => loadMyMaterialItems(1);

    /// <summary>Lists the owned breads (tab 1) or toppings (tab 2), then four locked cells.</summary>
    public void loadMyMaterialItems(int tab)
    {
        shownTab = tab;
        foreach (var cell in myMaterialGrid.Children.ToArray()) Scene.Destroy(cell);
        checkBuyedItems();
        foreach (var food in app.my_materials)
        {
            if (!(tab == 1 && food.type == "M") && !(tab == 2 && food.type == "S")) continue;
            var cell = NewCell($"material{food.id}");
            cell.id = food.id;
            cell.name = food.name;
            cell.sprite_name = food.sprite_name;
            cell.full_sprite_name = food.full_sprite_name;
            cell.thumb_sprite_name = food.thumb_sprite_name;
            cell.type = food.type;
            cell.buy_coin = food.buy_coin;
            cell.count = food.count;
            cell.dataLoad(0);
        }
        for (int i = 1; i <= 4; i++)
        {
            var locked = NewCell($"lockedMaterial{i}");
            locked.id = 0;
            locked.name = "?";
            locked.dataLoad(1);
        }
    }

    FoodItemUI NewCell(string name)
    {
        var obj = Scene.Instantiate(myMaterialItemPrefab, myMaterialGrid);
        obj.Name = name;
        return obj.GetComponent<FoodItemUI>()!;
    }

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

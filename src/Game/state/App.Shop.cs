using ToastCats.Game.Content;
using ToastCats.Game.Gameplay.Shop;

namespace ToastCats.Game.State;

// The shop's one rule of buying: whatever offers or confirms a purchase asks here.
public sealed partial class App
{
    /// <summary>
    /// A new record of the pressed cell's catalogue row: the purchase marks this copy bought, so a
    /// second OK charges nothing, while the row stays as built (it is saved with the catalogue).
    /// </summary>
    public void setBuyShopItem(ShopItemUI item) =>
        buy_shop_item = new ShopItem(item.id, item.name, item.buy_coin, item.sprite_name, item.food_id, item.type);

    /// <summary>True when the item is not yet bought and the coins cover it.</summary>
    public bool canBuy(int id, int price) => !buyed_shop_items.Contains(id) && coin >= price;

    /// <summary>
    /// Buys the item when it can be bought: a bread or topping joins the player's materials, a
    /// speed-up quickens the machine, and the item counts as bought before the coins are taken,
    /// so the save the charge makes holds the whole purchase. False when nothing was bought.
    /// </summary>
    public bool buy(ShopItem item)
    {
        if (item.is_buyed || !canBuy(item.id, item.buy_coin)) return false;
        if (item.type is "M" or "S")
        {
            if (getFoodItem(item.food_id) is { } food) my_materials.Add(food);
        }
        else if (ShopCatalog.SpeedUps.Contains(item.id)) machine_run += 2.5f;
        buyed_shop_items.Add(item.id);
        // The pending record is now bought: a second OK for it charges nothing.
        item.is_buyed = true;
        Charge(item.buy_coin);
        return true;
    }
}

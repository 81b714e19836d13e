using ToastCats.Game.Content;
using ToastCats.Game.Gameplay.Shop;

namespace ToastCats.Game.State;

// The purchase waiting for the buy popup's OK.
public sealed partial class App
{
    /// <summary>A new catalogue record from the cell pressed; the cell itself is not kept.</summary>
    public void setBuyShopItem(ShopItemUI item) =>
        buy_shop_item = new ShopItem(item.id, item.name, item.buy_coin, item.sprite_name, item.food_id, item.type);
}

using System.Globalization;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Content;
using ToastCats.Game.Platform;
using ToastCats.Game.State;

namespace ToastCats.Game.Gameplay.Shop;

/// <summary>A shop cell: one catalogue row with its picture, localized name and price, or its bought mark.</summary>
public sealed class ShopItemUI : Component
{
    public required Image thumbImg;
    public required Label coinText;
    public required Label nameText;
    public required SceneObject buyOkObj;
    /// <summary>The price tag, shown until the item is bought.</summary>
    public required SceneObject lockObj;
    public required IStringTables strings;
    /// <summary>The catalogue row shown, read, never written: a purchase marks its own copy (setBuyShopItem).</summary>
    public ShopItem item = new();
    public int id => item.id;
    public string name => item.name;
    public int buy_coin => item.buy_coin;
    public string sprite_name => item.sprite_name;
    public string type => item.type;
    /// <summary>Whether the cell shows the row as bought: the cell's own, so the catalogue row stays as built.</summary>
    public bool is_buyed;
    public bool is_lock => item.is_lock;
    public int food_id => item.food_id;

    public void dataLoad()
    {
        var app = App.getInstance();
        thumbImg.Picture = sprite_name;
        coinText.Text = buy_coin.ToString(CultureInfo.InvariantCulture);
        app.setStrText(strings, nameText, name, "", ShopCatalog.StepSuffix(id));
        foreach (int bought in app.buyed_shop_items)
        {
            if (bought != id) continue;
            is_buyed = true;
            lockObj.SetActive(false);
            buyOkObj.SetActive(true);
        }
    }
}

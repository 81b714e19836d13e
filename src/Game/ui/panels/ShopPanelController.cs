using System.Globalization;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Content;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui.Panels;

/// <summary>The shop panel and its buy popup.</summary>
public sealed class ShopPanelController(PlatformServices services)
{
    public required SceneObject shopPanel;
    public required SceneObject buyPopup;
    public required Image buyThumb;
    public required Label buyNameText, buyPriceText;
    public required GoldAdController goldAd;
    public AudioClip? touchSource, buySource;

    static App app => App.getInstance();

    public void openShop()
    {
        shopPanel.SetActive(true);
        app.is_user_shop_open = 1;
        goldAd.initGoldAd();
    }

    public void showBuyPopup()
    {
        var item = app.buy_shop_item;
        if (item is null) return;
        buyPopup.SetActive(true);
        buyThumb.Picture = item.sprite_name;
        app.setStrText(services.Strings, buyNameText, item.name, "", ShopCatalog.StepSuffix(item.id));
        buyPriceText.Text = item.buy_coin.ToString(CultureInfo.InvariantCulture);
    }

    public void shopBuyCancel() => buyPopup.SetActive(false);

    // Coins may have fallen below the price since the cell was pressed, and an item is sold once.
    // The purchase charges its price when it is recorded, so that one save holds both.
    public void shopBuyOk()
    {
        buyPopup.SetActive(false);
        var item = app.buy_shop_item;
        bool refused = item is null || item.is_buyed || !app.canBuy(item.id, item.buy_coin);
        // The ka-ching is the purchase's; an OK that buys nothing is only a press.
        SoundController.instance?.play(refused ? touchSource : buySource);
        if (refused) return;
        EventManager.TriggerEvent(Events.buyShopItemBtn);
    }
}

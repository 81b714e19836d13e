using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;
using ToastCats.Game.Platform;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>
/// Sits on the game's buttons: each button calls one handler, which plays the touch sound
/// and then raises its events. Buttons never call the parts that react. The buttons whose
/// press is answered by a sound of its own (Bake, the buy popup's OK, the level-up's OK,
/// the game over's restart) leave the touch sound out, so no press is heard twice.
/// </summary>
public sealed class MenuBtnController(PlatformServices services) : Component
{
    public AudioClip? touchSource;

    static App app => App.getInstance();

    void Touch()
    {
        if (touchSource is not null) SoundController.instance?.play(touchSource);
    }

    static void Raise(string name) => EventManager.TriggerEvent(name);

    public void openShop() { Touch(); Raise(Events.openShop); }
    public void shopBuyOk() => Raise(Events.shopBuyOk);
    public void shopBuyCancel() { Touch(); Raise(Events.shopBuyCancel); }
    public void openMaterial() => Raise(Events.openMaterial);

    public void openMaterialBox()
    {
        Touch();
        Raise(Events.showT3);
        Raise(Events.openMaterialBox);
    }

    public void closeMaterialBox() { Touch(); Raise(Events.closeMaterialBox); }

    /// <summary>The select button of a material cell: hands the cell's material to the counter.</summary>
    public void selectMaterialBtn()
    {
        Touch();
        var cell = Object.Parent?.GetComponent<Gameplay.Shop.FoodItemUI>();
        if (cell is null || cell.id <= 0 || !cell.takesTap) return;
        app.setSelectFood(cell, "");
        Raise(Events.selectMaterialBtn);
    }

    /// <summary>The buy button of a shop cell: asks to confirm when the coins reach the price; a bought item asks nothing.</summary>
    public void buyMaterialBtn()
    {
        Touch();
        var cell = Object.Parent?.GetComponent<Gameplay.Shop.ShopItemUI>();
        if (cell is null || cell.is_buyed) return;
        if (app.canBuy(cell.id, cell.buy_coin))
        {
            app.setBuyShopItem(cell);
            Raise(Events.showBuyPopup);
        }
        else Raise(Events.noCoinPopup);
    }

    public void makeFoodBtn() => Raise(Events.makeFood);
    public void submitImagePopup() { Touch(); Raise(Events.submitImagePopup); }

    public void completeFood()
    {
        Raise(Events.completeFood);
        closeMaterialBox();
    }

    public void mixMainTabBtn() { Touch(); Raise(Events.mixMainTabBtn); }
    public void mixSideTabBtn() { Touch(); Raise(Events.mixSideTabBtn); }
    public void lvOkBtn() => Raise(Events.lvOkBtn);
    public void shopMainTabBtn() { Touch(); Raise(Events.shopMainTabBtn); }
    public void shopSideTabBtn() { Touch(); Raise(Events.shopSideTabBtn); }
    public void shopATabBtn() { Touch(); Raise(Events.shopATabBtn); }

    public void closeShop()
    {
        Touch();
        Raise(Events.clickBackGround);
        Raise(Events.closeShop);
    }

    public void openBook() { Touch(); Raise(Events.openBook); }
    public void clickBackGround() { Touch(); Raise(Events.clickBackGround); }
    public void showPlayRewardAd() => Raise(Events.showPlayRewardAd);

    public void clickStart()
    {
        Touch();
        services.Engine.LoadScene(SceneNames.MainScene);
    }

    public void clickSetup()
    {
        Touch();
        Raise(Events.clickSetup);
        Raise(Events.closeSetupPanel);
    }

    public void closeSetupPanel() { Touch(); Raise(Events.closeSetupPanel); }
    public void openSetupPanel() { Touch(); Raise(Events.openSetupPanel); }
    public void clickTalkNext() { Touch(); Raise(Events.clickTalkNext); }
    public void clickGameOver() => Raise(Events.clickGameOver);
    public void closeBookInfo() { Touch(); Raise(Events.closeBookInfo); }

    /// <summary>The button of a cat book cell: opens the page of its cat; a "?" cell opens nothing.</summary>
    public void openBookInfo()
    {
        Touch();
        var cell = Object.Parent?.GetComponent<Gameplay.Progression.BookItem>();
        if (cell is null || cell.cat_id <= 0) return;
        app.select_book_cat = app.getMyCat(cell.cat_id);
        Raise(Events.openBookInfo);
    }
    public void clickQuestNotifyOk() { Touch(); Raise(Events.clickQuestNotifyOk); }
}

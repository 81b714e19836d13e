/*
 * Turns button presses into named events on EventManager, where listeners such as ButtonController
 * pick them up. Handlers go through Raise, and those that should be heard call Touch first. A few
 * do more than pass the press on: selectMaterialBtn gives App the chosen cell, clickStart loads a
 * scene, and some raise two events whose order is set here.
 */
using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>
/// Sits on the game's buttons: each button calls one handler, which may play the touch
/// sound and then raises its events. Buttons never call the parts that react.
/// </summary>
public sealed class MenuBtnController(GameServices services) : Component
{
    public AudioClip? touchSource;

    static App app => App.getInstance();

    /// <summary>
    /// Silent when no clip is assigned or no SoundController exists; the handler carries on either
    /// way.
    /// </summary>
    void Touch()
    {
        if (touchSource is not null) SoundController.instance?.play(touchSource);
    }

    static void Raise(string name) => EventManager.TriggerEvent(name);

    public void openShop() => Raise(Events.openShop);
    public void shopBuyOk() => Raise(Events.shopBuyOk);
    public void shopBuyCancel() => Raise(Events.shopBuyCancel);
    public void openMaterial() => Raise(Events.openMaterial);

    public void openMaterialBox()
    {
        Touch();
        // During the first run the showT3 event goes out ahead of the one that opens the box.
        if (app.is_run_first) Raise(Events.showT3);
        Raise(Events.openMaterialBox);
    }

    public void closeMaterialBox() => Raise(Events.closeMaterialBox);

    /// <summary>The select button of a material cell: hands the cell's material to the counter.</summary>
    public void selectMaterialBtn()
    {
        // Sounds before the cell is checked, so a tap on an unusable cell is still heard.
        Touch();
        var cell = Object.Parent?.GetComponent<Gameplay.Shop.FoodItemUI>();
        // A parent without FoodItemUI, or an id of 0 or less, ends the tap here: App's selection
        // is not touched and no event goes out.
        if (cell is null || cell.id <= 0) return;
        // Has to come before the event, so that its listeners run after App has been given the new
        // cell.
        app.setSelectFood(cell, "");
        Raise(Events.selectMaterialBtn);
    }

    public void makeFoodBtn()
    {
        Touch();
        Raise(Events.makeFood);
    }
    public void submitImagePopup() => Raise(Events.submitImagePopup);

    /// <summary>
    /// Raises completeFood first and only then asks for the box to close.
    /// </summary>
    public void completeFood()
    {
        Raise(Events.completeFood);
        closeMaterialBox();
    }

    public void mixMainTabBtn() => Raise(Events.mixMainTabBtn);
    public void mixSideTabBtn() => Raise(Events.mixSideTabBtn);
    public void lvOkBtn() => Raise(Events.lvOkBtn);
    public void shopMainTabBtn() => Raise(Events.shopMainTabBtn);
    public void shopSideTabBtn() => Raise(Events.shopSideTabBtn);
    public void shopATabBtn() => Raise(Events.shopATabBtn);

    public void closeShop()
    {
        Touch();
        // ButtonController answers this event with closePanel; closeShop follows as a separate
        // signal for its own listeners.
        Raise(Events.clickBackGround);
        Raise(Events.closeShop);
    }

    public void openBook() { Touch(); Raise(Events.openBook); }
    public void clickBackGround() { Touch(); Raise(Events.clickBackGround); }
    public void showPlayRewardAd() => Raise(Events.showPlayRewardAd);

    public void clickStart()
    {
        Touch();
        // Loads the scene directly and does not raise Events.clickStart.
        services.Engine.LoadScene("MainScene");
    }

    public void clickSetup()
    {
        Touch();
        // One press raises both events, clickSetup ahead of the request to close the panel.
        Raise(Events.clickSetup);
        Raise(Events.closeSetupPanel);
    }

    public void closeSetupPanel() => Raise(Events.closeSetupPanel);
    public void openSetupPanel() { Touch(); Raise(Events.openSetupPanel); }
    public void clickTalkNext()
    {
        Touch();
        Raise(Events.clickTalkNext);
    }
    public void clickGameOver() => Raise(Events.clickGameOver);
    public void closeBookInfo() { Touch(); Raise(Events.closeBookInfo); }
    public void clickQuestNotifyOk() { Touch(); Raise(Events.clickQuestNotifyOk); }
}

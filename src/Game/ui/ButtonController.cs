using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>
/// The shop screen's hub: opens and closes its panels and popups, flies the heart and coin
/// icons, and answers the back key (closing what is on top). Split by concern into partial files.
/// </summary>
public sealed partial class ButtonController(GameServices services) : Component
{
    public required ObjectTemplate addCoinPrefab;
    public required ObjectTemplate addHeartPrefab;
    public required SceneObject addCoinParent;
    public required SceneObject addHeartParent;
    public AudioClip? touchSource;
    /// <summary>Where the popups the game raises by itself wait their turn.</summary>
    public required PopupQueue popupQueue;
    float heart_timer;
    float coin_timer;
    float wait_time;

    static App app => App.getInstance();

    public override void Start()
    {
        rewardBtnObj.SetActive(adManager.goldAdOffered());
        startView.SetActive(true);
        // A toast paid for before this scene waits finished on its plate (MixController), where its
        // completion shut the box: the first run stands past the box, at the hint to serve it.
        if (app.make_food is not null) leaveBox(toastOnPlate: true);
        heart_timer = 0;
        coin_timer = 0;
        wait_time = 0.2f;
        boxAnim = materialBoxPanel.GetComponent<Engine.Animation.Animator>()!;
        boxAnim.Enabled = false;
        EventManager.StartListening(Events.clickBackGround, closePanel);
        EventManager.StartListening(Events.openMaterial, openMaterial);
        EventManager.StartListening(Events.openMaterialBox, openMaterialBox);
        EventManager.StartListening(Events.closeMaterialBox, closeMaterialBox);
        EventManager.StartListening(Events.openBook, openBook);
        EventManager.StartListening(Events.clickStart, clickStart);
        EventManager.StartListening(Events.clickSetup, clickSetup);
        EventManager.StartListening(Events.closeSetupPanel, closeSetupPanel);
        EventManager.StartListening(Events.openSetupPanel, openSetupPanel);
        EventManager.StartListening(Events.gameOver, gameOver);
        EventManager.StartListening(Events.showBuyPopup, showBuyPopup);
        EventManager.StartListening(Events.shopBuyCancel, shopBuyCancel);
        EventManager.StartListening(Events.shopBuyOk, shopBuyOk);
        EventManager.StartListening(Events.openBookInfo, openBookInfo);
        EventManager.StartListening(Events.closeBookInfo, closeBookInfo);
        EventManager.StartListening(Events.openShop, openShop);
        EventManager.StartListening(Events.initGoldAd, initGoldAd);
        EventManager.StartListening(Events.closeReward, closeReward);
        EventManager.StartListening(Events.lvOkBtn, lvOkBtn);
        EventManager.StartListening(Events.noCoinPopup, noCoinPopup);
        EventManager.StartListening(Events.cloudSaved, showCloudSavePopup);
        EventManager.StartListening(Events.outBoxGameViewEvent, outBoxGameViewEvent);
        // The guest's wish and the eyes ad's reward reach the eyes view here.
        EventManager.StartListening(Events.showEyes, showEyes);
        EventManager.StartListening(Events.setRewardEyes, setRewardEyes);
        showBonuses();
    }

    /// <summary>
    /// A bonus running when the scene was loaded again (a language switch, a load from the cloud)
    /// shows as running, with no offer; one whose time is over ends here.
    /// </summary>
    void showBonuses()
    {
        checkFeverTime();
        feverMode.SetActive(app.isFeverTime);
        feverTimeBtn.SetActive(!app.isFeverTime);
        showEyes();
        if (app.isEyesTime) eyesBtn.SetActive(false);
    }

    public override void Update(float frameTime)
    {
        heart_timer += frameTime;
        coin_timer += frameTime;
        if (heart_timer > wait_time && app.up_heart > 0)
        {
            heart_timer = 0;
            app.up_heart--;
            Scene.Instantiate(addHeartPrefab, addHeartParent);
        }
        if (coin_timer > wait_time && app.up_coin > 0)
        {
            coin_timer = 0;
            app.up_coin--;
            Scene.Instantiate(addCoinPrefab, addCoinParent);
        }
        if (Scene.Input.BackPressed) backKey();
    }
}

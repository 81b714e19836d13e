using ToastCats.Engine.Scenes;
using ToastCats.Engine.Time;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;
using ToastCats.Game.Ui.Panels;

namespace ToastCats.Game.Ui;

/// <summary>
/// The shop screen's hub: hears the panels' events and hands each to the panel's own controller,
/// flies the heart and coin icons, and answers the back key (closing what is on top).
/// </summary>
public sealed partial class ButtonController(PlatformServices services) : Component
{
    public required ObjectTemplate addCoinPrefab, addHeartPrefab;
    public required SceneObject addCoinParent, addHeartParent;
    /// <summary>Where the popups the game raises by itself wait their turn.</summary>
    public required PopupQueue popupQueue;
    public required PanelsController panels;
    public required ShopPanelController shop;
    public required BookController book;
    public required MaterialBoxController box;
    public required BonusController bonuses;
    public required BoxGameViewController boxGame;
    public required GoldAdController goldAd;
    public required SetupController setup;
    public required FollowController follow;
    public required MessagesController messages;
    public required TitleController title;
    public required WebPages pages;
    float heart_timer, coin_timer;
    readonly float wait_time = 0.2f;

    static App app => App.getInstance();

    public override void Start()
    {
        goldAd.initGoldAd();
        title.showStartView();
        box.start();
        (string, Action)[] heard =
        [
            (Events.clickBackGround, closePanel), (Events.openMaterial, openMaterial), (Events.openMaterialBox, openMaterialBox), (Events.closeMaterialBox, closeMaterialBox),
            (Events.openBook, openBook), (Events.clickStart, clickStart), (Events.clickSetup, clickSetup), (Events.closeSetupPanel, closeSetupPanel),
            (Events.openSetupPanel, openSetupPanel), (Events.gameOver, gameOver), (Events.showBuyPopup, showBuyPopup), (Events.shopBuyCancel, shopBuyCancel),
            (Events.shopBuyOk, shopBuyOk), (Events.openBookInfo, openBookInfo), (Events.closeBookInfo, closeBookInfo), (Events.openShop, openShop),
            (Events.initGoldAd, initGoldAd), (Events.closeReward, closeReward), (Events.lvOkBtn, lvOkBtn), (Events.noCoinPopup, noCoinPopup),
            (Events.cloudSaved, showCloudSavePopup), (Events.outBoxGameViewEvent, outBoxGameViewEvent),
            // The guest's wish and the eyes ad's reward reach the eyes view here.
            (Events.showEyes, showEyes), (Events.setRewardEyes, setRewardEyes),
        ];
        foreach (var (name, handler) in heard) EventManager.StartListening(name, handler);
        bonuses.showBonuses();
    }

    public override void Update(float frameTime)
    {
        heart_timer = Pour(heart_timer + frameTime, ref app.up_heart, addHeartPrefab, addHeartParent);
        coin_timer = Pour(coin_timer + frameTime, ref app.up_coin, addCoinPrefab, addCoinParent);
        if (Scene.Input.BackPressed) backKey();
    }

    // One icon of those waiting flies every fifth of a second, the timer starting again with each.
    // A landed icon waits hidden where it was made and flies again: one made every fifth of a
    // second while rewards pour in was garbage every time.
    float Pour(float timer, ref int waiting, ObjectTemplate icon, SceneObject from)
    {
        if (timer <= wait_time || waiting <= 0) return timer;
        waiting--;
        var made = from.Children;
        for (int i = 0; i < made.Count; i++)
            if (!made[i].Active && !made[i].IsDestroyed)
            {
                made[i].SetActive(true);
                return 0;
            }
        Scene.Instantiate(icon, from);
        return 0;
    }

    // The back key (Escape, a gamepad's B): each press closes what is on top; with nothing open, a
    // first press shows the quit notice and only a second one while it shows quits.
    /// <summary>Seconds the quit notice shows: a second press within them quits.</summary>
    public const float quitNoticeTime = 2;

    // The close or cancel buttons of what can be open over the shop, from the top down (the ad card,
    // the key guide, the notices, the settings, the offers, the box game, the alert, a cat's page, the
    // buy popup, the shelf, the diary, the shop, the book); only one a tap could reach is pressed.
    static readonly string[] backCloses =
    [
        "closeAdBtn", "closeKeyHelpBtn", "closeNotiPopupBtn", "cloudLoadCancelBtn", "closeCloudEmptyBtn", "hideCloudSavePopupBtn",
        "closeFollowerPopupBtn", "closeUpdatePopupBtn", "closeSetupPanelBtn", "closeRequestReviewBtn", "adConfirmCancelBtn",
        "feverTimeCloseBtn", "eyesMsgCloseBtn", "hideBoxGameViewBtn", "alertBoxObj", "photoDeleteCancelBtn", "photoCloseBtn", "closeBookInfoBtn", "closeShopAlbumBtn", "shopBuyCancelBtn",
        "closeKeepsakeShelfBtn", "closeDiaryBtn", "closeShopBtn", "closeBookBtn",
    ];

    public required SceneObject quitNotice;
    int aosExitBack;
    ScheduledStep? backReset;

    void backKey()
    {
        if (closeTop())
        {
            backBtnDoubleClick();
            return;
        }
        // A level-up card or the game over, which has no close, is answered by its own button only.
        if (popupQueue.awaitsAnswer) return;
        if (aosExitBack > 0)
        {
            backReset?.Cancel();
            services.Engine.Quit();
            return;
        }
        aosExitBack = 1;
        quitNotice.SetActive(true);
        backReset = Scene.Scheduler.AddDelayed(backBtnDoubleClick, quitNoticeTime);
    }

    /// <summary>Presses the close button of what is on top as a tap would, else closes the box; false when nothing is open.</summary>
    bool closeTop()
    {
        if (ReachableButtons.PressFirst(Scene, backCloses)) return true;
        // Closing a box that is not open, or one under the cat book or the shop, would end the first run's hints early.
        if (!box.boxOpen || !Scene.Pointer.IsUncovered(box.materialBoxPanel)) return false;
        box.closeMaterialBox();
        return true;
    }

    void backBtnDoubleClick()
    {
        backReset?.Cancel();
        aosExitBack = 0;
        quitNotice.SetActive(false);
    }
}

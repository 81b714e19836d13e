using ToastCats.Engine.Scenes;
using ToastCats.Engine.Time;
using ToastCats.Engine.Widgets;

namespace ToastCats.Game.Ui;

// The back key (Escape, a gamepad's B): each press closes what is on top; with nothing open, a
// first press shows the quit notice and only a second one while it shows quits.
public sealed partial class ButtonController
{
    /// <summary>Seconds the quit notice shows: a second press within them quits.</summary>
    public const float quitNoticeTime = 2;

    // The close or cancel buttons of what can be open over the shop, from the top down: the ad
    // card, the key guide, the notices and messages, the settings and what they open, the offers,
    // the box game, the alert, a cat's page and the buy popup, the keepsake shelf and the diary,
    // then the shop and the book. Only one a tap could reach is pressed, so a popup over another
    // is closed first.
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
        foreach (var name in backCloses)
            foreach (var obj in Scene.FindAll(name))
                if (obj.GetComponent<Button>() is { Interactable: true } close && Scene.Pointer.IsUncovered(obj))
                {
                    close.Click();
                    return true;
                }
        // Closing a box that is not open, or one under the cat book or the shop, would end the first run's hints early.
        if (!boxOpen || !Scene.Pointer.IsUncovered(materialBoxPanel)) return false;
        closeMaterialBox();
        return true;
    }

    void backBtnDoubleClick()
    {
        backReset?.Cancel();
        aosExitBack = 0;
        quitNotice.SetActive(false);
    }
}

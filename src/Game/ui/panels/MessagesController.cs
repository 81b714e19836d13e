using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui.Panels;

/// <summary>The small popups of a message: the review request some levels raise, the update notice and the cloud save's confirmation.</summary>
public sealed class MessagesController(WebPages pages)
{
    public required SceneObject requestReviewObj;
    public required SceneObject updatePopup;
    public required SceneObject cloudSavePopup;
    public required GoldAdController goldAd;
    /// <summary>Where the popups the game raises by itself wait their turn.</summary>
    public required PopupQueue popupQueue;

    static State.App app => State.App.getInstance();

    /// <summary>After the level-up popup's OK: some levels ask for a review.</summary>
    public void lvOkBtn()
    {
        // The level-up shows the shop without opening it: its gold button follows the rule openShop applies.
        goldAd.initGoldAd();
        if (app.now_lv is 3 or 6 or 10 or 13) showRequestReview();
    }

    public void requestReviewOK()
    {
        pages.openStoreListing();
        requestReviewObj.SetActive(false);
    }

    public void showRequestReview() => popupQueue.raise(requestReviewObj);
    public void closeRequestReview() => requestReviewObj.SetActive(false);

    public void closeUpdatePopup() => updatePopup.SetActive(false);
    public void showCloudSavePopup() => cloudSavePopup.SetActive(true);
    public void hideCloudSavePopup() => cloudSavePopup.SetActive(false);
}

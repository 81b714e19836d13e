/*
 * Lays out five small message popups and ties their buttons to handlers, in two steps. Build
 * creates the popups under the given root and returns them with their buttons as one view. Connect
 * takes that view, makes a MessagesController for the review, update and cloud-save popups, and
 * sends each button's tap to that controller or to the cloud load's own. Build therefore has to
 * run first, and Connect needs its other controllers to exist already.
 */
using ToastCats.Engine.Scenes;
using ToastCats.Game.Services;
using ToastCats.Game.Ui;
using ToastCats.Game.Ui.Panels;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The small popups of a message and one or two buttons: the review request, the update
/// notice, the cloud save's confirmation, and the questions and answer of a load from the
/// cloud. <see cref="Connect"/> gives their controller and wires the buttons, the cloud load's to its controller.
/// </summary>
sealed class MessagePopups
{
    /// <summary>
    /// All of these are required, so the compiler rejects a view with one left out: a new popup
    /// needs its field here, its value in Build and its tap in Connect.
    /// </summary>
    public required SceneObject requestReviewObj, requestReviewOKBtn, closeRequestReviewBtn;
    public required SceneObject updatePopup, closeUpdatePopupBtn;
    public required SceneObject cloudSavePopup, hideCloudSavePopupBtn;
    public required SceneObject cloudLoadConfirmPopup, cloudLoadOkBtn, cloudLoadCancelBtn, cloudEmptyPopup, closeCloudEmptyBtn;

    /// <summary>
    /// The orders stack the popups: the review at 91 stays under the settings panel's 92, while the
    /// cloud popups at 96 appear above that panel, whose buttons lead to them.
    /// </summary>
    public static MessagePopups Build(SceneObject root, PlatformServices services)
    {
        // Over the shop that a level-up opens, below the settings and what they open.
        var (review, reviewCard) = Layout.Popup(root, "requestReviewObj", 620, 580, 440, order: 91);
        Layout.Pic(reviewCard, "reviewStars", "review_stars", 0, -140, 220, 64);
        Layout.Text(reviewCard, "reviewText", "", 0, -30, 520, 130, 32, Layout.Ink).Local(services, "ui-review-body");
        // Positions are centres measured from the card's middle: 230 wide at 125 covers 10 to 240,
        // and its twin at -125 covers -240 to -10, which leaves 20 between the two.
        var reviewOk = Layout.TextButton(reviewCard, "requestReviewOKBtn", 125, 140, 230, 84, Layout.Peach, "ui-review-ok", 30, services);
        var reviewLater = Layout.TextButton(reviewCard, "closeRequestReviewBtn", -125, 140, 230, 84, Layout.Mint, "ui-later", 30, services);

        var (update, updateCard) = Message(root, "updatePopup", "ui-update-new", 93);
        var updateOk = Layout.TextButton(updateCard, "closeUpdatePopupBtn", 0, 110, 240, 80, Layout.Peach, "ui-ok", 32, services);

        var (saved, savedCard) = Message(root, "cloudSavePopup", "ui-cloud-saved", 96);
        var savedOk = Layout.TextButton(savedCard, "hideCloudSavePopupBtn", 0, 110, 240, 80, Layout.Peach, "ui-ok", 32, services);

        var (ask, askCard) = Message(root, "cloudLoadConfirmPopup", "ui-cloud-load-ask", 96);
        var askOk = Layout.TextButton(askCard, "cloudLoadOkBtn", 125, 110, 230, 80, Layout.Peach, "ui-cloud-load-ok", 30, services);
        var askCancel = Layout.TextButton(askCard, "cloudLoadCancelBtn", -125, 110, 230, 80, Layout.Mint, "ui-cancel", 30, services);

        var (empty, emptyCard) = Message(root, "cloudEmptyPopup", "ui-cloud-empty", 96);
        var emptyOk = Layout.TextButton(emptyCard, "closeCloudEmptyBtn", 0, 110, 240, 80, Layout.Peach, "ui-ok", 32, services);

        return new MessagePopups
        {
            requestReviewObj = review,
            requestReviewOKBtn = reviewOk,
            closeRequestReviewBtn = reviewLater,
            updatePopup = update,
            closeUpdatePopupBtn = updateOk,
            cloudSavePopup = saved,
            hideCloudSavePopupBtn = savedOk,
            cloudLoadConfirmPopup = ask,
            cloudLoadOkBtn = askOk,
            cloudLoadCancelBtn = askCancel,
            cloudEmptyPopup = empty,
            closeCloudEmptyBtn = emptyOk,
        };

        (SceneObject Popup, SceneObject Card) Message(SceneObject parent, string name, string text, int order)
        {
            // The card is returned beside the popup because the buttons must be added to the card,
            // while showing and hiding goes through the popup. The text covers -135 to 25 down the
            // card, so a button at 110 and 80 high, starting at 70, stays clear of it.
            var (popup, card) = Layout.Popup(parent, name, 640, 580, 360, order);
            Layout.Text(card, "text", "", 0, -55, 520, 160, 32, Layout.Ink).Local(services, text);
            return (popup, card);
        }
    }

    /// <summary>
    /// The controller is only created and returned here; adding it to the scene is left to the
    /// caller.
    /// </summary>
    public static MessagesController Connect(MessagePopups view, WebPages pages, GoldAdController goldAd, PopupQueue popupQueue, CloudLoadController cloudLoad)
    {
        // The two cloud-load popups are not handed over, since their buttons below go to the cloud
        // load's controller.
        var messages = new MessagesController(pages)
        {
            requestReviewObj = view.requestReviewObj,
            updatePopup = view.updatePopup,
            cloudSavePopup = view.cloudSavePopup,
            goldAd = goldAd,
            popupQueue = popupQueue,
        };
        Layout.Tappable(view.requestReviewOKBtn, messages.requestReviewOK);
        Layout.Tappable(view.closeRequestReviewBtn, messages.closeRequestReview);
        Layout.Tappable(view.closeUpdatePopupBtn, messages.closeUpdatePopup);
        Layout.Tappable(view.hideCloudSavePopupBtn, messages.hideCloudSavePopup);
        Layout.Tappable(view.cloudLoadOkBtn, cloudLoad.confirmLoadCloudData);
        Layout.Tappable(view.cloudLoadCancelBtn, cloudLoad.cancelLoadCloudData);
        Layout.Tappable(view.closeCloudEmptyBtn, cloudLoad.closeCloudEmptyPopup);
        return messages;
    }
}

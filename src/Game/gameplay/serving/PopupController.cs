/*
 * Shows and hides two popups in answer to events. The loading popup closes itself by a timer,
 * while the picture popup stays until submitImagePopup; its content is handed over through App.
 */
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;

namespace ToastCats.Game.Gameplay.Serving;

/// <summary>The loading popup and the picture popup beside the counter.</summary>
public sealed class PopupController : Component
{
    public required SceneObject loadPopupObj;
    public required SceneObject imagePopupObj;
    public required Image imagePopupThumb;
    public required Label imagePopupText;

    static App app => App.getInstance();

    public override void Start()
    {
        EventManager.StartListening(Events.showLoad, showLoad);
        EventManager.StartListening(Events.showImagePopup, showImagePopup);
        EventManager.StartListening(Events.submitImagePopup, submitImagePopup);
        EventManager.StartListening(Events.completeMakeFood, completeMakeFood);
    }

    void showLoad()
    {
        loadPopupObj.SetActive(true);
        // Hides the popup 2 seconds after this call, with no event needed.
        Scene.Scheduler.AddDelayed(hideLoad, 2);
    }

    void hideLoad() => loadPopupObj.SetActive(false);
    void showImagePopup() => imagePopupObj.SetActive(true);
    void submitImagePopup() => imagePopupObj.SetActive(false);

    /// <summary>
    /// Acts only on a request flagged in App, and clears the flag so that each request shows once.
    /// The completeFood it triggers also finishes a toast that MixController has baking.
    /// </summary>
    void completeMakeFood()
    {
        if (!app.is_show_image_popup) return;
        imagePopupObj.SetActive(true);
        EventManager.TriggerEvent(Events.completeFood);
        imagePopupThumb.Picture = app.image_popup_thumb;
        imagePopupText.Text = app.image_popup_text;
        app.is_show_image_popup = false;
    }
}

using ToastCats.Engine.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

// The start view and start panel, the update and notice popups, and the cloud copy's popup.
public sealed partial class ButtonController
{
    public required SceneObject startView;
    public required SceneObject startPanel;
    public required SceneObject updatePopup;
    public required SceneObject cloudSavePopup;

    public void hideStartView() => startView.SetActive(false);

    public void clickStart()
    {
        startPanel.SetActive(false);
        EventManager.TriggerEvent(Events.goStart);
    }

    public void closeUpdatePopup() => updatePopup.SetActive(false);
    public void showNotiPopup() => notiPopup.SetActive(true);

    public void showCloudSavePopup() => cloudSavePopup.SetActive(true);
    public void hideCloudSavePopup() => cloudSavePopup.SetActive(false);

    /// <summary>Asks for the game in the cloud store; the cloud load answers.</summary>
    public void loadCloudData() => EventManager.TriggerEvent(Events.loadCloudData);
}

/*
 * Switches the title's views on and off as scene objects; only clickStart reaches further, raising
 * goStart for whatever listens on the event bus.
 */
using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui.Panels;

/// <summary>The start view that fades as the shop opens, the title's start panel, and its notice.</summary>
public sealed class TitleController
{
    public required SceneObject startView;
    public required SceneObject startPanel;
    public required SceneObject notiPopup;
    public AudioClip? touchSource;

    public void showStartView() => startView.SetActive(true);
    public void hideStartView() => startView.SetActive(false);

    public void clickStart()
    {
        startPanel.SetActive(false);
        // Raised after the panel is hidden, so goStart's listeners find it already gone.
        EventManager.TriggerEvent(Events.goStart);
    }

    public void showNotiPopup() => notiPopup.SetActive(true);

    public void closeNotiPopup()
    {
        SoundController.instance?.play(touchSource);
        notiPopup.SetActive(false);
    }
}

using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

// The settings panel and its two volume sliders.
public sealed partial class ButtonController
{
    public required SceneObject setupPanel;
    public required Slider musicSlider;
    public required Slider soundSlider;

    public void openSetupPanel()
    {
        setupPanel.SetActive(true);
        musicSlider.Value = app.music_value;
        soundSlider.Value = app.sound_value;
    }

    /// <summary>Keeps the sliders' values; the sound part applies and saves them.</summary>
    public void clickSetup()
    {
        app.music_value = musicSlider.Value;
        app.sound_value = soundSlider.Value;
        EventManager.TriggerEvent(Events.changeSetup);
    }

    public void closeSetupPanel() => setupPanel.SetActive(false);
}

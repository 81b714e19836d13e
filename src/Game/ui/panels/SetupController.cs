using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui.Panels;

/// <summary>The settings panel and its two volume sliders.</summary>
public sealed class SetupController
{
    public required SceneObject setupPanel;
    public required Slider musicSlider;
    public required Slider soundSlider;
    public AudioClip? touchSource;

    // A sample effect while the sound slider moves, not more often than this, so each is heard.
    const double SampleGap = 0.25;
    double lastSample = double.NegativeInfinity;

    static App app => App.getInstance();

    public void openSetupPanel()
    {
        setupPanel.SetActive(true);
        musicSlider.Value = app.music_value;
        soundSlider.Value = app.sound_value;
        musicSlider.Moved = previewVolumes;
        soundSlider.Moved = previewSound;
    }

    // The music and the effects follow the sliders while they move; only OK keeps what they show.
    void previewVolumes() => SoundController.instance?.previewVolumes(musicSlider.Value, soundSlider.Value);

    void previewSound()
    {
        previewVolumes();
        double now = setupPanel.Scene.Host.Clock.CurrentTime;
        if (now - lastSample < SampleGap) return;
        lastSample = now;
        SoundController.instance?.play(touchSource);
    }

    /// <summary>Keeps the sliders' values; the sound part applies and saves them.</summary>
    public void clickSetup()
    {
        app.music_value = musicSlider.Value;
        app.sound_value = soundSlider.Value;
        EventManager.TriggerEvent(Events.changeSetup);
    }

    /// <summary>Closes the panel; the kept volumes are heard again (after OK, those are the new ones).</summary>
    public void closeSetupPanel()
    {
        setupPanel.SetActive(false);
        SoundController.instance?.applyVolumes();
    }

    /// <summary>Asks for the game in the cloud store; the cloud load answers.</summary>
    public void loadCloudData() => EventManager.TriggerEvent(Events.loadCloudData);
}

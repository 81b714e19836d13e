using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>
/// The sound player every effect goes through: one effects channel (a new effect cuts the
/// one playing off) and a music channel, at the saved volumes. An effect asked for again in the
/// frame that started it (three coins landing at once) is heard once.
/// </summary>
public sealed class SoundController : Component
{
    public required AudioSource efxSource;
    public required AudioSource bgmSource;
    public static SoundController? instance;
    readonly HashSet<string> startedThisFrame = [];
    long frame = -1;

    public override void Awake()
    {
        if (instance is not null && !instance.Object.IsDestroyed && instance.Scene == Scene)
        {
            Scene.Destroy(Object);
            return;
        }
        instance = this;
        EventManager.StartListening(Events.changeSetup, changeSetup);
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    void changeSetup()
    {
        var app = App.getInstance();
        bgmSource.Volume = app.music_value;
        efxSource.Volume = app.sound_value;
        EventManager.TriggerEvent(Events.saveData);
    }

    public void play(AudioClip? clip)
    {
        if (clip is null) return;
        long now = Scene.Host.Clock.FrameCount;
        if (now != frame)
        {
            frame = now;
            startedThisFrame.Clear();
        }
        if (!startedThisFrame.Add(clip.Name)) return;
        efxSource.Clip = clip;
        efxSource.Play();
    }
}

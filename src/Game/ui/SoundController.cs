using ToastCats.Engine.Hosting;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>
/// The sound player every effect goes through: one effects channel (a new effect cuts the
/// one playing off), a channel for a loop under them (the machine baking) and a music channel,
/// at the saved volumes, or silent while muted. An effect asked for again in the frame that
/// started it (three coins landing at once) is heard once. With several pieces of music, each
/// plays to its end and the next follows, round and round.
/// </summary>
public sealed class SoundController : Component
{
    public required AudioSource efxSource;
    public required AudioSource bgmSource;
    public AudioSource? loopSource;
    /// <summary>The pieces played in turn on the music channel, the first one its clip.</summary>
    public AudioClip[] music = [];
    int piece;
    bool musicHeard;
    static readonly PerHost<SoundController> running = new();
    /// <summary>The loaded scene's sound player (one per running game).</summary>
    public static SoundController? instance { get => running.Value; private set => running.Value = value; }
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
        // Muting lasts the run, across scene loads.
        if (App.getInstance().muted) applyVolumes();
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    bool ducked;

    void changeSetup()
    {
        applyVolumes();
        EventManager.TriggerEvent(Events.saveData);
    }

    const float DuckedMusic = 0.25f;

    /// <summary>Lowers the music under a full-screen ad, and brings it back after.</summary>
    public void duckMusic(bool duck)
    {
        ducked = duck;
        applyVolumes();
    }

    /// <summary>Silences both channels, or gives them back their volumes; the volumes kept are not touched.</summary>
    public void toggleMute()
    {
        var app = App.getInstance();
        app.muted = !app.muted;
        applyVolumes();
    }

    /// <summary>Puts the kept volumes back on the channels.</summary>
    public void applyVolumes()
    {
        var app = App.getInstance();
        previewVolumes(app.music_value, app.sound_value);
    }

    /// <summary>Plays at volumes not kept yet (the settings' sliders while they move); muting still holds.</summary>
    public void previewVolumes(float music, float sound)
    {
        bool muted = App.getInstance().muted;
        bgmSource.Volume = muted ? 0 : music * (ducked ? DuckedMusic : 1);
        efxSource.Volume = muted ? 0 : sound;
        if (loopSource is not null) loopSource.Volume = efxSource.Volume;
    }

    /// <summary>Starts a looping effect under the others; the one already looping goes on.</summary>
    public void startLoop(AudioClip? clip)
    {
        if (loopSource is null || clip is null || (loopSource.Clip == clip && loopSource.IsPlaying)) return;
        loopSource.Clip = clip;
        loopSource.Loop = true;
        loopSource.Play();
    }

    public void stopLoop() => loopSource?.Stop();

    // A piece is over once the channel that played it falls quiet; a device that never played it
    // (no sound card) never moves on.
    public override void Update(float frameTime)
    {
        if (music.Length < 2) return;
        bool playing = bgmSource.IsPlaying;
        if (musicHeard && !playing)
        {
            piece = (piece + 1) % music.Length;
            bgmSource.Clip = music[piece];
            bgmSource.Play();
            playing = bgmSource.IsPlaying;
        }
        musicHeard = playing;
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

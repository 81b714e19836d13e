using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Audio;

/// <summary>One audio channel in a scene, with its clip, volume and looping.</summary>
public sealed class AudioSource : Component
{
    int channel = -1;
    float volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnStart { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            // Kept even before there is a channel, as Play passes it on.
            volume = Math.Clamp(value, 0f, 1f);
            if (channel >= 0) Scene.Host.Audio.SetVolume(channel, volume);
        }
    }

    public bool IsPlaying => channel >= 0 && Scene.Host.Audio.IsPlaying(channel);

    public override void Awake() => channel = Scene.Host.NewAudioChannel();

    public override void Start()
    {
        if (PlayOnStart) Play();
    }

    /// <summary>Starts the clip; each start is a "sound NAME" line in the debug log, so a run can be heard in it.</summary>
    public void Play()
    {
        if (Clip is null) return;
        Log.Debug(Clip.LogLine);
        Scene.Host.Audio.Play(channel, Clip.Name, volume, Loop);
    }

    public void Stop() => Scene.Host.Audio.Stop(channel);

    public override void OnDestroy()
    {
        // The channel is still -1 if Awake never ran.
        if (channel >= 0) Scene.Host.Audio.Stop(channel);
    }
}

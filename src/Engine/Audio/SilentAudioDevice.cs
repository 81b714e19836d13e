namespace ToastCats.Engine.Audio;

/// <summary>
/// Plays nothing; remembers what each channel holds (a clip lasts until it is stopped or finished) and the last clips asked for, so tests can
/// see what played. A long headless run keeps only the latest <see cref="Remembered"/>.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public const int Remembered = 64;
    readonly Queue<(int Channel, string Clip)> played = new();

    public Dictionary<int, (string Clip, float Volume, bool Loop)> Channels { get; } = [];
    public IReadOnlyCollection<(int Channel, string Clip)> Played => played;

    public void Play(int channel, string clip, float volume, bool loop)
    {
        Channels[channel] = (clip, volume, loop);
        if (played.Count == Remembered) played.Dequeue();
        played.Enqueue((channel, clip));
    }

    /// <summary>Forgets what was played so far, so a test sees only what comes next.</summary>
    public void ClearPlayed() => played.Clear();

    public void Stop(int channel) => Channels.Remove(channel);

    /// <summary>Lets the channels playing <paramref name="clip"/> reach its end, as a real device would when it has played it through.</summary>
    public void Finish(string clip)
    {
        foreach (var (channel, c) in Channels)
            if (c.Clip == clip) Channels.Remove(channel);
    }

    public void SetVolume(int channel, float volume)
    {
        if (Channels.TryGetValue(channel, out var c)) Channels[channel] = c with { Volume = volume };
    }

    public bool IsPlaying(int channel) => Channels.ContainsKey(channel);
    public void Update() { }
}

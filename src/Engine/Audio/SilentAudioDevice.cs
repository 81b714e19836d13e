namespace ToastCats.Engine.Audio;

/// <summary>Plays nothing; remembers what was asked, so tests can see which clip a channel holds.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public Dictionary<int, (string Clip, float Volume, bool Loop)> Channels { get; } = [];
    public List<(int Channel, string Clip)> Played { get; } = [];

    public void Play(int channel, string clip, float volume, bool loop)
    {
        Channels[channel] = (clip, volume, loop);
        Played.Add((channel, clip));
    }

    public void Stop(int channel) => Channels.Remove(channel);

    public void SetVolume(int channel, float volume)
    {
        if (Channels.TryGetValue(channel, out var c)) Channels[channel] = c with { Volume = volume };
    }

    public bool IsPlaying(int channel) => Channels.ContainsKey(channel);
    public void Update() { }
}

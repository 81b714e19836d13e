namespace ToastCats.Engine.Audio;

/// <summary>
/// The sound back end. A channel plays one clip at a time: playing another clip on
/// the same channel cuts the first off.
/// </summary>
public interface IAudioDevice
{
    void Play(int channel, string clip, float volume, bool loop);
    void Stop(int channel);
    void SetVolume(int channel, float volume);
    bool IsPlaying(int channel);
    /// <summary>Called once a frame (streams are fed here).</summary>
    void Update();
}

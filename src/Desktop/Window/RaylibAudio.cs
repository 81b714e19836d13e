using Raylib_cs;
using ToastCats.Assets.Sounds;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Diagnostics;

namespace ToastCats.Desktop.Window;

/// <summary>
/// Our synthesised clips through Raylib: one-shot clips as sounds, looping clips as music
/// streams. Where no sound device exists, the game goes on silent after one log line.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioDevice, IDisposable
{
    readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    readonly Dictionary<string, Music> music = new(StringComparer.Ordinal);
    readonly Dictionary<int, (string Clip, bool IsMusic)> playing = [];
    readonly bool ready;

    public RaylibAudio()
    {
        QuietAlsa.Apply();
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            Log.Debug("No sound device: the game runs silent.");
            return;
        }
        foreach (var name in SoundBook.Names)
        {
            var clip = SoundBook.Synthesize(name);
            if (clip.Loop)
            {
                var m = Raylib.LoadMusicStreamFromMemory(".wav", SoundBook.ToWav(clip));
                m.Looping = true;
                music[name] = m;
                continue;
            }
            fixed (short* data = clip.Samples)
            {
                var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
                sounds[name] = Raylib.LoadSoundFromWave(wave);
            }
        }
    }

    public void Play(int channel, string clip, float volume, bool loop)
    {
        if (!ready) return;
        Stop(channel);
        if (music.TryGetValue(clip, out var m))
        {
            Raylib.SetMusicVolume(m, volume);
            Raylib.PlayMusicStream(m);
            playing[channel] = (clip, true);
        }
        else if (sounds.TryGetValue(clip, out var s))
        {
            Raylib.SetSoundVolume(s, volume);
            Raylib.PlaySound(s);
            playing[channel] = (clip, false);
        }
    }

    public void Stop(int channel)
    {
        if (!playing.Remove(channel, out var p)) return;
        if (p.IsMusic) Raylib.StopMusicStream(music[p.Clip]);
        else Raylib.StopSound(sounds[p.Clip]);
    }

    public void SetVolume(int channel, float volume)
    {
        if (!playing.TryGetValue(channel, out var p)) return;
        if (p.IsMusic) Raylib.SetMusicVolume(music[p.Clip], volume);
        else Raylib.SetSoundVolume(sounds[p.Clip], volume);
    }

    public bool IsPlaying(int channel) =>
        playing.TryGetValue(channel, out var p) && (p.IsMusic ? Raylib.IsMusicStreamPlaying(music[p.Clip]) : Raylib.IsSoundPlaying(sounds[p.Clip]));

    /// <summary>Holds the music where it is, or lets it go on from there.</summary>
    public void PauseMusic(bool pause)
    {
        foreach (var (_, p) in playing)
            if (p.IsMusic)
            {
                if (pause) Raylib.PauseMusicStream(music[p.Clip]);
                else Raylib.ResumeMusicStream(music[p.Clip]);
            }
    }

    /// <summary>The level of everything played, the game's own volumes under it.</summary>
    public void SetMasterVolume(float volume)
    {
        if (ready) Raylib.SetMasterVolume(volume);
    }

    public void Update()
    {
        foreach (var (_, p) in playing)
            if (p.IsMusic) Raylib.UpdateMusicStream(music[p.Clip]);
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        foreach (var m in music.Values) Raylib.UnloadMusicStream(m);
        Raylib.CloseAudioDevice();
    }
}

using System.Runtime.InteropServices;
using Raylib_cs;
using ToastCats.Assets.Sounds;
using ToastCats.Desktop.Native;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Diagnostics;

namespace ToastCats.Desktop.Window;

/// <summary>
/// Our synthesised clips through Raylib: one-shot clips as sounds, the music and the looping
/// clips as streams (a piece that ends stops by itself, and its channel then reads as quiet).
/// Once the first frame is drawn, the device opens and the clips are synthesised on a worker
/// thread, the short ones first, then the music in the order it is wanted: an effect asked for
/// before its clip is ready is skipped, and music asked for early starts as soon as it is ready. Where no sound device
/// exists, the game goes on silent after one log line.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioDevice, IDisposable
{
    readonly object gate = new();
    readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    readonly Dictionary<string, (Music Stream, nint Wav)> music = new(StringComparer.Ordinal);
    readonly Dictionary<int, (string Clip, bool IsMusic)> playing = [];
    readonly Dictionary<int, (string Clip, float Volume)> waiting = [];
    readonly List<int> started = [];
    Task? loading;
    volatile bool silent;

    /// <summary>Opens the sound device and loads the clips on a worker; once, after the first frame.</summary>
    public void Open() => loading ??= Task.Run(Load);

    void Load()
    {
        // The tables' code is made ready here, not by the first volume a shop sets as it starts (3 ms).
        SetVolume(-1, 1);
        Stop(-1);
        QuietAlsa.Apply();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            silent = true;
            Log.Debug("No sound device: the game runs silent.");
            return;
        }
        // The music, minutes of it, comes last: the effects are wanted first.
        foreach (var name in SoundBook.Names.OrderBy(SoundBook.IsMusic))
        {
            var clip = SoundBook.Synthesize(name);
            if (clip.Loop || SoundBook.IsMusic(name))
            {
                // A stream reads its file while it plays: the file is written straight where the collector cannot move it.
                int length = SoundBook.WavLength(clip);
                var copy = (nint)NativeMemory.Alloc((nuint)length);
                SoundBook.WriteWav(clip, new Span<byte>((void*)copy, length));
                fixed (byte* type = ".wav\0"u8)
                    lock (gate)
                    {
                        var m = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)copy, length);
                        m.Looping = clip.Loop;
                        music[name] = (m, copy);
                    }
                continue;
            }
            fixed (short* data = clip.Samples)
            {
                var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
                lock (gate) sounds[name] = Raylib.LoadSoundFromWave(wave);
            }
        }
    }

    public void Play(int channel, string clip, float volume, bool loop)
    {
        if (silent) return;
        Stop(channel);
        lock (gate)
        {
            if (music.TryGetValue(clip, out var m))
            {
                Raylib.SetMusicVolume(m.Stream, volume);
                Raylib.PlayMusicStream(m.Stream);
                playing[channel] = (clip, true);
            }
            else if (sounds.TryGetValue(clip, out var s))
            {
                Raylib.SetSoundVolume(s, volume);
                Raylib.PlaySound(s);
                playing[channel] = (clip, false);
            }
            else if (loop || SoundBook.IsMusic(clip))
            {
                waiting[channel] = (clip, volume);
            }
        }
    }

    public void Stop(int channel)
    {
        lock (gate)
        {
            waiting.Remove(channel);
            if (!playing.Remove(channel, out var p)) return;
            if (p.IsMusic) Raylib.StopMusicStream(music[p.Clip].Stream);
            else Raylib.StopSound(sounds[p.Clip]);
        }
    }

    public void SetVolume(int channel, float volume)
    {
        lock (gate)
        {
            if (waiting.TryGetValue(channel, out var w)) waiting[channel] = (w.Clip, volume);
            if (!playing.TryGetValue(channel, out var p)) return;
            if (p.IsMusic) Raylib.SetMusicVolume(music[p.Clip].Stream, volume);
            else Raylib.SetSoundVolume(sounds[p.Clip], volume);
        }
    }

    public bool IsPlaying(int channel)
    {
        lock (gate)
        {
            if (waiting.ContainsKey(channel)) return true;
            return playing.TryGetValue(channel, out var p) && (p.IsMusic ? Raylib.IsMusicStreamPlaying(music[p.Clip].Stream) : Raylib.IsSoundPlaying(sounds[p.Clip]));
        }
    }

    /// <summary>Holds the music where it is, or lets it go on from there.</summary>
    public void PauseMusic(bool pause)
    {
        lock (gate)
        {
            foreach (var (_, p) in playing)
                if (p.IsMusic)
                {
                    if (pause) Raylib.PauseMusicStream(music[p.Clip].Stream);
                    else Raylib.ResumeMusicStream(music[p.Clip].Stream);
                }
        }
    }

    /// <summary>The level of everything played, the game's own volumes under it.</summary>
    public void SetMasterVolume(float volume)
    {
        // Only once the device stands; the loading worker opens it.
        if (!silent && loading is { IsCompleted: true }) Raylib.SetMasterVolume(volume);
    }

    public void Update()
    {
        if (silent) return;
        lock (gate)
        {
            if (waiting.Count > 0) StartWaiting();
            foreach (var (_, p) in playing)
                if (p.IsMusic) Raylib.UpdateMusicStream(music[p.Clip].Stream);
        }
    }

    // Under the lock: music asked for before it was ready starts once it is.
    void StartWaiting()
    {
        started.Clear();
        foreach (var (channel, w) in waiting)
        {
            if (!music.TryGetValue(w.Clip, out var m)) continue;
            Raylib.SetMusicVolume(m.Stream, w.Volume);
            Raylib.PlayMusicStream(m.Stream);
            playing[channel] = (w.Clip, true);
            started.Add(channel);
        }
        foreach (var channel in started) waiting.Remove(channel);
    }

    public void Dispose()
    {
        if (loading is null) return;
        loading.Wait();
        if (silent) return;
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        foreach (var (m, wav) in music.Values)
        {
            Raylib.UnloadMusicStream(m);
            NativeMemory.Free((void*)wav);
        }
        Raylib.CloseAudioDevice();
    }
}

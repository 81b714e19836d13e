using System.Buffers.Binary;

namespace ToastCats.Assets.Sounds;

/// <summary>Every sound of the game, synthesised on demand (mono, 16-bit, 44.1 kHz).</summary>
public static class SoundBook
{
    public const int SampleRate = Synth.SampleRate;

    /// <summary>Effects share one loudness so none jumps out; the peak cap keeps headroom for mixing.</summary>
    const double EffectRms = 0.18, EffectPeak = 0.75;

    /// <summary>The music sits under the effects.</summary>
    const double MusicRms = 0.08, MusicPeak = 0.6;

    static readonly (string Name, Func<float[]> Make)[] Effects =
    [
        ("touch", SoundEffects.Touch),
        ("cat_in", SoundEffects.CatIn),
        ("verdict_like", SoundEffects.VerdictLike),
        ("verdict_normal", SoundEffects.VerdictNormal),
        ("verdict_bad", SoundEffects.VerdictBad),
        ("machine_done", SoundEffects.MachineDone),
        ("coin", SoundEffects.Coin),
        ("level_up", SoundEffects.LevelUp),
        ("heart", SoundEffects.Heart),
        ("chew", SoundEffects.Chew),
        ("purr", SoundEffects.Purr),
        ("shutter", SoundEffects.Shutter),
    ];

    public const string ShopMusicName = "bgm_shop";

    public static IReadOnlyList<string> Names { get; } = [.. Effects.Select(e => e.Name), ShopMusicName];

    public static SoundClipData Synthesize(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name == ShopMusicName)
        {
            var music = ShopMusic.Render();
            // No edge fades here: the loop's seam is already continuous and a fade would dip at every repeat.
            Synth.Normalize(music, MusicRms, MusicPeak);
            return new SoundClipData(name, SampleRate, Synth.ToPcm16(music), Loop: true);
        }

        foreach (var (effectName, make) in Effects)
        {
            if (effectName != name) continue;
            var buf = make();
            Synth.Normalize(buf, EffectRms, EffectPeak);
            Synth.FadeEdges(buf);
            return new SoundClipData(name, SampleRate, Synth.ToPcm16(buf), Loop: false);
        }

        throw new ArgumentException($"Unknown sound '{name}'. Known sounds: {string.Join(", ", Names)}.", nameof(name));
    }

    /// <summary>A complete RIFF/WAVE file (PCM, 16-bit, mono) holding the clip.</summary>
    public static byte[] ToWav(SoundClipData clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.SampleRate <= 0 || clip.SampleRate > int.MaxValue / 2)
            throw new ArgumentException($"Sample rate {clip.SampleRate} cannot be written to a WAV file.", nameof(clip));

        const int headerSize = 44, channels = 1, bytesPerSample = 2;
        long dataSize = (long)clip.Samples.Length * bytesPerSample;
        if (headerSize + dataSize > Array.MaxLength)
            throw new ArgumentException("Clip is too long for a WAV file.", nameof(clip));

        var wav = new byte[headerSize + dataSize];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(headerSize - 8 + dataSize));
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);            // fmt chunk size
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);             // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * channels * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], channels * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 8 * bytesPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataSize);
        for (int i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(headerSize + 2 * i)..], clip.Samples[i]);
        return wav;
    }
}

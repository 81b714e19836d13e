using System.Buffers;
using System.Buffers.Binary;

namespace ToastCats.Assets.Sounds;

/// <summary>
/// Every sound of the game, synthesised on demand, mono and 16-bit: the effects at 44.1 kHz, the music at
/// half that rate (a minute of it is 2.6 MB, and its instruments have little above 10 kHz).
/// </summary>
public static class SoundBook
{
    public const int SampleRate = Synth.SampleRate;

    /// <summary>Effects share one loudness so none jumps out; the peak cap keeps headroom for mixing.</summary>
    const double EffectRms = 0.18, EffectPeak = 0.75;

    /// <summary>The music sits under the effects; the title's is quieter still.</summary>
    const double MusicRms = 0.08, TitleRms = 0.05, MusicPeak = 0.6;

    public const int MusicSampleRate = Synth.SampleRate / 2;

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
        ("buy", EventSounds.Buy),
        ("box_tap", EventSounds.BoxTap),
        ("box_pop", EventSounds.BoxPop),
        ("coins", EventSounds.Coins),
        ("well_done", EventSounds.WellDone),
        ("fever", EventSounds.Fever),
        ("game_over", EventSounds.GameOver),
    ];

    /// <summary>The machine's hum while it bakes: an effect, but looped.</summary>
    public const string BakingName = "baking";

    /// <summary>The pieces of music in the order they are first wanted: the title's, then the shop's in turn.</summary>
    public static IReadOnlyList<string> MusicNames { get; } = [.. Tunes.All.Select(t => t.Name)];

    public static IReadOnlyList<string> Names { get; } = [.. Effects.Select(e => e.Name), BakingName, .. MusicNames];

    /// <summary>Music is long: it is streamed, not held decoded.</summary>
    public static bool IsMusic(string name) => MusicNames.Contains(name);

    public static SoundClipData Synthesize(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Tunes.All.FirstOrDefault(t => t.Name == name) is { } tune)
        {
            // Every piece fits one pooled buffer of the same size: the pieces made one after the other share it.
            int length = MusicRenderer.LengthInSamples(tune);
            var rented = ArrayPool<float>.Shared.Rent(length);
            var buf = rented.AsSpan(0, length);
            buf.Clear();
            MusicRenderer.Render(tune, buf);
            var music = Synth.HalfRate(buf);
            Synth.Normalize(music, tune == Tunes.Title ? TitleRms : MusicRms, MusicPeak, MusicSampleRate);
            // A loop's seam is already continuous, and a fade would dip at every repeat; a piece that ends rings out.
            if (!tune.Loop) Synth.FadeEdges(music);
            var pcm = Synth.ToPcm16(music);
            ArrayPool<float>.Shared.Return(rented);
            return new SoundClipData(name, MusicSampleRate, pcm, tune.Loop);
        }
        if (name == BakingName)
        {
            var hum = EventSounds.Baking();
            Synth.Normalize(hum, EffectRms * 0.6, EffectPeak);
            return new SoundClipData(name, SampleRate, Synth.ToPcm16(hum), Loop: true);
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

    const int headerSize = 44, channels = 1, bytesPerSample = 2;

    /// <summary>A complete RIFF/WAVE file (PCM, 16-bit, mono) holding the clip.</summary>
    public static byte[] ToWav(SoundClipData clip)
    {
        var wav = new byte[WavLength(clip)];
        WriteWav(clip, wav);
        return wav;
    }

    /// <summary>The size of the clip's WAV file.</summary>
    public static int WavLength(SoundClipData clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.SampleRate <= 0 || clip.SampleRate > int.MaxValue / 2)
            throw new ArgumentException($"Sample rate {clip.SampleRate} cannot be written to a WAV file.", nameof(clip));
        long dataSize = (long)clip.Samples.Length * bytesPerSample;
        if (headerSize + dataSize > Array.MaxLength)
            throw new ArgumentException("Clip is too long for a WAV file.", nameof(clip));
        return (int)(headerSize + dataSize);
    }

    /// <summary>Writes the clip's WAV file into <paramref name="span"/>, which holds <see cref="WavLength"/> bytes (a stream's own memory, say).</summary>
    public static void WriteWav(SoundClipData clip, Span<byte> span)
    {
        int length = WavLength(clip);
        if (span.Length < length) throw new ArgumentException($"The WAV file takes {length} bytes.", nameof(span));
        long dataSize = length - headerSize;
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
    }
}

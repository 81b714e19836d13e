using System.Collections.Concurrent;
using ToastCats.Assets.Sounds;

namespace ToastCats.Tests.Sounds;

public class SoundBookTests
{
    const double FullScale = 32768;
    const string Music = "bgm_shop", Title = "bgm_title", Baking = "baking";
    static readonly string[] ShopPieces = [Music, "bgm_shop2", "bgm_shop3"];
    static bool IsMusic(string name) => name.StartsWith("bgm_", StringComparison.Ordinal);

    // Synthesising the music takes a noticeable moment; every test shares one copy of each clip.
    static readonly ConcurrentDictionary<string, SoundClipData> Clips = new();

    static SoundClipData Clip(string name) => Clips.GetOrAdd(name, SoundBook.Synthesize);

    public static TheoryData<string> AllNames => [.. SoundBook.Names];

    public static TheoryData<string> OneShots => [.. SoundBook.Names.Where(n => !IsMusic(n) && n != Baking)];

    [Fact]
    public void Names_are_exactly_the_sounds_the_game_asks_for()
    {
        string[] expected =
        [
            "touch", "cat_in", "verdict_like", "verdict_normal", "verdict_bad", "machine_done", "coin", "level_up",
            "heart", "chew", "purr", "shutter", "buy", "box_tap", "box_pop", "coins", "well_done", "fever", "game_over", Baking,
            Title, .. ShopPieces,
        ];
        Assert.Equal(expected.Order(), SoundBook.Names.Order());
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_audible_and_never_near_clipping(string name)
    {
        var clip = Clip(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(IsMusic(name) ? 22050 : 44100, clip.SampleRate);
        Assert.Equal(name is Title or Baking, clip.Loop);
        Assert.NotEmpty(clip.Samples);
        Assert.True(Peak(clip.Samples) <= 0.8, $"{name} peaks at {Peak(clip.Samples):F3}");
        Assert.True(Rms(clip.Samples) > 0.02, $"{name} is nearly silent (RMS {Rms(clip.Samples):F4})");
        // A jump this big between neighbours is a click, or a sample that overflowed and wrapped around.
        Assert.True(MaxStep(clip.Samples) < 0.35, $"{name} has a step of {MaxStep(clip.Samples):F3}");
    }

    [Theory]
    [InlineData("touch", 0.06)]
    [InlineData("cat_in", 0.6)]
    [InlineData("verdict_like", 0.7)]
    [InlineData("verdict_normal", 0.4)]
    [InlineData("verdict_bad", 0.5)]
    [InlineData("machine_done", 0.9)]
    [InlineData("coin", 0.15)]
    [InlineData("level_up", 1.2)]
    [InlineData("heart", 0.3)]
    [InlineData("chew", 0.5)]
    [InlineData("purr", 0.7)]
    [InlineData("buy", 0.75)]
    [InlineData("box_tap", 0.12)]
    [InlineData("box_pop", 0.45)]
    [InlineData("coins", 0.45)]
    [InlineData("well_done", 0.8)]
    [InlineData("fever", 1.5)]
    [InlineData("game_over", 1.7)]
    public void One_shots_last_about_as_long_as_planned(string name, double seconds)
    {
        double actual = Clip(name).Samples.Length / 44100.0;
        Assert.InRange(actual, seconds * 0.75, seconds * 1.25);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_rise_from_and_fall_back_to_silence(string name)
    {
        var s = Clip(name).Samples;
        double peak = Peak(s);
        const int halfMs = 22;

        Assert.True(Math.Abs(s[0]) / FullScale < 0.01, $"{name} starts at {s[0]}");
        Assert.True(Math.Abs(s[^1]) / FullScale < 0.01, $"{name} ends at {s[^1]}");
        // A tone that starts or stops without an envelope reaches its full level within half a millisecond.
        Assert.True(Peak(s[..halfMs]) < 0.3 * peak, $"{name} starts abruptly");
        Assert.True(Peak(s[^halfMs..]) < 0.3 * peak, $"{name} stops abruptly");
    }

    [Fact]
    public void Effects_are_about_equally_loud()
    {
        var loudness = SoundBook.Names.Where(n => !IsMusic(n) && n != Baking).ToDictionary(n => n, n => LoudestWindowRms(Clip(n).Samples));
        double quietest = loudness.Values.Min(), loudest = loudness.Values.Max();

        // Within 6 dB of each other, measured on the loudest 50 ms of each.
        Assert.True(loudest / quietest < 2,
            string.Join(", ", loudness.Select(kv => $"{kv.Key} {kv.Value:F3}")));
    }

    [Theory]
    [InlineData(Music, 60)]
    [InlineData("bgm_shop2", 60)]
    [InlineData("bgm_shop3", 60)]
    [InlineData(Title, 45)]
    public void Each_piece_lasts_at_least_its_minimum_and_each_shop_piece_ends_in_silence(string name, double seconds)
    {
        var clip = Clip(name);
        Assert.InRange(clip.Samples.Length / (double)clip.SampleRate, seconds, 2 * seconds);
        if (clip.Loop) return;
        // Played in turn, a piece rises from silence and rings out to it, so the next begins without a click.
        Assert.True(Math.Abs(clip.Samples[0]) / FullScale < 0.01 && Math.Abs(clip.Samples[^1]) / FullScale < 0.01);
        Assert.True(Rms(clip.Samples[^2205..]) < 0.05 * Rms(clip.Samples), $"{name} does not ring out");
    }

    [Fact]
    public void The_shop_pieces_differ_and_the_title_is_the_quietest()
    {
        var rms = ShopPieces.Select(n => Rms(Clip(n).Samples)).ToList();
        Assert.All(rms, r => Assert.True(Rms(Clip(Title).Samples) < 0.8 * r, $"title {Rms(Clip(Title).Samples):F4}, shop {r:F4}"));
        Assert.Equal(3, ShopPieces.Select(n => Clip(n).Samples.Length).Distinct().Count());
    }

    [Theory]
    [InlineData(Title)]
    [InlineData(Baking)]
    public void Loops_loop_without_a_click_or_a_dip(string name)
    {
        var s = Clip(name).Samples;
        int seam = Math.Abs(s[0] - s[^1]);
        // Compared with the steps just before and after it (half a millisecond each side): a tail that is not
        // folded into the start leaves a jump several times the local slope, even where it is small next to the
        // loudest steps of the track. Below a thousandth of full scale a jump is inaudible anyway.
        const int near = 22;
        int local = 0;
        for (int i = 1; i < near; i++)
            local = Math.Max(local, Math.Max(Math.Abs(s[i] - s[i - 1]), Math.Abs(s[^i] - s[^(i + 1)])));

        Assert.True(seam <= Math.Max(1.5 * local, FullScale / 1000), $"seam jump {seam}, largest nearby step {local}");

        // Fading both ends to silence would also avoid a click, but would make the music pulse at each repeat.
        const int window = 2205;
        double overall = Rms(s), head = Rms(s[..window]), tail = Rms(s[^window..]);
        Assert.True(head > 0.2 * overall && tail > 0.2 * overall,
            $"seam RMS head {head:F4}, tail {tail:F4}, overall {overall:F4}");
    }

    [Theory]
    [InlineData("touch")]
    [InlineData("machine_done")]
    [InlineData(Music)]
    public void Synthesis_is_repeatable(string name)
    {
        // Noise is seeded, so the same name always yields the same samples (and fresh arrays).
        var first = SoundBook.Synthesize(name);
        Assert.Equal(Clip(name).Samples, first.Samples);
        Assert.NotSame(Clip(name).Samples, first.Samples);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Touch")]
    [InlineData(" touch")]
    [InlineData("bgm")]
    [InlineData("meow")]
    public void Unknown_names_are_rejected_with_the_name_in_the_message(string name)
    {
        var ex = Assert.Throws<ArgumentException>(() => SoundBook.Synthesize(name));
        Assert.Contains($"'{name}'", ex.Message);
        Assert.Equal("name", ex.ParamName);
    }

    [Fact]
    public void A_null_name_is_rejected()
    {
        Assert.Throws<ArgumentNullException>(() => SoundBook.Synthesize(null!));
    }

    static double Peak(ReadOnlySpan<short> s)
    {
        int peak = 0;
        foreach (short x in s) peak = Math.Max(peak, Math.Abs((int)x));
        return peak / FullScale;
    }

    static double Rms(ReadOnlySpan<short> s)
    {
        double sum = 0;
        foreach (short x in s) sum += (double)x * x;
        return Math.Sqrt(sum / s.Length) / FullScale;
    }

    static double MaxStep(short[] s)
    {
        int max = 0;
        for (int i = 1; i < s.Length; i++) max = Math.Max(max, Math.Abs(s[i] - s[i - 1]));
        return max / FullScale;
    }

    static double LoudestWindowRms(short[] s)
    {
        int window = Math.Min(s.Length, 2205);
        double best = 0;
        for (int start = 0; start + window <= s.Length; start += 110)
            best = Math.Max(best, Rms(s.AsSpan(start, window)));
        return best;
    }
}

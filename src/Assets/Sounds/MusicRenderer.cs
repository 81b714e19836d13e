namespace ToastCats.Assets.Sounds;

/// <summary>
/// Plays a <see cref="Tune"/> on the game's music instruments: electric-piano chords, a music-box melody,
/// a soft bass and a light shaker.
/// </summary>
internal static class MusicRenderer
{
    /// <summary>How long the last chord of a piece that ends is left to ring.</summary>
    public const double RingOut = 2;

    static readonly Partial[] MusicBox =
    [
        new(1.0, 1.0, 0.7), new(2.0, 0.2, 0.25), new(3.0, 0.07, 0.12), new(4.2, 0.03, 0.05),
    ];

    // Upper harmonics fade well before the fundamental, plus a faint quick "tine" and a slightly detuned
    // twin for a chorus-like warmth: an electric piano without the cost of FM.
    static readonly Partial[] EPiano =
    [
        new(1, 1, 1.3), new(1.0025, 0.3, 1.1), new(2, 0.35, 0.4), new(3, 0.12, 0.18), new(4, 0.05, 0.1),
        new(7, 0.03, 0.03),
    ];

    static readonly Partial[] Bass = [new(1, 1, 0.9), new(2, 0.4, 0.4), new(3, 0.12, 0.2)];

    /// <summary>Exactly a whole number of bars for a loop (a whole number of samples at both rates); a piece that ends rings on.</summary>
    public static int LengthInSamples(Tune tune) =>
        2 * (int)Math.Round((tune.Bars * tune.Bar + (tune.Loop ? 0 : RingOut)) * Synth.SampleRate / 2);

    /// <summary>Plays the tune into <paramref name="buf"/>, which holds <see cref="LengthInSamples"/> samples of silence.</summary>
    public static void Render(Tune tune, Span<float> buf)
    {
        bool wrap = tune.Loop;
        for (int bar = 0; bar < tune.Bars; bar++)
        {
            double t = bar * tune.Bar;
            bool last = !tune.Loop && bar == tune.Bars - 1;
            // The last bar of a piece that ends is one chord, held.
            AddChords(buf, tune, t, tune.Chords[bar], last ? [(0, 4, 0.11)] : tune.Comp, wrap);
            AddBass(buf, tune, t, tune.Bass[bar], last ? [(0, 4, 0)] : tune.BassLine, wrap);
            if (tune.Shaker && !last) AddShaker(buf, tune, t, bar, wrap);
            foreach (var (at, len, note) in tune.Melody[bar])
                // Notes ring past their written length; in a loop the last bar's tails fold into the first.
                Synth.AddNote(buf, t + at * tune.Beat, len * tune.Beat + 0.5, Synth.Hz(note), 0.28, MusicBox,
                    attack: 0.003, release: 0.25, wrap: wrap);
        }
    }

    static void AddChords(Span<float> buf, Tune tune, double barStart, int[] chord, (double At, double Len, double Amp)[] hits, bool wrap)
    {
        // Each hit is strummed slightly.
        foreach (var (at, len, amp) in hits)
        {
            for (int i = 0; i < chord.Length; i++)
            {
                double start = barStart + at * tune.Beat + i * 0.012, f = Synth.Hz(chord[i]);
                Synth.AddNote(buf, start, len * tune.Beat, f, amp, EPiano, attack: 0.004, release: 0.2, wrap: wrap);
            }
        }
    }

    static void AddBass(Span<float> buf, Tune tune, double barStart, int root, (double At, double Len, int Offset)[] pattern, bool wrap)
    {
        foreach (var (at, len, offset) in pattern)
            Synth.AddNote(buf, barStart + at * tune.Beat, len * tune.Beat, Synth.Hz(root + offset), 0.3, Bass,
                attack: 0.012, release: 0.1, wrap: wrap);
    }

    static void AddShaker(Span<float> buf, Tune tune, double barStart, int bar, bool wrap)
    {
        for (int eighth = 0; eighth < 8; eighth++)
        {
            // Off-beats are louder, like a relaxed hand.
            double amp = eighth % 2 == 1 ? 0.18 : 0.08;
            Synth.AddNoise(buf, barStart + eighth * tune.Beat / 2, 0.06, amp, 0.02, lowpass: 0.6, highpass: 0.2,
                seed: (uint)(bar * 8 + eighth + 1), wrap: wrap);
        }
    }
}

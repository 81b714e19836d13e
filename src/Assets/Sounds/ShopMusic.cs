namespace ToastCats.Assets.Sounds;

/// <summary>
/// The shop's background loop: electric-piano chords, a music-box melody, a soft bass and a light shaker,
/// eight bars of F major (Fmaj7 – Dm7 – Bbadd9 – C7, twice) at 96 BPM.
/// </summary>
internal static class ShopMusic
{
    public const double Bpm = 96;
    public const int Bars = 8;
    const double Beat = 60 / Bpm;
    const double Bar = 4 * Beat;

    /// <summary>Exactly a whole number of bars (2.5 s a bar is a whole number of samples at 44.1 kHz).</summary>
    public static int LengthInSamples => Synth.Samples(Bars * Bar);

    // Close voicings that move by step: F3 A3 C4 E4 | F3 A3 C4 D4 | F3 Bb3 C4 D4 | E3 G3 Bb3 C4.
    static readonly int[][] Chords = [[53, 57, 60, 64], [53, 57, 60, 62], [53, 58, 60, 62], [52, 55, 58, 60]];
    static readonly int[] BassRoots = [41, 38, 46, 48]; // F2 D2 Bb2 C3

    // (beat within the bar, length in beats, MIDI note), one list per bar.
    static readonly (double At, double Len, int Note)[][] Melody =
    [
        [(0, 1, 72), (1, 0.5, 69), (1.5, 0.5, 72), (2, 2, 77)],
        [(0, 0.5, 76), (0.5, 0.5, 74), (1, 1, 69), (2, 1, 74), (3, 1, 72)],
        [(0, 1.5, 74), (1.5, 0.5, 72), (2, 1, 70), (3, 1, 74)],
        [(0, 1, 72), (1, 1, 76), (2, 1.5, 79), (3.5, 0.5, 76)],
        [(0, 1, 77), (1, 0.5, 76), (1.5, 0.5, 77), (2, 1, 81), (3, 1, 79)],
        [(0, 1.5, 77), (1.5, 0.5, 76), (2, 1, 74), (3, 1, 69)],
        [(0, 0.5, 70), (0.5, 0.5, 72), (1, 1, 74), (2, 1, 77), (3, 1, 74)],
        [(0, 1.5, 76), (1.5, 0.5, 74), (2, 1, 72), (3, 1, 67)],
    ];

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

    public static float[] Render()
    {
        var buf = new float[LengthInSamples];
        for (int bar = 0; bar < Bars; bar++)
        {
            double t = bar * Bar;
            AddChords(buf, t, Chords[bar % Chords.Length]);
            AddBass(buf, t, BassRoots[bar % BassRoots.Length]);
            AddShaker(buf, t, bar);
            foreach (var (at, len, note) in Melody[bar])
                // Notes ring past their written length; wrapping folds the last bar's tails into the first.
                Synth.AddNote(buf, t + at * Beat, len * Beat + 0.5, Synth.Hz(note), 0.28, MusicBox,
                    attack: 0.003, release: 0.25, wrap: true);
        }
        return buf;
    }

    static void AddChords(float[] buf, double barStart, int[] chord)
    {
        // Hits on beats 1 and 3, plus a soft push on the "and" of 4; each hit is strummed slightly.
        (double At, double Len, double Amp)[] hits = [(0, 2.2, 0.11), (2, 1.4, 0.09), (3.5, 0.7, 0.05)];
        foreach (var (at, len, amp) in hits)
        {
            for (int i = 0; i < chord.Length; i++)
            {
                double start = barStart + at * Beat + i * 0.012, f = Synth.Hz(chord[i]);
                Synth.AddNote(buf, start, len * Beat, f, amp, EPiano, attack: 0.004, release: 0.2, wrap: true);
            }
        }
    }

    static void AddBass(float[] buf, double barStart, int root)
    {
        (double At, double Len, int Offset)[] pattern = [(0, 1.8, 0), (2, 0.9, 7), (3, 0.9, 0)];
        foreach (var (at, len, offset) in pattern)
            Synth.AddNote(buf, barStart + at * Beat, len * Beat, Synth.Hz(root + offset), 0.3, Bass,
                attack: 0.012, release: 0.1, wrap: true);
    }

    static void AddShaker(float[] buf, double barStart, int bar)
    {
        for (int eighth = 0; eighth < 8; eighth++)
        {
            // Off-beats are louder, like a relaxed hand.
            double amp = eighth % 2 == 1 ? 0.18 : 0.08;
            Synth.AddNoise(buf, barStart + eighth * Beat / 2, 0.06, amp, 0.02, lowpass: 0.6, highpass: 0.2,
                seed: (uint)(bar * 8 + eighth + 1), wrap: true);
        }
    }
}

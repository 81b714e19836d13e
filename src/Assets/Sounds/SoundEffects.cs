namespace ToastCats.Assets.Sounds;

/// <summary>The short one-shot effects, returned raw (before loudness normalisation).</summary>
internal static class SoundEffects
{
    // Small-bell ratios (inharmonic); the upper ones are kept quiet and brief so the ding stays round.
    internal static readonly Partial[] Bell =
    [
        new(1.0, 1.0, 0.45), new(1.004, 0.35, 0.5), new(2.76, 0.28, 0.16),
        new(5.40, 0.10, 0.07), new(8.93, 0.03, 0.04),
    ];

    internal static readonly Partial[] MusicBox =
    [
        new(1.0, 1.0, 0.28), new(2.0, 0.22, 0.12), new(3.0, 0.08, 0.06), new(4.2, 0.04, 0.03),
    ];

    // Odd harmonics only, rolled off fast: a rounded, flute-like square.
    internal static readonly Partial[] SoftSquare = [new(1, 1, 0.08), new(3, 0.18, 0.04), new(5, 0.05, 0.025)];

    // The same, held like a sung note instead of plucked.
    internal static readonly Partial[] HeldSquare = [.. SoftSquare.Select(p => p with { Decay = p.Decay * 6 })];

    // A hummed, closed-mouth vowel: mostly fundamental.
    internal static readonly Partial[] Hum =
    [
        new(1, 1, 10), new(2, 0.28, 10), new(3, 0.1, 10), new(4, 0.04, 10),
    ];

    public static float[] Touch()
    {
        var buf = Synth.Buffer(0.06);
        // A quick upward blip reads as a bubbly "pop" rather than a hard click.
        Synth.AddGlide(buf, 0, 0.06, u => 520 * Math.Pow(2.1, Math.Sqrt(u)), 1.0,
            [new(1, 1, 0.015), new(2, 0.12, 0.006)], attack: 0.002, release: 0.02);
        Synth.AddNoise(buf, 0, 0.008, 0.12, 0.003, lowpass: 0.25, highpass: 0.05, seed: 11);
        return buf;
    }

    public static float[] CatIn()
    {
        var buf = Synth.Buffer(0.6);
        Synth.AddNote(buf, 0.00, 0.6, Synth.Hz(88), 0.45, Bell, attack: 0.002, release: 0.2);  // E6
        Synth.AddNote(buf, 0.09, 0.51, Synth.Hz(91), 0.40, Bell, attack: 0.002, release: 0.2); // G6

        // "mew": rises, peaks past the middle, then eases down a little, with a gentle vibrato.
        const double mewStart = 0.2, mewLength = 0.36;
        static double MewPitch(double u)
        {
            double contour = u < 0.6 ? Math.Sin(u / 0.6 * Math.PI / 2) : 1 - 0.35 * (u - 0.6) / 0.4;
            return 560 * Math.Pow(2, 0.6 * contour) * Vibrato(u * mewLength, 6.5, 0.012);
        }
        // The timbre opens then closes, like "m-ee-w".
        static double MewBright(double u) => 0.25 + 0.35 * Math.Sin(Math.PI * Math.Min(1, u * 1.2));
        Synth.AddGlide(buf, mewStart, mewLength, MewPitch, 0.6, Hum, attack: 0.05, release: 0.12, brightAt: MewBright);
        return buf;
    }

    public static float[] VerdictLike()
    {
        var buf = Synth.Buffer(0.7);
        int[] notes = [72, 76, 79, 84]; // C5 E5 G5 C6
        for (int i = 0; i < notes.Length; i++)
        {
            double start = i * 0.07;
            Synth.AddNote(buf, start, 0.7 - start, Synth.Hz(notes[i]), 0.5, MusicBox, release: 0.15);
        }
        // Quiet high sparkles over the top note.
        Synth.AddNote(buf, 0.30, 0.40, Synth.Hz(91), 0.14, MusicBox, release: 0.15);  // G6
        Synth.AddNote(buf, 0.36, 0.34, Synth.Hz(96), 0.10, MusicBox, release: 0.15);  // C7
        return buf;
    }

    public static float[] VerdictNormal()
    {
        var buf = Synth.Buffer(0.4);
        // "mm-hm": two hummed notes a tone apart, neither happy nor sad.
        Synth.AddGlide(buf, 0.00, 0.17, _ => Synth.Hz(67), 0.5, Hum, attack: 0.025, release: 0.06);
        Synth.AddGlide(buf, 0.19, 0.21, u => Synth.Hz(69) * Vibrato(u * 0.21, 5, 0.006), 0.5, Hum,
            attack: 0.025, release: 0.09);
        return buf;
    }

    public static float[] VerdictBad()
    {
        var buf = Synth.Buffer(0.5);
        Synth.AddGlide(buf, 0.0, 0.2, _ => Synth.Hz(74), 0.5, HeldSquare, attack: 0.015, release: 0.05);
        // The second note sags by a third of a semitone: the "aww".
        Synth.AddGlide(buf, 0.2, 0.3, u => Synth.Hz(70 - 0.35 * u * u) * Vibrato(u * 0.3, 5.5, 0.008), 0.5,
            HeldSquare, attack: 0.015, release: 0.14);
        return buf;
    }

    /// <summary>Pitch factor of a slow, shallow vibrato at <paramref name="seconds"/> into a note.</summary>
    internal static double Vibrato(double seconds, double rate, double depth) => 1 + depth * Math.Sin(2 * Math.PI * rate * seconds);

    public static float[] MachineDone()
    {
        var buf = Synth.Buffer(0.9);
        // The toaster's soft spring "clunk", then its timer bell.
        Synth.AddGlide(buf, 0, 0.08, u => 170 - 80 * u, 0.5, [new(1, 1, 0.025), new(2, 0.2, 0.012)],
            attack: 0.002, release: 0.03);
        Synth.AddNoise(buf, 0, 0.02, 0.08, 0.006, lowpass: 0.15, highpass: 0.02, seed: 7);
        Synth.AddNote(buf, 0.03, 0.87, Synth.Hz(86), 0.55, Bell, attack: 0.002, release: 0.25); // D6
        return buf;
    }

    public static float[] Coin()
    {
        var buf = Synth.Buffer(0.15);
        Synth.AddNote(buf, 0.000, 0.050, Synth.Hz(83), 0.5, SoftSquare, attack: 0.002, release: 0.008); // B5
        Synth.AddNote(buf, 0.045, 0.105, Synth.Hz(88), 0.5, SoftSquare, attack: 0.002, release: 0.05);  // E6
        return buf;
    }

    /// <summary>A soft brass: 1/k harmonics whose upper partials fade first, so the notes mellow as they ring.</summary>
    internal static Partial[] Brass(double decay) =>
        [.. Enumerable.Range(1, 6).Select(k => new Partial(k, 1.0 / k, decay / k))];

    public static float[] LevelUp()
    {
        var buf = Synth.Buffer(1.2);
        int[] pickup = [72, 76, 79]; // C5 E5 G5
        for (int i = 0; i < pickup.Length; i++)
            Synth.AddNote(buf, i * 0.11, 0.13, Synth.Hz(pickup[i]), 0.4, Brass(0.4), attack: 0.01, release: 0.04);

        const double hold = 0.33, len = 1.2 - hold;
        // The vibrato fades in over the first third of the held chord.
        static Func<double, double> Held(int midi) =>
            u => Synth.Hz(midi) * Vibrato(u * len, 5.5, 0.006 * Math.Min(1, u * 3));
        foreach (int midi in new[] { 76, 79 }) // E5 G5 under the top
            Synth.AddGlide(buf, hold, len, Held(midi), 0.22, Brass(1.2), attack: 0.015, release: 0.35);
        Synth.AddGlide(buf, hold, len, Held(84), 0.4, Brass(1.2), attack: 0.015, release: 0.35); // C6

        Synth.AddNote(buf, 0.45, 0.75, Synth.Hz(96), 0.08, MusicBox, release: 0.2);  // C7 sparkle
        Synth.AddNote(buf, 0.55, 0.65, Synth.Hz(100), 0.06, MusicBox, release: 0.2); // E7
        return buf;
    }

    public static float[] Chew()
    {
        var buf = Synth.Buffer(0.5);
        // Three soft crunches of toast, each a little quieter, with a low "nom" under the first.
        for (int i = 0; i < 3; i++)
            Synth.AddNoise(buf, i * 0.15, 0.07, 0.5 - i * 0.1, 0.02, lowpass: 0.35, highpass: 0.08, seed: (uint)(21 + i));
        Synth.AddGlide(buf, 0, 0.12, u => 220 - 60 * u, 0.25, Hum, attack: 0.01, release: 0.05);
        return buf;
    }

    public static float[] Shutter()
    {
        var buf = Synth.Buffer(0.2);
        // A small camera's shutter: a bright snap as it opens, a softer one as it closes, and a
        // low thud of the mirror between them.
        Synth.AddNoise(buf, 0.000, 0.030, 0.5, 0.008, lowpass: 0.3, highpass: 0.1, seed: 41);
        Synth.AddGlide(buf, 0.004, 0.05, u => 180 - 70 * u, 0.4, Hum, attack: 0.004, release: 0.03);
        Synth.AddNoise(buf, 0.110, 0.030, 0.35, 0.010, lowpass: 0.25, highpass: 0.08, seed: 43);
        Synth.AddNote(buf, 0.112, 0.088, 1900, 0.2, Bell, attack: 0.002, release: 0.05);
        return buf;
    }

    public static float[] Heart()
    {
        var buf = Synth.Buffer(0.3);
        // A soft rising pair on the music box, a step above the coin so the two tell apart.
        Synth.AddNote(buf, 0.00, 0.20, Synth.Hz(88), 0.45, MusicBox, release: 0.08); // E6
        Synth.AddNote(buf, 0.06, 0.24, Synth.Hz(93), 0.4, MusicBox, release: 0.12);  // A6
        return buf;
    }

    public static float[] Purr()
    {
        var buf = Synth.Buffer(0.7);
        // A sleepy purr: a rumble of soft low puffs, some 26 a second, swelling and fading.
        for (int i = 0; i < 18; i++)
        {
            double u = i / 17.0;
            Synth.AddNoise(buf, i * 0.038, 0.034, 0.25 + 0.5 * Math.Sin(Math.PI * u), 0.012, lowpass: 0.04, highpass: 0.004, seed: (uint)(40 + i));
        }
        return buf;
    }
}

namespace ToastCats.Assets.Sounds;

/// <summary>
/// The effects of the game's events (a purchase, the box game, fever, a quest done, the end of a game),
/// on the same bells, music box and soft brass as the others; returned raw, before loudness normalisation.
/// </summary>
internal static class EventSounds
{
    public static float[] Buy()
    {
        var buf = Synth.Buffer(0.75);
        // "Ka": the till's drawer, a dull knock with a little rattle.
        Synth.AddGlide(buf, 0, 0.06, u => 240 - 110 * u, 0.45, [new(1, 1, 0.02), new(2, 0.3, 0.01)], attack: 0.002, release: 0.02);
        Synth.AddNoise(buf, 0, 0.05, 0.2, 0.015, lowpass: 0.3, highpass: 0.05, seed: 31);
        // "Ching": two bells a fourth apart, struck together, the upper one a moment late.
        Synth.AddNote(buf, 0.07, 0.68, Synth.Hz(88), 0.45, SoundEffects.Bell, attack: 0.002, release: 0.25); // E6
        Synth.AddNote(buf, 0.09, 0.66, Synth.Hz(93), 0.40, SoundEffects.Bell, attack: 0.002, release: 0.25); // A6
        Synth.AddNote(buf, 0.12, 0.50, Synth.Hz(100), 0.10, SoundEffects.MusicBox, release: 0.2);          // E7
        return buf;
    }

    public static float[] BoxTap()
    {
        var buf = Synth.Buffer(0.12);
        // A pat on cardboard: a low thump that sags, and a short papery brush over it.
        Synth.AddGlide(buf, 0, 0.1, u => 190 - 70 * u, 0.6, [new(1, 1, 0.03), new(2, 0.25, 0.012)], attack: 0.002, release: 0.04);
        Synth.AddNoise(buf, 0, 0.04, 0.25, 0.01, lowpass: 0.22, highpass: 0.04, seed: 51);
        return buf;
    }

    public static float[] BoxPop()
    {
        var buf = Synth.Buffer(0.45);
        // A cork-like pop as the cat springs up, then a small music-box "ta-da".
        Synth.AddGlide(buf, 0, 0.08, u => 320 * Math.Pow(3, u), 0.5, [new(1, 1, 0.03), new(2, 0.2, 0.01)], attack: 0.002, release: 0.03);
        Synth.AddNoise(buf, 0, 0.015, 0.2, 0.004, lowpass: 0.4, highpass: 0.1, seed: 57);
        Synth.AddNote(buf, 0.09, 0.36, Synth.Hz(84), 0.4, SoundEffects.MusicBox, release: 0.15); // C6
        Synth.AddNote(buf, 0.15, 0.30, Synth.Hz(91), 0.35, SoundEffects.MusicBox, release: 0.15); // G6
        return buf;
    }

    public static float[] Coins()
    {
        var buf = Synth.Buffer(0.45);
        // A little pile of coins: the coin's two-note blip three times, each a step higher.
        for (int i = 0; i < 3; i++)
        {
            double t = i * 0.09;
            Synth.AddNote(buf, t, 0.05, Synth.Hz(83 + 2 * i), 0.45, SoundEffects.SoftSquare, attack: 0.002, release: 0.008);
            Synth.AddNote(buf, t + 0.045, 0.45 - t - 0.045, Synth.Hz(88 + 2 * i), 0.45, SoundEffects.SoftSquare, attack: 0.002, release: 0.06);
        }
        return buf;
    }

    public static float[] WellDone()
    {
        var buf = Synth.Buffer(0.8);
        // Ding-ding up a fifth on the bell, and a sparkle over the second.
        Synth.AddNote(buf, 0.00, 0.35, Synth.Hz(84), 0.45, SoundEffects.Bell, attack: 0.002, release: 0.12); // C6
        Synth.AddNote(buf, 0.14, 0.66, Synth.Hz(91), 0.45, SoundEffects.Bell, attack: 0.002, release: 0.25); // G6
        Synth.AddNote(buf, 0.26, 0.50, Synth.Hz(96), 0.12, SoundEffects.MusicBox, release: 0.2);           // C7
        return buf;
    }

    public static float[] Fever()
    {
        var buf = Synth.Buffer(1.5);
        // A brass fanfare, brighter than the level-up's: a quick "ta-ta-ta" on G, then a held chord a fourth up,
        // with a shaker running under it.
        int[] call = [67, 67, 67, 72]; // G4 G4 G4 C5
        double[] at = [0, 0.1, 0.2, 0.32];
        for (int i = 0; i < 3; i++)
            Synth.AddNote(buf, at[i], 0.09, Synth.Hz(call[i]), 0.4, SoundEffects.Brass(0.3), attack: 0.006, release: 0.03);
        Synth.AddNote(buf, at[3], 0.16, Synth.Hz(call[3]), 0.4, SoundEffects.Brass(0.4), attack: 0.008, release: 0.04);
        const double hold = 0.5, len = 1.0;
        static Func<double, double> Held(int midi) =>
            u => Synth.Hz(midi) * SoundEffects.Vibrato(u * len, 6, 0.007 * Math.Min(1, u * 3));
        foreach (int midi in new[] { 72, 76, 79 }) // C5 E5 G5
            Synth.AddGlide(buf, hold, len, Held(midi), 0.22, SoundEffects.Brass(1.0), attack: 0.012, release: 0.4);
        Synth.AddGlide(buf, hold, len, Held(84), 0.35, SoundEffects.Brass(1.0), attack: 0.012, release: 0.4); // C6
        for (int i = 0; i < 8; i++)
            Synth.AddNoise(buf, hold + i * 0.11, 0.05, i % 2 == 1 ? 0.16 : 0.08, 0.015, lowpass: 0.6, highpass: 0.2, seed: (uint)(70 + i));
        return buf;
    }

    public static float[] GameOver()
    {
        var buf = Synth.Buffer(1.7);
        // Four held notes stepping down (G4 F#4 F4, then a long E4) that sag at their ends: a gentle "wah-wah".
        (double At, double Len, int Note)[] steps = [(0, 0.3, 67), (0.32, 0.3, 66), (0.64, 0.3, 65), (0.96, 0.74, 64)];
        foreach (var (at, len, note) in steps)
        {
            double sag = len > 0.5 ? 0.5 : 0.25;
            Synth.AddGlide(buf, at, len, u => Synth.Hz(note - sag * u * u) * SoundEffects.Vibrato(u * len, 5, 0.01), 0.5,
                SoundEffects.HeldSquare, attack: 0.02, release: len / 3);
        }
        return buf;
    }

    /// <summary>Length of the baking loop: each of its tones fits a whole number of cycles into it.</summary>
    public const double BakingSeconds = 2;

    /// <summary>
    /// The machine baking, looped while it bakes: the warm hum of its element, breathing slowly, the soft tick
    /// of its timer and a few crackles. Everything is periodic in the loop's length, so its seam is continuous.
    /// </summary>
    public static float[] Baking()
    {
        var buf = Synth.Buffer(BakingSeconds);
        (double Hz, double Amp)[] hum = [(110, 0.5), (220, 0.22), (330, 0.1), (441, 0.04)];
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)Synth.SampleRate;
            double breath = 0.8 + 0.2 * Synth.Sin(t / BakingSeconds);
            double tone = 0;
            foreach (var (hz, amp) in hum) tone += amp * Synth.Sin(hz * t);
            buf[i] = (float)(0.25 * breath * tone);
        }
        for (int tick = 0; tick < 4; tick++)
            Synth.AddNote(buf, tick * BakingSeconds / 4, 0.04, Synth.Hz(tick % 2 == 0 ? 96 : 93), 0.12, SoundEffects.MusicBox,
                attack: 0.001, release: 0.02, wrap: true);
        double[] crackles = [0.23, 0.61, 0.97, 1.38, 1.71, 1.93];
        for (int i = 0; i < crackles.Length; i++)
            Synth.AddNoise(buf, crackles[i], 0.02, 0.3, 0.005, lowpass: 0.5, highpass: 0.15, seed: (uint)(90 + i), wrap: true);
        return buf;
    }
}

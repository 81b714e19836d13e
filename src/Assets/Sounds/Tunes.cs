namespace ToastCats.Assets.Sounds;

/// <summary>
/// The game's pieces: three for the shop, played in turn, and a quieter, slower one for the title. Each is
/// built of eight-bar sections (a four-chord progression played twice) in a song form; the melodies past the
/// first piece's opening are drawn from their chords by a seeded walk, so every build sounds the same.
/// </summary>
internal static class Tunes
{
    // Hits on beats 1 and 3, plus a soft push on the "and" of 4.
    static readonly (double, double, double)[] ShopComp = [(0, 2.2, 0.11), (2, 1.4, 0.09), (3.5, 0.7, 0.05)];
    static readonly (double, double, int)[] ShopBass = [(0, 1.8, 0), (2, 0.9, 7), (3, 0.9, 0)];

    // The title: one long chord a bar with quiet echoes, and the root alone, each held into the next bar.
    static readonly (double, double, double)[] TitleComp = [(0, 4.3, 0.08), (2.5, 1.8, 0.035), (3.5, 0.9, 0.03)];
    static readonly (double, double, int)[] TitleBass = [(0, 4.2, 0)];

    // Close voicings that move by step.
    static readonly int[] Fmaj7 = [53, 57, 60, 64], Dm7 = [53, 57, 60, 62], Bbadd9 = [53, 58, 60, 62], C7 = [52, 55, 58, 60];
    static readonly int[] Bbmaj7 = [53, 57, 58, 62], Am7 = [52, 55, 57, 60], Gm7 = [53, 55, 58, 62];
    static readonly int[] Cmaj7 = [52, 55, 59, 60], G7 = [53, 55, 59, 62], Em7 = [52, 55, 59, 62];
    static readonly int[] Gmaj7 = [54, 55, 59, 62], D7 = [54, 57, 60, 62], Bm7 = [54, 57, 59, 62];

    static readonly int[] FMajor = [5, 7, 9, 10, 0, 2, 4], CMajor = [0, 2, 4, 5, 7, 9, 11], GMajor = [7, 9, 11, 0, 2, 4, 6];

    // The first piece's opening, written out: eight bars over Fmaj7 – Dm7 – Bbadd9 – C7.
    static readonly MelodyNote[][] FirstTheme =
    [
        [new(0, 1, 72), new(1, 0.5, 69), new(1.5, 0.5, 72), new(2, 2, 77)],
        [new(0, 0.5, 76), new(0.5, 0.5, 74), new(1, 1, 69), new(2, 1, 74), new(3, 1, 72)],
        [new(0, 1.5, 74), new(1.5, 0.5, 72), new(2, 1, 70), new(3, 1, 74)],
        [new(0, 1, 72), new(1, 1, 76), new(2, 1.5, 79), new(3.5, 0.5, 76)],
        [new(0, 1, 77), new(1, 0.5, 76), new(1.5, 0.5, 77), new(2, 1, 81), new(3, 1, 79)],
        [new(0, 1.5, 77), new(1.5, 0.5, 76), new(2, 1, 74), new(3, 1, 69)],
        [new(0, 0.5, 70), new(0.5, 0.5, 72), new(1, 1, 74), new(2, 1, 77), new(3, 1, 74)],
        [new(0, 1.5, 76), new(1.5, 0.5, 74), new(2, 1, 72), new(3, 1, 67)],
    ];

    sealed record Section(int[][] Chords, int[] Bass, MelodyNote[][]? Theme = null);

    /// <summary>
    /// Lays the sections out in the form. A calm piece loops and keeps its melody slow; the others end with a
    /// bar of the first chord, the melody on its root.
    /// </summary>
    static Tune Build(string name, double bpm, int[] scale, string form, uint seed, bool calm, Dictionary<char, Section> sections)
    {
        var themes = sections.ToDictionary(s => s.Key, s => s.Value.Theme ?? Walk(s.Value.Chords, scale, seed * 31 + s.Key, calm));
        List<int[]> chords = [];
        List<int> bass = [];
        List<MelodyNote[]> melody = [];
        foreach (char part in form)
            for (int bar = 0; bar < 8; bar++)
            {
                chords.Add(sections[part].Chords[bar % 4]);
                bass.Add(sections[part].Bass[bar % 4]);
                melody.Add(themes[part][bar]);
            }
        if (!calm)
        {
            var home = sections[form[0]];
            chords.Add(home.Chords[0]);
            bass.Add(home.Bass[0]);
            melody.Add([new(0, 4, Nearest(home.Chords[0][0] % 12, melody[^1][^1].Note))]);
        }
        return new Tune(name, bpm, [.. chords], [.. bass], [.. melody], calm ? TitleComp : ShopComp, calm ? TitleBass : ShopBass,
            Shaker: !calm, Loop: calm);
    }

    static readonly double[][][] Rhythms =
    [
        [[0, 1], [1, 0.5], [1.5, 0.5], [2, 2]],
        [[0, 1.5], [1.5, 0.5], [2, 1], [3, 1]],
        [[0, 0.5], [0.5, 0.5], [1, 1], [2, 1], [3, 1]],
        [[0, 1], [1, 1], [2, 1.5], [3.5, 0.5]],
        [[0, 2], [2, 1], [3, 1]],
    ];

    static readonly double[][][] CalmRhythms = [[[0, 2], [2, 2]], [[0, 3], [3, 1]], [[0, 1.5], [1.5, 0.5], [2, 2]]];

    // Where a phrase breathes: the fourth bar holds, the eighth comes to rest.
    static readonly double[][] HalfWay = [[0, 3], [3, 1]], Rest = [[0, 2], [2, 2]];

    /// <summary>
    /// Eight bars of melody: chord tones on the strong beats (the nearest to the last note, or one a little
    /// further), steps along the scale between them, kept between A4 and D6.
    /// </summary>
    static MelodyNote[][] Walk(int[][] progression, int[] scale, uint seed, bool calm)
    {
        uint state = seed * 2654435761u + 1;
        int Next(int n)
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5; // xorshift32
            return (int)(state % (uint)n);
        }
        int note = 76;
        var bars = new MelodyNote[8][];
        for (int bar = 0; bar < 8; bar++)
        {
            var chord = progression[bar % 4];
            var rhythm = bar == 3 ? HalfWay : bar == 7 ? Rest : calm ? CalmRhythms[Next(CalmRhythms.Length)] : Rhythms[Next(Rhythms.Length)];
            var notes = new MelodyNote[rhythm.Length];
            for (int i = 0; i < rhythm.Length; i++)
            {
                double at = rhythm[i][0];
                bool strong = at is 0 or 2;
                note = strong ? ChordTone(chord, note, Next(3) == 0) : ScaleStep(scale, note, Next(4));
                notes[i] = new(at, rhythm[i][1], note);
            }
            bars[bar] = notes;
        }
        return bars;
    }

    const int Low = 69, High = 86;

    static int ChordTone(int[] chord, int from, bool further)
    {
        var tones = Enumerable.Range(Low, High - Low + 1).Where(n => chord.Any(c => c % 12 == n % 12) && n != from)
            .OrderBy(n => Math.Abs(n - from)).ToList();
        return tones[further ? 1 : 0];
    }

    static int ScaleStep(int[] scale, int from, int roll)
    {
        // Up or down one or two steps, turning back near the edges of the range.
        int steps = roll % 2 + 1, dir = roll < 2 ? 1 : -1;
        if (from > High - 3) dir = -1;
        if (from < Low + 3) dir = 1;
        int n = from;
        while (steps > 0)
        {
            n += dir;
            if (scale.Contains(((n % 12) + 12) % 12)) steps--;
        }
        return Math.Clamp(n, Low, High);
    }

    static int Nearest(int pitchClass, int from) =>
        Enumerable.Range(Low - 5, High - Low + 6).Where(n => n % 12 == pitchClass).OrderBy(n => Math.Abs(n - from)).First();

    // Last: static fields are set in the order they are written, and these read every table above.
    public static readonly Tune Shop1 = Build("bgm_shop", 96, FMajor, "AABA", seed: 1, calm: false, new()
    {
        ['A'] = new([Fmaj7, Dm7, Bbadd9, C7], [41, 38, 46, 48], FirstTheme),
        ['B'] = new([Bbmaj7, Am7, Gm7, C7], [46, 45, 43, 48]),
    });

    public static readonly Tune Shop2 = Build("bgm_shop2", 88, CMajor, "AABA", seed: 2, calm: false, new()
    {
        ['A'] = new([Cmaj7, Am7, Dm7, G7], [48, 45, 50, 43]),
        ['B'] = new([Fmaj7, Em7, Dm7, G7], [41, 40, 38, 43]),
    });

    public static readonly Tune Shop3 = Build("bgm_shop3", 104, GMajor, "AABA", seed: 3, calm: false, new()
    {
        ['A'] = new([Gmaj7, Em7, Cmaj7, D7], [43, 40, 48, 50]),
        ['B'] = new([Am7, Bm7, Cmaj7, D7], [45, 47, 48, 38]),
    });

    public static readonly Tune Title = Build("bgm_title", 72, FMajor, "AB", seed: 4, calm: true, new()
    {
        ['A'] = new([Fmaj7, Am7, Bbmaj7, C7], [41, 45, 46, 48]),
        ['B'] = new([Dm7, Gm7, Bbadd9, C7], [38, 43, 46, 48]),
    });

    public static IReadOnlyList<Tune> All { get; } = [Title, Shop1, Shop2, Shop3];
}

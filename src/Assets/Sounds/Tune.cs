namespace ToastCats.Assets.Sounds;

/// <summary>A note of a melody: its beat within the bar, its length in beats and its MIDI number.</summary>
internal readonly record struct MelodyNote(double At, double Len, int Note);

/// <summary>
/// A piece of music, bar by bar: the chord voicing, the bass root and the melody of each bar, with the
/// accompaniment's rhythm. A looping piece folds its tails into its start; any other ends on its last
/// bar's chord, left to ring out.
/// </summary>
internal sealed record Tune(
    string Name,
    double Bpm,
    int[][] Chords,
    int[] Bass,
    MelodyNote[][] Melody,
    (double At, double Len, double Amp)[] Comp,
    (double At, double Len, int Offset)[] BassLine,
    bool Shaker,
    bool Loop)
{
    public double Beat => 60 / Bpm;
    public double Bar => 4 * Beat;
    public int Bars => Melody.Length;
}

namespace ToastCats.Game.State;

/// <summary>
/// The one random generator of the game rules. Every draw of a guest, a wish or a reward
/// comes from here in a fixed order, so a seeded run repeats exactly. Effects use their own.
/// </summary>
public static class GameRandom
{
    static Random random = new();

    public static void Seed(int? seed) => random = seed is int s ? new Random(s) : new Random();

    /// <summary>A uniform integer r with min ≤ r &lt; max.</summary>
    public static int Range(int min, int max) => random.Next(min, max);
}

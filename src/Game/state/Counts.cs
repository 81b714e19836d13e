namespace ToastCats.Game.State;

/// <summary>
/// Sums of coins, hearts, visits and counts stop at the integer limits: a long game or a
/// hand-edited save near a limit must not wrap round to the other sign.
/// </summary>
public static class Counts
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public static int Subtract(int a, int b) => (int)Math.Clamp((long)a - b, int.MinValue, int.MaxValue);

    public static int Times(int a, int b) => (int)Math.Clamp((long)a * b, int.MinValue, int.MaxValue);

    /// <summary>A draw a ≤ r &lt; b from the two bounds in either order; equal bounds give that number.</summary>
    public static int Between(Random random, int a, int b) => random.Next(Math.Min(a, b), Math.Max(a, b));
}

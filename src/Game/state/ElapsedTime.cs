namespace ToastCats.Game.State;

/// <summary>
/// The test of the timed states (break, fever, eyes, ad cool-down): over when a day or an
/// hour has passed since the start, or the minutes have reached the state's length.
/// </summary>
public static class ElapsedTime
{
    public static bool IsOver(DateTime start, DateTime now, int minutes)
    {
        var span = now - start;
        return span.Days > 0 || span.Hours > 0 || span.Minutes >= minutes;
    }

    /// <summary>
    /// A clock set back counts as no time passed: a running state whose start lies ahead of the
    /// clock starts now instead, so it ends no earlier and lasts no longer than its length. True when it moved.
    /// </summary>
    public static bool Rewind(ref DateTime start, DateTime now)
    {
        if (start <= now) return false;
        start = now;
        return true;
    }
}

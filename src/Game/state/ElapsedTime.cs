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
    /// The time left until <see cref="IsOver"/> holds: the whole length while the start lies
    /// ahead of the clock, none once it is over (a length of an hour or more ends at the hour).
    /// </summary>
    public static TimeSpan Left(DateTime start, DateTime now, int minutes)
    {
        var length = TimeSpan.FromMinutes(Math.Clamp(minutes, 0, 60));
        var span = now - start;
        if (span < TimeSpan.Zero) return length;
        return span >= length ? TimeSpan.Zero : length - span;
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

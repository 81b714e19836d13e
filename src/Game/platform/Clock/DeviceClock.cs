namespace ToastCats.Game.Platform;

/// <summary>
/// The local clock, which a launch option or a scenario can set or move forward;
/// it keeps running from wherever it was set, and stops at the calendar's ends.
/// </summary>
// The one place the game reads the real time: everything else asks this clock, which tests replace.
#pragma warning disable RS0030
public sealed class DeviceClock : IAdjustableClock
{
    TimeSpan offset;

    public DateTime Now => LocalTime.Plus(DateTime.Now, offset);

    public void SetTo(DateTime localTime) => offset = localTime - DateTime.Now;
    public void Advance(TimeSpan span) => offset = LocalTime.Plus(Now, span) - DateTime.Now;
}

namespace ToastCats.Game.Platform;

/// <summary>A clock that moves only when told: for tests and headless runs that must repeat exactly.</summary>
public sealed class ManualDeviceClock(DateTime start) : IAdjustableClock
{
    public DateTime Now { get; private set; } = start;
    public void SetTo(DateTime localTime) => Now = localTime;
    public void Advance(TimeSpan span) => Now = LocalTime.Plus(Now, span);
}

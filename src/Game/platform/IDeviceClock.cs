namespace ToastCats.Game.Platform;

/// <summary>The device's local date and time.</summary>
public interface IDeviceClock
{
    DateTime Now { get; }
}

/// <summary>A device clock that launch options and scenarios can set or move forward.</summary>
public interface IAdjustableClock : IDeviceClock
{
    void SetTo(DateTime localTime);
    void Advance(TimeSpan span);
}

/// <summary>
/// The local clock, which a launch option or a scenario can set or move forward;
/// it keeps running from wherever it was set.
/// </summary>
public sealed class DeviceClock : IAdjustableClock
{
    TimeSpan offset;

    public DateTime Now => DateTime.Now + offset;

    public void SetTo(DateTime localTime) => offset = localTime - DateTime.Now;
    public void Advance(TimeSpan span) => offset += span;
}

/// <summary>A clock that moves only when told: for tests and headless runs that must repeat exactly.</summary>
public sealed class ManualDeviceClock(DateTime start) : IAdjustableClock
{
    public DateTime Now { get; private set; } = start;
    public void SetTo(DateTime localTime) => Now = localTime;
    public void Advance(TimeSpan span) => Now += span;
}

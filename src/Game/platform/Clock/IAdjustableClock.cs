namespace ToastCats.Game.Platform;

/// <summary>A device clock that launch options and scenarios can set or move forward.</summary>
public interface IAdjustableClock : IDeviceClock
{
    void SetTo(DateTime localTime);
    void Advance(TimeSpan span);
}

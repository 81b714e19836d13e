using ToastCats.Game.Platform;

namespace ToastCats.Tests.State;

/// <summary>The device clocks, set or moved past the calendar's ends by an option or a script, stop there.</summary>
public class DeviceClockTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clock_moved_past_either_end_of_the_calendar_stays_at_that_end(bool manual)
    {
        IAdjustableClock clock = manual ? new ManualDeviceClock(new DateTime(2026, 12, 24, 9, 0, 0)) : new DeviceClock();
        clock.SetTo(DateTime.MaxValue.AddMinutes(-1));
        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(DateTime.MaxValue, clock.Now);

        clock.SetTo(DateTime.MinValue.AddMinutes(1));
        clock.Advance(TimeSpan.FromDays(-1));
        Assert.InRange(clock.Now, DateTime.MinValue, DateTime.MinValue.AddSeconds(1));
    }
}

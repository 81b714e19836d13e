/*
 * Checks ElapsedTime.Left against a table of moments after a fixed start, and against
 * ElapsedTime.IsOver for the same input.
 */
using ToastCats.Game.State;

namespace ToastCats.Tests.State;

/// <summary>The time a countdown shows runs out exactly when the elapsed-time test ends the state.</summary>
public class ElapsedTimeTests
{
    static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0);

    /// <summary>
    /// Nothing outlasts an hour: 90 minutes has 1 second left at 3599 and none at 3600. A clock
    /// before the start leaves the full time.
    /// </summary>
    [Theory]
    [InlineData(5, -3600, 300)]
    [InlineData(5, 0, 300)]
    [InlineData(5, 299.5, 0.5)]
    [InlineData(5, 300, 0)]
    [InlineData(10, 301, 299)]
    [InlineData(10, 3599, 0)]
    [InlineData(30, 86_460, 0)]
    [InlineData(90, 3599, 1)]
    [InlineData(90, 3600, 0)]
    public void Left_is_the_time_until_the_state_is_over(int minutes, double secondsSinceStart, double secondsLeft)
    {
        var now = Noon.AddSeconds(secondsSinceStart);
        var left = ElapsedTime.Left(Noon, now, minutes);

        Assert.Equal(TimeSpan.FromSeconds(secondsLeft), left);
        Assert.Equal(ElapsedTime.IsOver(Noon, now, minutes), left == TimeSpan.Zero);
    }
}

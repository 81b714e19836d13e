using System.Diagnostics;

namespace ToastCats.Tests.Support;

/// <summary>
/// Waits for a state outside the test's own thread (a file another process writes, a worker's
/// answer) by looking again every few milliseconds; the tests' only pause, and never for a
/// fixed time.
/// </summary>
public static class Poll
{
    const int Interval = 5;

    /// <summary>True once the condition holds; false when the limit passed first.</summary>
    public static bool Until(Func<bool> condition, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > limit) return false;
#pragma warning disable RS0030 // the pause between two looks
            Thread.Sleep(Interval);
#pragma warning restore RS0030
        }
        return true;
    }

    /// <summary>As <see cref="Until"/>, without holding a thread between looks.</summary>
    public static async Task<bool> UntilAsync(Func<bool> condition, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > limit) return false;
#pragma warning disable RS0030 // the pause between two looks
            await Task.Delay(Interval);
#pragma warning restore RS0030
        }
        return true;
    }
}

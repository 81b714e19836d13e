using System.Runtime.InteropServices;

namespace ToastCats.Desktop.Native;

/// <summary>
/// The calling thread's time on the CPU, so that a long frame's log can tell the game's own work
/// from the time the thread waited for a core on a busy machine. Linux only; elsewhere NaN.
/// </summary>
static partial class ThreadCpu
{
    const int ThreadCpuTimeClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    static bool missing = !OperatingSystem.IsLinux();

    /// <summary>The milliseconds the calling thread has run on the CPU, or NaN where that cannot be read.</summary>
    public static double Milliseconds()
    {
        if (missing) return double.NaN;
        try
        {
            if (ClockGetTime(ThreadCpuTimeClock, out var time) == 0) return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        missing = true;
        return double.NaN;
    }
}

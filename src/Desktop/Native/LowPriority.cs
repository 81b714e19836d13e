using System.Runtime.InteropServices;

namespace ToastCats.Desktop.Native;

/// <summary>
/// A worker thread that yields to the window's: on a machine busy with other work (a build), the
/// picture workers would otherwise take the window's share of the cores and its frames would wait.
/// Linux sets a nice value per thread; elsewhere the thread keeps the system's default.
/// </summary>
static partial class LowPriority
{
    const int Nice = 4;

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);

    /// <summary>Lowers the calling thread's priority a little.</summary>
    public static void ForThisThread()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The process kind with no id names the calling thread on Linux.
        // A refusal (a policy that forbids it) leaves the thread at its priority, which is no fault.
        try { _ = SetPriority(0, 0, Nice); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}

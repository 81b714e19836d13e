using System.Runtime.InteropServices;

namespace ToastCats.Desktop.Native;

/// <summary>
/// The C library's heap on Linux. By itself it gives every thread that allocates an arena of its
/// own and keeps in it what was freed; two arenas keep the peak memory down. The pictures' pixels
/// never pass through it (<see cref="PixelMemory"/>), so nothing needs handing back.
/// </summary>
static partial class NativeHeap
{
    const int ArenaMax = -8;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    /// <summary>Called first, before any thread of ours allocates.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A C library that ignores the setting keeps its defaults, which is no fault.
        try { _ = MallOpt(ArenaMax, 2); }
        // Another C library (or none by that name): its own defaults stand.
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}

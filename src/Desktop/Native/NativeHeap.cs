using System.Runtime.InteropServices;

namespace ToastCats.Desktop.Native;

/// <summary>
/// The C library's heap on Linux. By itself it gives every thread that allocates an arena of its
/// own and keeps in it what was freed: the picture workers' pixel buffers, freed once uploaded,
/// stayed behind in a dozen arenas and raised the peak memory by about 20 MiB. Two arenas keep
/// the peak down, and once every picture is up the free memory is handed back, once. (Handing it
/// back early all the time cost the frames dearly: the graphics library frees and takes large
/// buffers every frame.)
/// </summary>
static partial class NativeHeap
{
    const int ArenaMax = -8;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);

    /// <summary>Called first, before any thread of ours allocates.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallOpt(ArenaMax, 2); }
        // Another C library (or none by that name): its own defaults stand.
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Hands the heap's free memory back to the system, on a worker: it takes several milliseconds, too long for a frame.</summary>
    public static void GiveBackFreeMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        Task.Run(() =>
        {
            try { MallocTrim(0); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        });
    }
}

using System.Runtime.InteropServices;

namespace ToastCats.Desktop.Window;

/// <summary>
/// The C heap the pictures were drawn on. On Linux its allocator keeps freed memory in the arenas
/// of the threads that drew, so once every picture is up the free memory is handed back.
/// </summary>
static partial class NativeHeap
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);

    public static void GiveBackFreeMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) returns freed memory by itself.
        }
    }
}

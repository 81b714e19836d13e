using System.Runtime.InteropServices;

namespace ToastCats.Desktop.Native;

/// <summary>
/// Buffers for drawn pixels, each its own mapping on Linux and given back whole when freed, so
/// that the C heap never holds the megabytes a redraw passes through: nothing is left for a
/// trim of the whole heap to hand back (that trim held the allocator for tens of milliseconds,
/// and the graphics library's frames waited on it). Elsewhere the system's heap maps buffers
/// this large by itself.
/// </summary>
static unsafe partial class PixelMemory
{
    const int ReadWrite = 3, PrivateAnonymous = 0x02 | 0x20;

    [LibraryImport("libc", EntryPoint = "mmap", SetLastError = true)]
    private static partial nint Map(nint address, nuint length, int protection, int flags, int fd, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(nint address, nuint length);

    /// <summary>A buffer of the size; an <see cref="InsufficientMemoryException"/> when the system has none to give.</summary>
    public static byte* Alloc(long bytes)
    {
        if (!OperatingSystem.IsLinux()) return (byte*)NativeMemory.Alloc((nuint)bytes);
        nint at = Map(0, (nuint)bytes, ReadWrite, PrivateAnonymous, -1, 0);
        return at == -1 ? throw new InsufficientMemoryException($"no memory for {bytes} bytes of pixels") : (byte*)at;
    }

    /// <summary>Frees a buffer from <see cref="Alloc"/> of the same size.</summary>
    public static void Free(byte* pixels, long bytes)
    {
        if (!OperatingSystem.IsLinux()) NativeMemory.Free(pixels);
        // Unmapping what this mapped at its size fails only on a wrong address: nothing to mend here.
        else _ = Unmap((nint)pixels, (nuint)bytes);
    }
}

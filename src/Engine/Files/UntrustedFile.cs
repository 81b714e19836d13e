using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace ToastCats.Engine.Files;

/// <summary>
/// Opens a file anyone may have put in the game's folders. It is opened without blocking (a FIFO
/// would wait for a writer for good) and then checked to be a regular file; it is read only up to
/// the size its kind may have (a link to /dev/zero never ends). Files of a drop folder and the logs
/// are opened without following a link. What is refused throws a <see cref="RefusedFileException"/>
/// that says what the file is, never what it holds.
/// </summary>
public static class UntrustedFile
{
    /// <summary>The whole file, at most <paramref name="maxBytes"/> of it.</summary>
    public static byte[] Read(string path, int maxBytes, bool followLinks = true)
    {
        using var handle = Open(path, write: false, followLinks);
        try
        {
            // The length a device tells may be 0 however much it gives: the cap holds for what is read.
            long length = RandomAccess.GetLength(handle);
            if (length > maxBytes) throw TooLarge(maxBytes);
            var bytes = new byte[(int)length + 1];
            int filled = 0;
            while (true)
            {
                if (filled == bytes.Length)
                {
                    if (filled > maxBytes) throw TooLarge(maxBytes);
                    Array.Resize(ref bytes, (int)Math.Min(2L * filled, maxBytes + 1L));
                }
                int read = RandomAccess.Read(handle, bytes.AsSpan(filled), filled);
                if (read == 0) return bytes[..filled];
                filled += read;
            }
        }
        catch (NotSupportedException)
        {
            // Where the file's kind is not known (see NotRegular): a pipe or a terminal cannot seek.
            throw new RefusedFileException("it is not a regular file");
        }
    }

    /// <summary>A log file to append to, made private when missing; a link or anything but a regular file is refused.</summary>
    public static FileStream Append(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            if (new FileInfo(path).LinkTarget is not null) throw new RefusedFileException("it is a link");
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        }
        SafeFileHandle handle;
        try { handle = Open(path, write: true, followLinks: false); }
        catch (FileNotFoundException) { return PrivateFile.Create(path, FileShare.Read); }
        var stream = new FileStream(handle, FileAccess.Write);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    static RefusedFileException TooLarge(int maxBytes) => new($"it is larger than the {Size(maxBytes)} such a file may hold");

    static string Size(int bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} KB";

    // The open flags and the "too many links" error number differ by system, and on Linux for arm.
    const int WriteOnly = 1;
    static readonly bool Mac = OperatingSystem.IsMacOS();
    static readonly int NonBlock = Mac ? 0x4 : 0x800, CloseOnExec = Mac ? 0x1000000 : 0x80000, TooManyLinks = Mac ? 62 : 40,
        NoFollow = Mac ? 0x100 : RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;

    static SafeFileHandle Open(string path, bool write, bool followLinks)
    {
        if (OperatingSystem.IsWindows())
        {
            if (!followLinks && new FileInfo(path).LinkTarget is not null) throw new RefusedFileException("it is a link");
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        int flags = (write ? WriteOnly : 0) | NonBlock | CloseOnExec | (followLinks ? 0 : NoFollow);
        var handle = new SafeFileHandle(open(path, flags), ownsHandle: true);
        if (handle.IsInvalid)
        {
            int errno = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw errno switch
            {
                2 => new FileNotFoundException("it does not exist"),
                1 or 13 => new UnauthorizedAccessException("access to it is denied"),
                6 => new RefusedFileException("it is not a regular file"), // a socket, a FIFO without a reader, a device without a driver
                21 => new RefusedFileException("it is a folder, not a file"),
                _ when errno == TooManyLinks => new RefusedFileException(followLinks ? "it is a loop of links" : "it is a link"),
                _ => new IOException(Marshal.GetPInvokeErrorMessage(errno)),
            };
        }
        if (NotRegular(handle) is { } kind)
        {
            handle.Dispose();
            throw new RefusedFileException(kind);
        }
        return handle;
    }

    /// <summary>Why the open file is not a regular one; null when it is, or when its kind cannot be asked here.</summary>
    static string? NotRegular(SafeFileHandle handle)
    {
        // Where st_mode lies in struct stat: glibc on x64, the common layout of arm64, and macOS with 64-bit inodes.
        int? at = Mac ? 4
            : !OperatingSystem.IsLinux() ? null
            : RuntimeInformation.ProcessArchitecture switch { Architecture.X64 => 24, Architecture.Arm64 => 16, _ => null };
        if (at is null) return null;
        var stat = new byte[256];
        try
        {
            int failed = Mac && RuntimeInformation.ProcessArchitecture == Architecture.X64 ? fstat_inode64(handle, stat) : fstat(handle, stat);
            if (failed != 0) return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null; // a C library from before fstat was a function of its own (glibc 2.33)
        }
        int type = (Mac ? BitConverter.ToUInt16(stat, at.Value) : BitConverter.ToInt32(stat, at.Value)) & 0xF000;
        return type switch
        {
            0x8000 => null,
            0x1000 => "it is a FIFO, not a regular file",
            0x4000 => "it is a folder, not a file",
            0xC000 => "it is a socket, not a regular file",
            _ => "it is a device, not a regular file",
        };
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open(string path, int flags);

    [DllImport("libc")]
    static extern int fstat(SafeFileHandle fd, byte[] stat);

    [DllImport("libc", EntryPoint = "fstat$INODE64")]
    static extern int fstat_inode64(SafeFileHandle fd, byte[] stat);
}

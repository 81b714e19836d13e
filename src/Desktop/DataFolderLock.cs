using System.Runtime.InteropServices;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Files;

namespace ToastCats.Desktop;

/// <summary>
/// One copy of the game per data folder. On Linux and macOS the lock is held on the folder
/// itself, open while the game runs, so deleting or replacing a file in it lifts nothing; before
/// each save the game asks <see cref="Held"/>, and a folder deleted or moved away under it is
/// taken again when it comes back free, or left to the other copy that holds it. DATA/lock is
/// locked too: older copies know only that one, and on Windows an open file can be neither
/// deleted nor replaced. The system releases both when the process ends in any way, so a crash
/// leaves no stale lock. A folder where no lock can be made at all is played without one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    readonly string dataDir;
    readonly FileStream? stream;
    readonly object gate = new();
    int folder;
    string? place;
    bool lost;

    DataFolderLock(string dataDir, FileStream? stream, int folder)
    {
        (this.dataDir, this.stream, this.folder) = (dataDir, stream, folder);
        place = PlaceOf(folder);
    }

    /// <summary>The lock, or null when another copy holds it.</summary>
    public static DataFolderLock? Take(string dataDir)
    {
        int folder = -1;
        try
        {
            PrivateFile.CreateFolder(dataDir);
            folder = LockFolder(dataDir, out int error);
            if (folder < 0 && error == WouldBlock) return null;
            return new DataFolderLock(dataDir, Open(Path.Combine(dataDir, "lock")), folder);
        }
        catch (IOException e) when (HeldByOther(e))
        {
            if (folder >= 0) _ = close(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder's own lock is enough: the file may be a folder, or not be makeable in a read-only folder.
            if (folder < 0) Log.Error($"The data folder cannot be locked ({e.Message}); a second copy of the game would not be stopped.");
            return new DataFolderLock(dataDir, null, folder);
        }
    }

    /// <summary>
    /// Whether this copy may still write in the data folder: false from the moment another copy
    /// holds the folder that now stands at its path. Safe to ask from the save writer's thread.
    /// </summary>
    public bool Held()
    {
        lock (gate)
        {
            if (lost) return false;
            if (place is null || PlaceOf(folder) == place) return true;
            // Deleted or moved away: the save makes the folder again, and this copy locks it unless another did first.
            int again = LockFolder(dataDir, out int error);
            if (again >= 0)
            {
                _ = close(folder);
                (folder, place) = (again, PlaceOf(again));
                Log.Debug($"The data folder {dataDir} was made again and locked.");
                return true;
            }
            if (error != WouldBlock) return true; // not there yet, or no lock to be had: the save goes on as it would without one
            lost = true;
            Log.Error($"The data folder {dataDir} was replaced, and another copy of the game holds it now; this copy saves no more.");
            return false;
        }
    }

    // A lock file that exists in a folder we may not write can still be locked, opened for reading.
    static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, PrivateFile.Options(FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception e) when ((e is UnauthorizedAccessException || e is IOException io && !HeldByOther(io)) && File.Exists(path))
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    // The folder's descriptor with an exclusive lock on it, or -1 and the system's error. Not
    // inherited by programs the game starts (the browser), which would keep the lock after it.
    static int LockFolder(string path, out int error)
    {
        error = 0;
        if (OperatingSystem.IsWindows()) return -1;
        // Opened as a folder only (O_DIRECTORY), close-on-exec: a FIFO at the path fails at once instead of blocking.
        int fd = open(path, OperatingSystem.IsMacOS() ? 0x1000000 | 0x100000 : 0x80000 | LinuxDirectoryFlag);
        if (fd >= 0 && flock(fd, LockExclusive | LockNoWait) == 0) return fd;
        error = Marshal.GetLastPInvokeError();
        if (fd >= 0) _ = close(fd);
        return -1;
    }

    // Where the system says the held folder is now ("... (deleted)" once it is gone); null where it cannot say.
    static string? PlaceOf(int fd) =>
        fd >= 0 && OperatingSystem.IsLinux() ? new FileInfo($"/proc/self/fd/{fd}").LinkTarget : null;

    const int LockExclusive = 2, LockNoWait = 4;
    // O_DIRECTORY: 0x4000 on ARM Linux, where 0x10000 is O_DIRECT.
    static int LinuxDirectoryFlag => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x4000 : 0x10000;
    static int WouldBlock => OperatingSystem.IsMacOS() ? 35 : 11;

    // The lock's "would block" (EWOULDBLOCK) on Unix, a sharing violation on Windows.
    static bool HeldByOther(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) == 32 : e.HResult == WouldBlock;

    public void Dispose()
    {
        stream?.Dispose();
        lock (gate)
            if (folder >= 0) _ = close(folder);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int flock(int fd, int operation);

    // Its result is let go: a descriptor held for a lock is given up by close even when close reports an error.
    [DllImport("libc")]
    static extern int close(int fd);
}

using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Files;

namespace ToastCats.Desktop;

/// <summary>
/// One copy of the game per data folder: an exclusive lock on DATA/lock, held open while the
/// game runs. The system releases it when the process ends in any way, so a crash leaves no
/// stale lock. A folder where the lock cannot be made at all (read-only) is played without
/// one: the game cannot save there anyway.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    readonly FileStream? stream;

    DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>The lock, or null when another copy holds it.</summary>
    public static DataFolderLock? Take(string dataDir)
    {
        var path = Path.Combine(dataDir, "lock");
        try
        {
            PrivateFile.CreateFolder(dataDir);
            return new DataFolderLock(Open(path));
        }
        catch (IOException e) when (HeldByOther(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The data folder cannot be locked ({e.Message}); a second copy of the game would not be stopped.");
            return new DataFolderLock(null);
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

    // The lock's "would block" (EWOULDBLOCK) on Unix, a sharing violation on Windows.
    static bool HeldByOther(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) == 32 : e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);

    public void Dispose() => stream?.Dispose();
}

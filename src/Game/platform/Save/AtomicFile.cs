using System.Runtime.InteropServices;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Files;

namespace ToastCats.Game.Platform;

/// <summary>
/// Replaces a file's content all at once: the bytes go to a temporary file beside it, are
/// flushed to the disk and renamed over the old file, and the folder is flushed too, so a
/// crash or a power cut leaves the old file or the new one, never a torn one or none. A
/// write that fails leaves no temporary file behind. A file that is a symbolic link (a save
/// kept in a synced folder) stays a link: the write goes to its target. A file made here is
/// the player's alone (<see cref="PrivateFile"/>).
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        path = Target(Path.GetFullPath(path));
        var folder = Path.GetDirectoryName(path)!;
        PrivateFile.CreateFolder(folder);
        if (Directory.Exists(path)) throw new RefusedFileException($"'{Path.GetFileName(path)}' is a folder, not a file");
        var temp = FreeTemp(path);
        try
        {
            using (var stream = PrivateFile.Create(temp))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FlushFolder(folder);
    }

    static string Target(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            return path; // a loop of links: writing replaces the link
        }
    }

    // NAME.tmp, unless a folder or a file we may not remove is in the way (left by someone else).
    static string FreeTemp(string path)
    {
        var temp = path + ".tmp";
        if (File.Exists(temp)) TryDelete(temp);
        return File.Exists(temp) || Directory.Exists(temp) ? $"{path}.{Guid.NewGuid():N}.tmp" : temp;
    }

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // The rename lives in the folder's own data; without this a power cut may forget it. The
    // file itself is written by then, so a folder that cannot be flushed (some network and
    // virtual disks refuse it) is told once in the log, not failed.
    static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = open(folder, 0);
        if (fd < 0)
        {
            TellUnflushed(folder, "it could not be opened", Marshal.GetLastPInvokeError());
            return;
        }
        if (fsync(fd) != 0) TellUnflushed(folder, "the disk refused to flush it", Marshal.GetLastPInvokeError());
        if (close(fd) != 0) TellUnflushed(folder, "it could not be closed", Marshal.GetLastPInvokeError());
    }

    static readonly HashSet<string> told = [];

    static void TellUnflushed(string folder, string why, int errno)
    {
        lock (told)
            if (!told.Add(folder)) return;
        Log.Error($"The folder {folder} was not flushed after a save: {why} (error {errno}); a power cut may bring back its previous save.");
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);
}

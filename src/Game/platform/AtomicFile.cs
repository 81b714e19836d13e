namespace ToastCats.Game.Platform;

/// <summary>
/// Replaces a file's content all at once: the bytes go to a temporary file beside it, are
/// flushed to the disk and renamed over the old file, so a crash leaves the old file or
/// the new one, never a torn one.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }
}

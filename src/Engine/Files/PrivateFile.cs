namespace ToastCats.Engine.Files;

/// <summary>
/// What the game makes in its folders is the player's alone (files 0600, folders 0700, whatever the
/// umask): a save shows a player's progress, and the push token is a secret.
/// </summary>
public static class PrivateFile
{
    /// <summary>A new file for writing; one that exists, or a link in its place, is an error (it is not followed).</summary>
    public static FileStream Create(string path, FileShare share = FileShare.None) => new(path, Options(FileMode.CreateNew, FileAccess.Write, share));

    /// <summary>Options that give a file this opening makes the player's mode.</summary>
    public static FileStreamOptions Options(FileMode mode, FileAccess access, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }

    /// <summary>The folder and any missing above it; one that exists keeps its mode.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>
    /// A folder of the game's left open to others (by an earlier version, under umask 022) is closed to
    /// them, its files with it; one the player does not own, or on a read-only disk, stays as it is.
    /// </summary>
    public static void Close(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        try
        {
            var mode = File.GetUnixFileMode(folder);
            if ((mode & others) != 0) File.SetUnixFileMode(folder, mode & ~others);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

/*
 * Works out a path only: nothing here creates the folder or checks that it exists. Find returns at
 * the first source that gives an answer, while FromDirsFile parses text already read. Values from
 * the environment or the file both go through Expand, and no state is kept between calls.
 */
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Files;

namespace ToastCats.Game.Platform;

/// <summary>
/// The player's own pictures folder: on Linux the desktop's <c>XDG_PICTURES_DIR</c> (from the
/// environment, else from <c>user-dirs.dirs</c>), else <c>~/Pictures</c>; "My Pictures" on
/// Windows; <c>~/Pictures</c> on macOS.
/// </summary>
public static class PicturesFolder
{
    const int MaxDirsFileBytes = 64 << 10;

    public static string Find()
    {
        // Without DoNotVerify a folder that does not exist would come back as an empty string
        // instead of its path.
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var fallback = Path.Combine(home, "Pictures");
        if (!OperatingSystem.IsLinux()) return fallback;
        // A variable set to nothing counts as unset, so the search goes on to the file.
        if (Environment.GetEnvironmentVariable("XDG_PICTURES_DIR") is { Length: > 0 } set) return Expand(set, home);
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        var dirs = Path.Combine(config, "user-dirs.dirs");
        if (!File.Exists(dirs)) return fallback;
        try
        {
            return FromDirsFile(System.Text.Encoding.UTF8.GetString(UntrustedFile.Read(dirs, MaxDirsFileBytes)), home) ?? fallback;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or RefusedFileException)
        {
            Log.Error($"{dirs} could not be read ({e.Message}); photos are copied to {fallback}.");
            return fallback;
        }
    }

    /// <summary>The pictures line of a <c>user-dirs.dirs</c> (<c>XDG_PICTURES_DIR="$HOME/Pictures"</c>), or null when it has none.</summary>
    public static string? FromDirsFile(string text, string home)
    {
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            // Lines are trimmed first, so indentation does not matter; a line commented out with #
            // fails this test.
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            var value = line["XDG_PICTURES_DIR=".Length..].Trim('"');
            // The first matching line decides, even when empty: null sends Find to its fallback.
            return value.Length == 0 ? null : Expand(value, home);
        }
        return null;
    }

    static string Expand(string value, string home)
    {
        // With home /home/ann, "$HOME/Pictures" loses its first five characters and becomes
        // /home/ann/Pictures.
        if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value[5..];
        else if (value.StartsWith('~')) value = home + value[1..];
        return Path.GetFullPath(value);
    }
}

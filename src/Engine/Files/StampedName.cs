namespace ToastCats.Engine.Files;

/// <summary>Names for files kept aside or reported: the moment they were made, free of any file already there.</summary>
public static class StampedName
{
    /// <summary>PREFIX-yyyyMMdd-HHmmss then SUFFIX, with -2, -3… before the suffix while a file or folder of that name exists.</summary>
    public static string Free(string prefix, string suffix = "")
    {
        // The real local time, not the game's clock: a player finds these by when they happened.
#pragma warning disable RS0030
        string stamped = $"{prefix}-{DateTime.Now:yyyyMMdd-HHmmss}";
#pragma warning restore RS0030
        string path = stamped + suffix;
        for (int n = 2; File.Exists(path) || Directory.Exists(path); n++) path = $"{stamped}-{n}{suffix}";
        return path;
    }
}

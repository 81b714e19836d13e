/*
 * Reads two JSON files into plain objects: the build's values from a folder the caller names, and
 * the player's choices from the data folder, which can also be written back. Neither loader
 * returns null; when the file cannot be read or parsed, the error is logged and a new object with
 * its initial values is used. Property names serve as the JSON keys and are matched by case, so
 * renaming one loses the stored value.
 */
using System.Text.Json;
using ToastCats.Engine.Diagnostics;

namespace ToastCats.Game;

/// <summary>Values supplied with the build (GameSettings.json beside the game): the version text and the external pages.</summary>
public sealed class BuildSettings
{
    public string version { get; set; } = "2.14";
    public Dictionary<string, string> urls { get; set; } = [];

    public static BuildSettings Load(string folder)
    {
        var path = Path.Combine(folder, "GameSettings.json");
        try
        {
            // The text "null" is valid JSON and yields no object, so it needs its own fallback;
            // that case logs nothing.
            return JsonSerializer.Deserialize<BuildSettings>(File.ReadAllText(path)) ?? new BuildSettings();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"{path} could not be read ({e.Message}); built-in values are used.");
            return new BuildSettings();
        }
    }
}

/// <summary>The player's own settings in the data folder (settings.json): the language, an optional font file, and "reduce motion".</summary>
public sealed class PlayerSettings
{
    public string? language { get; set; }
    public string? font { get; set; }
    public bool reduce_motion { get; set; }

    public static PlayerSettings Load(string dataDir)
    {
        var path = Path.Combine(dataDir, "settings.json");
        // A missing file gives the defaults without a log line.
        if (!File.Exists(path)) return new PlayerSettings();
        try
        {
            return JsonSerializer.Deserialize<PlayerSettings>(File.ReadAllText(path)) ?? new PlayerSettings();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"{path} could not be read ({e.Message}); default settings are used.");
            return new PlayerSettings();
        }
    }

    public void Save(string dataDir)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(this, new JsonSerializerOptions { WriteIndented = true });
        Platform.AtomicFile.Write(Path.Combine(dataDir, "settings.json"), bytes);
    }
}

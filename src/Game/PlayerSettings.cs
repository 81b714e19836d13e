using System.Text.Json;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Files;
using ToastCats.Game.Platform;

namespace ToastCats.Game;

/// <summary>
/// The player's own settings in the data folder (settings.json): the language, an optional font file,
/// the window's place, "reduce motion", and for trying the game's failure paths, "adsFail": "load" or "show" makes
/// every ad load or show fail. Settings that cannot be read or written are logged and the game goes
/// on with what it has; a member of the wrong type falls back to its default, the others are kept.
/// </summary>
public sealed class PlayerSettings
{
    public string? language { get; set; }
    public string? font { get; set; }
    public string? adsFail { get; set; }
    public WindowPlace? window { get; set; }
    public bool reduce_motion { get; set; }

    // A few hundred bytes of settings; a larger file, or one that is no regular file, is not read.
    const int MaxBytes = 64 << 10;

    public static PlayerSettings Load(string dataDir)
    {
        var path = Path.Combine(dataDir, "settings.json");
        if (Directory.Exists(path))
        {
            Log.Error($"{path} is a folder, not a file; default settings are used.");
            return new PlayerSettings();
        }
        if (!File.Exists(path)) return new PlayerSettings();
        byte[] bytes;
        try { bytes = UntrustedFile.Read(path, MaxBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} could not be read ({e.Message}); default settings are used.");
            return new PlayerSettings();
        }
        return Parse(bytes, path);
    }

    /// <summary>The settings in a file's bytes; defaults for what they do not hold readably.</summary>
    public static PlayerSettings Parse(ReadOnlySpan<byte> bytes, string path)
    {
        var read = Platform.SaveReader.Read<PlayerSettings>(bytes);
        if (read.Record is null) Log.Error($"{path} could not be read ({read.Error}); default settings are used.");
        else if (read.Repaired.Count > 0) Log.Error($"{path}: {string.Join(", ", read.Repaired)} could not be read; the default is used.");
        return read.Record ?? new PlayerSettings();
    }

    /// <summary>Writes the settings now, or, given a writer, hands it the bytes to write on its thread.</summary>
    public void Save(string dataDir, SaveWriter? writer = null)
    {
        var path = Path.Combine(dataDir, "settings.json");
        var bytes = JsonSerializer.SerializeToUtf8Bytes(this, PlayerSettingsJsonContext.Default.PlayerSettings);
        if (writer is null) Write(path, bytes);
        else writer.Enqueue(path, bytes);
    }

    /// <summary>
    /// A thread that writes the settings a player changes while the game runs: the disk's flush
    /// can outlast a frame on a busy machine. The newest settings still waiting win.
    /// </summary>
    public static SaveWriter Writer() => new(Write);

    static void Write(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings could not be written ({e.Message}); they hold for this run only.");
        }
    }
}

using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Hosting;

namespace ToastCats.Game.Platform;

/// <summary>
/// The cloud store kept in a folder (one the player's file-sync service may mirror):
/// store.json holds one JSON object of key to value (booleans, integers, numbers, texts).
/// A synchronisation reads the file on a worker thread and reports on the main thread;
/// every write rewrites the file atomically.
/// </summary>
public sealed class FolderCloudStore(string folder, MainThreadQueue mainThread) : ICloudStore
{
    readonly object gate = new();
    Dictionary<string, JsonNode?> values = new(StringComparer.Ordinal);

    public string FilePath => Path.Combine(folder, "store.json");

    // A folder has no account, and changes by a file-sync service are picked up at the next synchronisation.
    public event Action<bool, string?>? UserChanged { add { } remove { } }
    public event Action<bool>? SavedDataChanged { add { } remove { } }
    public event Action<bool>? SynchronizeCompleted;

    public void Synchronize()
    {
        Task.Run(() =>
        {
            bool ok = true;
            Dictionary<string, JsonNode?>? read = null;
            try
            {
                if (File.Exists(FilePath))
                {
                    var node = JsonNode.Parse(File.ReadAllBytes(FilePath)) as JsonObject
                        ?? throw new JsonException("store.json is not a JSON object");
                    read = node.ToDictionary(p => p.Key, p => p.Value?.DeepClone(), StringComparer.Ordinal);
                }
            }
            catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
            {
                ok = false;
                Log.Error($"Cloud store could not be read: {e.Message}");
            }
            mainThread.Post(() =>
            {
                if (read is not null) lock (gate) values = read;
                SynchronizeCompleted?.Invoke(ok);
            });
        });
    }

    public void SetBool(string key, bool value) => Set(key, JsonValue.Create(value));
    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));
    // JSON has no NaN or infinities; they are kept as the texts "NaN", "Infinity", "-Infinity".
    public void SetFloat(string key, float value) =>
        Set(key, float.IsFinite(value) ? JsonValue.Create(value) : JsonValue.Create(value.ToString(CultureInfo.InvariantCulture)));
    public void SetString(string key, string? value) => Set(key, value is null ? null : JsonValue.Create(value));

    public bool GetBool(string key) => Get(key) is JsonValue v && v.TryGetValue(out bool b) && b;

    public int GetInt(string key)
    {
        if (Get(key) is not JsonValue v) return 0;
        if (v.TryGetValue(out int i)) return i;
        return v.TryGetValue(out double d) && double.IsFinite(d) ? (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue) : 0;
    }

    public float GetFloat(string key)
    {
        if (Get(key) is not JsonValue v) return 0f;
        if (v.TryGetValue(out double d)) return (float)d;
        return v.TryGetValue(out string? s) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0f;
    }

    public string? GetString(string key) => Get(key) is JsonValue v && v.TryGetValue(out string? s) ? s : null;

    JsonNode? Get(string key)
    {
        lock (gate) return values.TryGetValue(key, out var v) ? v : null;
    }

    void Set(string key, JsonNode? value)
    {
        JsonObject snapshot;
        lock (gate)
        {
            values[key] = value;
            snapshot = new JsonObject(values.Select(p => KeyValuePair.Create(p.Key, p.Value?.DeepClone())));
        }
        Directory.CreateDirectory(folder);
        var temp = FilePath + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(JsonSerializer.SerializeToUtf8Bytes(snapshot, SaveJson.Options));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, FilePath, overwrite: true);
    }
}

using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Hosting;

namespace ToastCats.Game.Platform;

/// <summary>
/// The cloud store kept in a folder (one the player's file-sync service may mirror):
/// store.json holds one JSON object of key to value (booleans, integers, numbers, texts).
/// A synchronisation reads the file on a worker thread and reports on the main thread.
/// Writes change the values at once; <see cref="Commit"/> rewrites the file, atomically.
/// </summary>
public sealed class FolderCloudStore(string folder, MainThreadQueue mainThread, bool readInline = false) : ICloudStore
{
    readonly object gate = new();
    Dictionary<string, JsonNode?> values = new(StringComparer.Ordinal);

    public string FilePath => Path.Combine(folder, "store.json");

    // A folder has no account, and changes by a file-sync service are picked up at the next synchronisation.
    public event Action<bool, string?>? UserChanged { add { } remove { } }
    public event Action<bool>? SavedDataChanged { add { } remove { } }
    public event Action<bool>? SynchronizeCompleted;

    /// <summary>
    /// Reads the folder off the main thread and reports on it. A run that must repeat exactly
    /// (a script on the manual clock) reads at once, so the report always lands on the next frame.
    /// </summary>
    public void Synchronize()
    {
        if (readInline) Read();
        else Task.Run(Read);

        void Read()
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
        }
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
        // A value written in this run is still the float itself; one read from the file is a JSON number.
        if (v.TryGetValue(out float f)) return f;
        if (v.TryGetValue(out double d)) return (float)d;
        return v.TryGetValue(out string? s) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0f;
    }

    public string? GetString(string key) => Get(key) is JsonValue v && v.TryGetValue(out string? s) ? s : null;

    JsonNode? Get(string key)
    {
        lock (gate) return values.TryGetValue(key, out var v) ? v : null;
    }

    void Set(string key, JsonNode? value)
    {
        lock (gate) values[key] = value;
    }

    public void Commit()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = SaveJson.Options.Encoder }))
        {
            writer.WriteStartObject();
            lock (gate)
                foreach (var (key, value) in values)
                {
                    writer.WritePropertyName(key);
                    if (value is null) writer.WriteNullValue();
                    else value.WriteTo(writer);
                }
            writer.WriteEndObject();
        }
        AtomicFile.Write(FilePath, buffer.WrittenSpan);
    }
}

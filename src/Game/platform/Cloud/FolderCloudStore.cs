using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Files;
using ToastCats.Engine.Hosting;

namespace ToastCats.Game.Platform;

/// <summary>
/// The cloud store kept in a folder (one the player's file-sync service may mirror):
/// store.json holds one JSON object of key to value (booleans, integers, numbers, texts).
/// A synchronisation reads the file on a worker thread and always reports on the main thread,
/// whatever went wrong. A file that cannot be read (not JSON, not an object, bad UTF-8) is
/// moved aside and counts as an empty store: a store without a game; so is one that is not a
/// regular file or is larger than any store of 23 values (<see cref="UntrustedFile"/>). A byte-order mark is
/// skipped; of a key written twice the last value counts. Writes change the values at once;
/// <see cref="Commit"/> rewrites the file, atomically. A run on a manual clock reads on the
/// main thread instead, still reporting on the next frame, so that it repeats exactly however
/// fast its frames run.
/// </summary>
public sealed class FolderCloudStore(string folder, MainThreadQueue mainThread, SaveNotices notices, bool readOnWorker = true) : ICloudStore
{
    // The store holds about what the save holds (some 50 KB).
    const int MaxBytes = 4 << 20;
    readonly object gate = new();
    Dictionary<string, JsonNode?> values = new(StringComparer.Ordinal);

    public string FilePath => Path.Combine(folder, "store.json");

    // A folder has no account, and changes by a file-sync service are picked up at the next synchronisation.
    public event Action<bool, string?>? UserChanged { add { } remove { } }
    public event Action<bool>? SavedDataChanged { add { } remove { } }
    public event Action<bool>? SynchronizeCompleted;

    public void Synchronize()
    {
        if (readOnWorker) Task.Run(Read);
        else Read();
    }

    void Read()
    {
        Dictionary<string, JsonNode?>? read = null;
        string? problem = null, keptAs = null;
        try
        {
            if (File.Exists(FilePath)) read = ReadFile(out problem);
            else if (Directory.Exists(FilePath)) problem = "store.json is a folder";
            if (read is null && problem is not null && File.Exists(FilePath)) keptAs = MoveAside();
        }
        catch (Exception e)
        {
            // Whatever it is, the start waits for this report: it must arrive.
            problem = $"{e.GetType().Name}: {e.Message}";
        }
        mainThread.Post(() =>
        {
            if (problem is not null)
            {
                Log.Error($"Cloud store could not be read: {problem}" + (keptAs is null ? "" : $"; it was kept as {keptAs}"));
                if (keptAs is not null) notices.Post(SaveNotice.CloudSetAside(keptAs));
            }
            if (read is not null) Use(read);
            SynchronizeCompleted?.Invoke(problem is null);
        });
    }

    Dictionary<string, JsonNode?>? ReadFile(out string? problem)
    {
        try { return Parse(UntrustedFile.Read(FilePath, MaxBytes), out problem); }
        catch (RefusedFileException e)
        {
            problem = $"store.json: {e.Message}";
            return null;
        }
    }

    /// <summary>The store's values from the file's bytes; null, with the reason, when they are not a readable store.</summary>
    public static Dictionary<string, JsonNode?>? Parse(ReadOnlySpan<byte> bytes, out string? problem)
    {
        bytes = bytes[SaveReader.BomLength(bytes)..];
        problem = null;
        try
        {
            using var document = JsonDocument.Parse(bytes.ToArray());
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "store.json is not a JSON object";
                return null;
            }
            var read = new Dictionary<string, JsonNode?>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // Every text is decoded here, as the file is read: bad UTF-8 is found now, not when a value is read.
                var value = member.Value.ValueKind switch
                {
                    JsonValueKind.String => JsonValue.Create(member.Value.GetString()),
                    JsonValueKind.Number => member.Value.TryGetDouble(out double d) ? JsonValue.Create(d) : null,
                    JsonValueKind.True => JsonValue.Create(true),
                    JsonValueKind.False => JsonValue.Create(false),
                    JsonValueKind.Null => null,
                    _ => JsonNode.Parse(member.Value.GetRawText()),
                };
                read[member.Name] = value;
            }
            return read;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            problem = SaveReader.Problem(e);
            return null;
        }
    }

    /// <summary>Takes these values as the store's, as a synchronisation does with the file's.</summary>
    public void Use(Dictionary<string, JsonNode?> read)
    {
        lock (gate) values = read;
    }

    string MoveAside()
    {
        string aside = StampedName.Free($"{FilePath}.unreadable");
        File.Move(FilePath, aside);
        return Path.GetFileName(aside);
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

    public bool Commit()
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
        try
        {
            AtomicFile.Write(FilePath, buffer.WrittenSpan);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Each failure answers a tap of the player's, so each is logged and told.
            Log.Error($"The cloud store could not be written ({e.Message}); the next cloud save tries again.");
            notices.Post(SaveNotice.CloudCannotSave(e, folder));
            return false;
        }
    }
}

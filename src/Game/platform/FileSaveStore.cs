using System.Text.Json;
using ToastCats.Engine.Diagnostics;

namespace ToastCats.Game.Platform;

/// <summary>
/// Saves a record as UTF-8 JSON in a file named after its identifier, atomically
/// (<see cref="AtomicFile"/>), so a crash never leaves a torn file. A file that cannot be
/// read is moved aside under a new name, never deleted or overwritten, and counts as no save.
/// </summary>
public sealed class FileSaveStore(string folder) : ISaveStore
{
    public string Folder { get; } = folder;

    public string PathOf(string id) => Path.Combine(Folder, id);

    public T? Load<T>(string id) where T : class, new()
    {
        var path = PathOf(id);
        if (!File.Exists(path)) return null;
        try
        {
            var record = JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), SaveJson.Options);
            if (record is not null) return record;
            throw new JsonException("the file holds null");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            var aside = MoveAside(path);
            Log.Error($"The save \"{id}\" could not be read ({e.Message.Split('\n')[0]}); it was kept as {Path.GetFileName(aside)} and the game starts without it.");
            return null;
        }
    }

    public void Save<T>(string id, T record) where T : class =>
        AtomicFile.Write(PathOf(id), JsonSerializer.SerializeToUtf8Bytes(record, SaveJson.Options));

    static string MoveAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss");
        string aside = $"{path}.unreadable-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.unreadable-{stamp}-{n}";
        File.Move(path, aside);
        return aside;
    }
}

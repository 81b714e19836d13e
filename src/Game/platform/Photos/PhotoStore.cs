using System.Globalization;
using System.Text.Json;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Files;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Rendering;
using ToastCats.Game.State;

namespace ToastCats.Game.Platform;

/// <summary>
/// The photos on disk: each PNG in <c>photos/</c> of the data folder, named by the time it was
/// taken, written as saves are, with a copy in the player's pictures folder when it exists; and the
/// album's index, <c>album.json</c>. The encoding and the writing happen on a worker, in the order
/// asked, their answer on the main thread (at once when the run writes at once, as a script does).
/// Files read back are untrusted: regular files under a size cap and whole PNGs, or they are left out.
/// </summary>
public sealed class PhotoStore(string dataFolder, string picturesDir, MainThreadQueue main, bool background)
{
    // Full paths: the notice tells the player where his photo is, wherever the game was started from.
    readonly string dataDir = Path.GetFullPath(dataFolder);

    public const string IndexName = "album.json";
    public const string CopyFolder = "Toast Cats";
    /// <summary>A 720x1280 photo of the shop packs to well under this.</summary>
    public const int MaxPhotoBytes = 16 << 20;
    const int MaxIndexBytes = 1 << 20;

    readonly object gate = new();
    Task tail = Task.CompletedTask;

    public string PhotosDir => Path.Combine(dataDir, "photos");

    /// <summary>Where a photo was written, and where its copy went (null when there is no pictures folder or the copy failed).</summary>
    public sealed record Saved(string File, string Path, string? Copy);

    void Run<T>(Func<T> work, Action<T> then)
    {
        if (!background)
        {
            then(work());
            return;
        }
        lock (gate) tail = tail.ContinueWith(_ =>
        {
            var result = work();
            main.Post(() => then(result));
        }, TaskScheduler.Default);
    }

    /// <summary>Waits until everything asked so far is on the disk: before the game quits.</summary>
    public void Flush()
    {
        Task last;
        lock (gate) last = tail;
        last.Wait();
    }

    /// <summary>Writes the photo as <c>photos/DATE_TIME.png</c>; null to <paramref name="then"/> when it could not be written.</summary>
    public void Save(Photo photo, DateTime takenAt, Action<Saved?> then) => Run(() => Write(photo, takenAt), then);

    Saved? Write(Photo photo, DateTime takenAt)
    {
        string file = "";
        try
        {
            var png = PngFile.Encode(photo);
            file = FreeName(takenAt);
            var path = Path.Combine(PhotosDir, file);
            AtomicFile.Write(path, png);
            return new Saved(file, path, Copy(file, png));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or RefusedFileException)
        {
            Log.Error($"The photo {file} could not be written: {e.Message}");
            return null;
        }
    }

    // One second may hold two photos: the second gets "-2", and so on.
    string FreeName(DateTime at)
    {
        var stem = at.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        var name = stem + ".png";
        for (int n = 2; File.Exists(Path.Combine(PhotosDir, name)); n++) name = $"{stem}-{n}.png";
        return name;
    }

    string? Copy(string file, byte[] png)
    {
        if (!Directory.Exists(picturesDir)) return null;
        var path = Path.Combine(picturesDir, CopyFolder, file);
        try
        {
            AtomicFile.Write(path, png);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or RefusedFileException)
        {
            Log.Error($"The copy of the photo {file} in {picturesDir} could not be written: {e.Message}");
            return null;
        }
    }

    /// <summary>The photo's bytes when it is a whole PNG of the canvas's size; null to <paramref name="then"/>, with a log line naming it, when not.</summary>
    public void Load(string file, int width, int height, Action<byte[]?> then) => Run(() => Read(file, width, height), then);

    byte[]? Read(string file, int width, int height)
    {
        var path = Path.Combine(PhotosDir, file);
        string reason;
        try
        {
            var png = UntrustedFile.Read(path, MaxPhotoBytes, followLinks: false);
            reason = PngFile.Check(png, width, height) ?? "";
            if (reason.Length == 0) return png;
        }
        catch (FileNotFoundException) { reason = "it is missing"; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or RefusedFileException) { reason = e.Message; }
        Log.Error($"The photo photos/{file} is left out of the album: {reason}.");
        return null;
    }

    /// <summary>Removes the photo from <c>photos/</c>; its copy in the pictures folder is the player's and stays.</summary>
    public void Delete(string file) => Run(() =>
    {
        try { File.Delete(Path.Combine(PhotosDir, file)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"The photo photos/{file} could not be removed: {e.Message}"); }
        return 0;
    }, _ => { });

    /// <summary>Writes the album's index beside the save.</summary>
    public void SaveIndex(Album album)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(album, SaveJson.Options);
        Run(() =>
        {
            try { AtomicFile.Write(Path.Combine(dataDir, IndexName), bytes); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or RefusedFileException) { Log.Error($"{IndexName} could not be written: {e.Message}"); }
            return 0;
        }, _ => { });
    }

    /// <summary>
    /// The album as <c>album.json</c> keeps it; none when it is missing, and an empty one, logged,
    /// when it cannot be read. Entries that are not plain file names of photos are dropped.
    /// </summary>
    public Album LoadIndex()
    {
        var path = Path.Combine(dataDir, IndexName);
        if (!File.Exists(path)) return new Album();
        try
        {
            var album = JsonSerializer.Deserialize<Album>(UntrustedFile.Read(path, MaxIndexBytes), SaveJson.Options) ?? new Album();
            album.photos = [.. (album.photos ?? []).Where(p => p is not null && IsPhotoName(p.file) && p.cat is >= 0 and <= 21)
                .DistinctBy(p => p.file).GroupBy(p => p.cat).SelectMany(g => g.TakeLast(Album.MaxPerCat))];
            return album;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or RefusedFileException or JsonException)
        {
            // Kept aside, so the next photo's index does not write over what could not be read; never
            // over an index kept aside before either.
            var aside = File.Exists(path + ".unreadable") ? StampedName.Free(path + ".unreadable") : path + ".unreadable";
            try { File.Move(path, aside); }
            catch (Exception moved) when (moved is IOException or UnauthorizedAccessException) { aside = path; }
            Log.Error($"{IndexName} could not be read ({(e is JsonException ? "it is not an album" : e.Message)}); the album starts empty, the file is kept as {Path.GetFileName(aside)} and the photos stay in photos/.");
            return new Album();
        }
    }

    static bool IsPhotoName(string? file) =>
        file is { Length: > 4 and < 64 } && file.EndsWith(".png", StringComparison.Ordinal) && file.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.')
        && !file.StartsWith('.');
}

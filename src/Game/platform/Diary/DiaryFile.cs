using System.Text.Json;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Files;
using ToastCats.Game.State;

namespace ToastCats.Game.Platform;

/// <summary>
/// The shop's diary on disk, diary.json beside the save, written as the save is (<see cref="AtomicFile"/>:
/// a temporary file, flushed, renamed; the player's alone), in the background when the save is. It is
/// read once, as the game starts. A diary that cannot be read (damaged, too large, a link, a FIFO, a
/// folder) is set aside as diary.json.unreadable-DATE with a line in the error log, and a new diary
/// begins; the save is never touched by any of this. A diary that cannot be written is logged once a
/// streak and tried again at the next count.
/// </summary>
public sealed class DiaryFile
{
    // The save's compact form is made by its own build-time serialiser, which knows the save alone.
    static readonly JsonSerializerOptions Compact = new(SaveJson.Options) { WriteIndented = false };

    public const string Name = "diary.json";
    // A year of days is some 70 KB.
    const int MaxBytes = 1 << 20;
    readonly string path;
    readonly SaveWriter? writer;
    readonly Func<bool> holdsFolder;
    // Set when an unreadable diary could not be moved aside: writing would put a new diary over it.
    bool keepOff;
    bool failing;

    public DiaryFile(string folder, bool inBackground, Func<bool> holdsFolder)
    {
        path = Path.Combine(folder, Name);
        this.holdsFolder = holdsFolder;
        if (inBackground) writer = new SaveWriter((_, bytes) => Write(bytes));
        Diary = Load();
    }

    /// <summary>The diary of this run, read from the disk as the game starts.</summary>
    public ShopDiary Diary { get; }

    public void Save()
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(Diary, Compact);
        if (writer is null) Write(bytes);
        else writer.Enqueue(Name, bytes);
    }

    /// <summary>Returns when every diary saved so far is on the disk, or has failed.</summary>
    public void Flush() => writer?.Flush();

    /// <summary>True when the diary's every save is on the disk.</summary>
    public bool Settled => writer?.Idle ?? true;

    ShopDiary Load()
    {
        var info = new FileInfo(path);
        if (!info.Exists && info.LinkTarget is null && !Directory.Exists(path)) return new ShopDiary();
        string reason;
        try
        {
            var read = SaveReader.Read<ShopDiary>(UntrustedFile.Read(path, MaxBytes, followLinks: false));
            if (read.Record is { } found)
            {
                found.Tidy();
                return found;
            }
            reason = read.Error!;
        }
        catch (FileNotFoundException)
        {
            return new ShopDiary();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }
        SetAside(reason);
        return new ShopDiary();
    }

    void SetAside(string reason)
    {
        string aside = StampedName.Free($"{path}.unreadable");
        try
        {
            // A link is moved as the link: what it points at stays as it is.
            if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null) Directory.Move(path, aside);
            else File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The diary \"{Name}\" could not be read ({reason}) nor moved aside ({e.Message}); a new diary begins and is not written.");
            keepOff = true;
            return;
        }
        Log.Error($"The diary \"{Name}\" could not be read ({reason}); it was kept as {Path.GetFileName(aside)} and a new diary begins.");
    }

    // On the writer's thread when in the background: the failing flag is that thread's alone then.
    void Write(byte[] bytes)
    {
        if (keepOff || !holdsFolder()) return;
        try
        {
            AtomicFile.Write(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing) Log.Error($"The diary \"{Name}\" could not be written ({e.Message}); the next count tries again.");
            failing = true;
            return;
        }
        failing = false;
    }
}

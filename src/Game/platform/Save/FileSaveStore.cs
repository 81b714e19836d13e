using System.Diagnostics;
using System.Text.Json;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Files;
using ToastCats.Engine.Hosting;

namespace ToastCats.Game.Platform;

/// <summary>
/// Saves a record as UTF-8 JSON in a file named after its identifier, atomically
/// (<see cref="AtomicFile"/>), and after each save that succeeded keeps it and the one before
/// as backups (ID.backup1, ID.backup2). A load tries the save, then the backups, newest
/// first. A file that cannot be read is moved aside under a new name, never deleted or
/// overwritten; a save whose only faults are members of the wrong type is repaired, its
/// original bytes kept aside too. A save that cannot be written is told to the player once,
/// and every later save tries again. The player hears of all this through the notices.
/// In the background, a save is written, with its backups, by a <see cref="SaveWriter"/>, and its
/// snapshot is taken on the caller's thread when the writer is free: at once, or else at the
/// start of the frame after the writer's line runs empty, at a load or at a flush, of the newest
/// record saved under the identifier (the saves asked for in between are never made). Otherwise
/// a save is written before Save returns. Each
/// save first asks whether this copy of the game still holds the folder: once another copy
/// does, this one writes nothing more there. A folder that is there but cannot be listed is no
/// empty one: a load that meets it finds no record, and nothing is written there for the rest of the run.
/// </summary>
public sealed class FileSaveStore : ISaveStore
{
    static readonly string[] BackupSuffixes = [".backup1", ".backup2"];
    // A save is some 50 KB; a larger file, or one that is no regular file, is refused unread and set aside.
    const int MaxBytes = 4 << 20;
    readonly HashSet<string> failingSaves = [], failingBackups = [], loadedOnce = [];
    readonly SaveNotices notices;
    readonly SaveWriter? writer;
    // The records saved while the writer was busy, newest of each identifier: the main thread's alone.
    readonly Dictionary<string, Func<byte[]>> unsaved = [];
    readonly Action takeWhenFree;
    // Snapshots are taken on the thread that runs the game; a flush from another (a worker's crash) writes what is queued.
    readonly int gameThread = Environment.CurrentManagedThreadId;
    readonly Func<bool> holdsFolder;
    bool folderTaken;
    volatile bool folderUnreadable;

    public FileSaveStore(string folder, SaveNotices notices, bool inBackground = false, Func<bool>? holdsFolder = null, MainThreadQueue? mainThread = null,
        SaveCounts? counts = null)
    {
        Folder = folder;
        Counts = counts ?? new SaveCounts();
        this.notices = notices;
        this.holdsFolder = holdsFolder ?? (() => true);
        takeWhenFree = () =>
        {
            if (writer!.Idle) TakeUnsaved();
        };
        if (inBackground) writer = new SaveWriter(Write, mainThread is null ? null : () => mainThread.Post(takeWhenFree));
    }

    public string Folder { get; }

    /// <summary>What it did since the start, for the host's figures.</summary>
    public SaveCounts Counts { get; }

    public string PathOf(string id) => Path.Combine(Folder, id);

    public T? Load<T>(string id) where T : class
    {
        // Every scene load restores the save; the player hears of a backup in use once a run.
        bool tell = loadedOnce.Add(id);
        // A save still on its way to the disk is the newest state there is.
        if (unsaved.ContainsKey(id)) TakeUnsaved();
        if (writer?.Unwritten(id) is { } unwritten) return SaveReader.Read<T>(unwritten).Record;
        if (!folderUnreadable && Unreadable(Folder) is { } reason)
        {
            // A new game starts in memory; the saves it cannot see stay as they are.
            Log.Error($"The data folder cannot be read ({reason}); the game saves nothing there until it is started again.");
            notices.Post(SaveNotice.FolderUnreadable(Folder));
            folderUnreadable = true;
        }
        if (folderUnreadable) return null;
        var setAside = new List<SaveNotice>();
        foreach (var name in BackupSuffixes.Select(s => id + s).Prepend(id))
        {
            var path = PathOf(name);
            if (Directory.Exists(path))
            {
                Log.Error($"The save \"{name}\" is a folder, not a file; it was left as it is.");
                setAside.Add(SaveNotice.LeftAsItIs(name, folder: true));
                continue;
            }
            if (!File.Exists(path)) continue;
            byte[] bytes;
            try { bytes = UntrustedFile.Read(path, MaxBytes); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                setAside.Add(MoveAside(name, e.Message));
                continue;
            }
            var read = SaveReader.Read<T>(bytes);
            if (read.Record is null)
            {
                setAside.Add(MoveAside(name, read.Error!));
                continue;
            }
            if (read.Repaired.Count > 0 && tell) KeepRepaired(name, bytes, read.Repaired);
            if (name != id && tell) notices.Post(setAside.Count > 0 ? SaveNotice.SetAside(setAside, name) : SaveNotice.FromBackup(name));
            return read.Record;
        }
        if (setAside.Count > 0 && tell) notices.Post(SaveNotice.SetAside(setAside, null));
        return null;
    }

    public void Save<T>(string id, T record) where T : class
    {
        Counts.Asked++;
        if (writer is null)
        {
            Write(id, Make(() => JsonSerializer.SerializeToUtf8Bytes(record, SaveJson.Compact)));
            return;
        }
        unsaved[id] = () => JsonSerializer.SerializeToUtf8Bytes(record, SaveJson.Compact);
        if (writer.Idle) TakeUnsaved();
    }

    public bool Settled => unsaved.Count == 0 && (writer?.Idle ?? true);

    public void Flush()
    {
        if (writer is null) return;
        if (Environment.CurrentManagedThreadId == gameThread && unsaved.Count > 0)
        {
            // What waits is written first, so the newest snapshot is made once and replaces none.
            writer.Flush();
            TakeUnsaved();
        }
        writer.Flush();
    }

    void TakeUnsaved()
    {
        foreach (var (id, snapshot) in unsaved) writer!.Enqueue(id, Make(snapshot));
        unsaved.Clear();
    }

    byte[] Make(Func<byte[]> snapshot)
    {
        long start = Stopwatch.GetTimestamp();
        var bytes = snapshot();
        Counts.MakingTicks += Stopwatch.GetTimestamp() - start;
        Counts.Made++;
        return bytes;
    }

    // On the writer's thread when in the background: the failing sets are that thread's alone.
    void Write(string id, byte[] bytes)
    {
        if (folderUnreadable) return;
        if (!holdsFolder())
        {
            // The other copy's saves are the ones there now; told once, as the lock logged it.
            if (!folderTaken) notices.Post(SaveNotice.FolderTaken());
            folderTaken = true;
            return;
        }
        try
        {
            AtomicFile.Write(PathOf(id), bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Once a streak: the game saves after every served guest.
            if (!failingSaves.Add(id)) return;
            Log.Error($"The save \"{id}\" could not be written ({e.Message}); the last good save is kept and the next save tries again.");
            notices.Post(SaveNotice.CannotSave(e));
            return;
        }
        Counts.CountWritten();
        if (failingSaves.Remove(id)) Log.Debug($"The save \"{id}\" is written again.");
        Rotate(id, bytes);
    }

    /// <summary>Why a folder that is there cannot be listed, or its entries looked at; null when it can, or is not there yet.</summary>
    public static string? Unreadable(string folder)
    {
        try
        {
            foreach (var entry in Directory.EnumerateFileSystemEntries(folder))
            {
                // Renamed or removed since the listing (a file being written, such as push-token.tmp): look at the next.
                try { File.GetAttributes(entry); }
                catch (FileNotFoundException) { continue; }
                break;
            }
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    public bool SaveAside<T>(string id, T record) where T : class
    {
        if (folderUnreadable) return false;
        try
        {
            AtomicFile.Write(PathOf(id), JsonSerializer.SerializeToUtf8Bytes(record, SaveJson.Options));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The copy \"{id}\" could not be written ({e.Message}).");
            return false;
        }
    }

    // The newest backup becomes the older one, and the save just written the newest.
    void Rotate(string id, byte[] bytes)
    {
        try
        {
            string newer = PathOf(id + BackupSuffixes[0]), older = PathOf(id + BackupSuffixes[1]);
            if (File.Exists(newer)) File.Move(newer, older, overwrite: true);
            AtomicFile.Write(newer, bytes);
            failingBackups.Remove(id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failingBackups.Add(id)) Log.Error($"The backup of \"{id}\" could not be written ({e.Message}).");
        }
    }

    SaveNotice MoveAside(string name, string reason)
    {
        var path = PathOf(name);
        string aside = StampedName.Free($"{path}.unreadable");
        try
        {
            File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save \"{name}\" could not be read ({reason}) nor moved aside ({e.Message}); it was left as it is.");
            return SaveNotice.LeftAsItIs(name, folder: false);
        }
        Log.Error($"The save \"{name}\" could not be read ({reason}); it was kept as {Path.GetFileName(aside)}.");
        return SaveNotice.KeptAs(name, Path.GetFileName(aside));
    }

    void KeepRepaired(string name, byte[] bytes, IReadOnlyList<string> fields)
    {
        string aside = Path.GetFileName(StampedName.Free(PathOf($"{name}.repaired")));
        try
        {
            AtomicFile.Write(PathOf(aside), bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save \"{name}\" had unreadable members ({string.Join(", ", fields)}), reset to their defaults; its original bytes could not be kept ({e.Message}).");
            notices.Post(SaveNotice.Repaired(fields, null));
            return;
        }
        Log.Error($"The save \"{name}\" had unreadable members ({string.Join(", ", fields)}), reset to their defaults; its original bytes were kept as {aside}.");
        notices.Post(SaveNotice.Repaired(fields, aside));
    }
}

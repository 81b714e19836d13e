using System.Text.Json;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Files;
using ToastCats.Engine.Hosting;

namespace ToastCats.Game.Platform;

/// <summary>
/// Our own push service: a message is a JSON file dropped into DATA/push
/// ({"from": "sender", "title": "...", "body": "..."}; only "from" is needed), delivered while the game
/// runs, shown as a desktop notification where the system has them, and then removed. A file that is not
/// such a message is logged and moved to DATA/push/bad, and so is a link (it would deliver a file from
/// anywhere), anything but a regular file, and a file larger than a message can be. The registration
/// token is made once per install and kept in DATA/push-token; it is never logged.
/// The inbox is read off the main thread in play, and what one reading found is handed to the game a
/// few messages a frame; a reading that found files is followed by another, and what such readings one
/// after another found (a burst) comes under one desktop notification, its bad files told in one log
/// line: a flood of thousands, even one still being moved in, keeps every frame short and starts one notifier.
/// </summary>
public sealed class LocalPush : IPushNotifications
{
    const double PollSeconds = 1;
    // A title and a body of a few hundred bytes each; the token is 32 digits.
    const int MaxMessageBytes = 64 << 10, MaxTokenBytes = 1 << 10;
    const int DeliverPerFrame = 10;
    // push/bad keeps this many files to look at; bad files beyond them are removed, or a flood would fill it.
    const int BadKept = 100;
    readonly GameHost host;
    readonly string inbox, tokenPath;
    readonly HashSet<string> stuck = [];
    readonly bool checkInline, readOnWorker;
    // The inbox is listed again only when its folder changed, a file waits for another try, or
    // every tenth round (a folder's time may be coarser than a second): a fast headless run plays
    // hours of game time a minute and would spend them listing an empty folder.
    const int ListAtLeastEvery = 10;
    DateTime listedChange;
    int roundsSinceListed;
    bool tryAgain;
    // Set by the check on its worker thread, handed out on the main thread.
    volatile string? token;
    // Main thread: the burst being delivered, each message with its file, removed as it is delivered so
    // that a kill loses none. No reading starts before the burst is done; the reading's own fields
    // above belong to the one reading under way.
    readonly Queue<(string File, PushMessage Message)> waiting = new();
    // The burst's bad files, told in one line when it ends; whether its last reading or delivery took
    // any file out of the inbox (then the inbox is read again at once).
    readonly List<(string Name, string Problem, string Outcome)> bad = [];
    bool busy, shown, emptied;

    /// <param name="checkInline">A run that must repeat exactly (a script on the manual clock) checks at once, not on a worker.</param>
    /// <param name="readOnWorker">Read the inbox on a worker (play); else at once, so that a headless script repeats exactly.</param>
    public LocalPush(GameHost host, string dataDir, bool checkInline = false, bool readOnWorker = false)
    {
        this.host = host;
        this.checkInline = checkInline;
        this.readOnWorker = readOnWorker;
        inbox = Path.Combine(dataDir, "push");
        tokenPath = Path.Combine(dataDir, "push-token");
        host.Scheduler.AddDelayed(Poll, PollSeconds);
    }

    public object DefaultInstance => this;

    public event Action<object, string>? TokenReceived;
    public event Action<object, PushMessage>? MessageReceived;

    // What the service needs is its inbox and this install's token; both are made when missing.
    public Task<PushStatus> CheckAndFixDependenciesAsync() => checkInline ? Task.FromResult(Check()) : Task.Run(Check);

    PushStatus Check()
    {
        try
        {
            PrivateFile.CreateFolder(inbox);
            // A random id from the system's secure source, which needs no cryptography library loaded (3 MiB).
            if (!File.Exists(tokenPath)) AtomicFile.Write(tokenPath, System.Text.Encoding.ASCII.GetBytes(Guid.NewGuid().ToString("N")));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The push inbox {inbox} cannot be used ({e.Message}).");
            return PushStatus.Unavailable;
        }
        // The install's own token: a link would hand the game a file from anywhere as its token.
        try
        {
            token = System.Text.Encoding.ASCII.GetString(UntrustedFile.Read(tokenPath, MaxTokenBytes, followLinks: false)).Trim();
            return PushStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The push token {tokenPath} cannot be read ({e.Message}).");
            return PushStatus.Unavailable;
        }
    }

    // Once a second of game time, on the main thread: the token for the first subscribers, then the inbox.
    void Poll()
    {
        host.Scheduler.AddDelayed(Poll, PollSeconds);
        if (token is { } issued && TokenReceived is { } onToken)
        {
            token = null;
            onToken(this, issued);
        }
        if (MessageReceived is null || busy) return;
        shown = false;
        ReadInbox();
    }

    void ReadInbox()
    {
        busy = true;
        if (!readOnWorker)
        {
            Arrived(Read());
            return;
        }
        // What the reading throws beyond the files' own faults surfaces on the main thread.
        Task.Run(Read).ContinueWith(reading => host.MainThread.Post(() => Arrived(reading.GetAwaiter().GetResult())), TaskScheduler.Default);
    }

    void Arrived(List<(string File, PushMessage Message)> burst)
    {
        foreach (var message in burst) waiting.Enqueue(message);
        DeliverSome();
    }

    // A file that cannot be removed is not delivered (it would come again every round); the burst's
    // one desktop notice goes up with its first message delivered: that one alone, or with how many more come.
    void DeliverSome()
    {
        for (int n = 0; n < DeliverPerFrame && waiting.TryDequeue(out var next); n++)
        {
            try { File.Delete(next.File); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { tryAgain = true; continue; }
            emptied = true;
            MessageReceived?.Invoke(this, next.Message);
            if (shown) continue;
            shown = true;
            string title = next.Message.Title.Length > 0 ? next.Message.Title : "Toast Cats";
            host.Shell.Notify(waiting.Count == 0 ? title : $"{title} (+{waiting.Count})", next.Message.Body);
        }
        if (waiting.Count > 0) host.Scheduler.AddDelayed(DeliverSome, 0);
        // A reading that took files out of the inbox is followed by another at once: files still being
        // moved in while it listed belong to the same burst, under its notice and its bad files' line.
        else if (emptied)
        {
            emptied = false;
            ReadInbox();
        }
        else
        {
            busy = false;
            if (bad.Count > 0) Log.Error(BadLine(bad));
            bad.Clear();
        }
    }

    // The inbox's messages in name order with their files; the bad ones set aside and kept for the burst's line.
    List<(string File, PushMessage Message)> Read()
    {
        var burst = new List<(string File, PushMessage Message)>();
        var changed = Directory.GetLastWriteTimeUtc(inbox);
        if (changed == listedChange && !tryAgain && ++roundsSinceListed < ListAtLeastEvery) return burst;
        (listedChange, roundsSinceListed, tryAgain) = (changed, 0, false);
        if (!Directory.Exists(inbox)) return burst;
        string[] files;
        try { files = Directory.GetFiles(inbox, "*.json"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return burst; }
        Array.Sort(files, StringComparer.Ordinal);
        int room = BadKept - BadCount();
        foreach (var file in files)
        {
            if (stuck.Contains(file) || !Take(file, out var message, out var problem)) continue;
            if (message is not null) burst.Add((file, message));
            else
            {
                var outcome = SetAside(file, ref room);
                emptied |= !outcome.StartsWith(NotMoved, StringComparison.Ordinal);
                bad.Add((Path.GetFileName(file), problem!, outcome));
            }
        }
        return burst;
    }

    // A message, or the reason a file is none; false when the file is to be tried again.
    bool Take(string file, out PushMessage? message, out string? problem)
    {
        message = null;
        problem = null;
        try
        {
            message = Parse(UntrustedFile.Read(file, MaxMessageBytes, followLinks: false), out problem);
        }
        catch (RefusedFileException e)
        {
            problem = e.Message;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Still being written, or taken away: the next round tries again.
            tryAgain = true;
            return false;
        }
        return true;
    }

    static PushMessage? Parse(byte[] bytes, out string? problem)
    {
        problem = null;
        try
        {
            using var doc = JsonDocument.Parse(bytes.AsMemory(SaveReader.BomLength(bytes)));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) problem = "not a JSON object";
            else if (!root.TryGetProperty("from", out var from) || from.ValueKind != JsonValueKind.String || from.GetString()!.Length == 0) problem = "no \"from\" text";
            else return new PushMessage(from.GetString()!, Text(root, "title"), Text(root, "body"));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            problem = SaveReader.Problem(e);
        }
        return null;
    }

    static string Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";

    int BadCount()
    {
        try { return Directory.Exists(Path.Combine(inbox, "bad")) ? Directory.GetFiles(Path.Combine(inbox, "bad")).Length : 0; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
    }

    // Moved to push/bad while it has room, else removed; what became of the file, for the log.
    string SetAside(string file, ref int room)
    {
        var bad = Path.Combine(inbox, "bad");
        var target = Path.Combine(bad, Path.GetFileName(file));
        try
        {
            if (room <= 0)
            {
                File.Delete(file);
                return Removed;
            }
            PrivateFile.CreateFolder(bad);
            for (int n = 1; File.Exists(target); n++) target = Path.Combine(bad, $"{Path.GetFileNameWithoutExtension(file)}.{n}.json");
            File.Move(file, target);
            room--;
            return Moved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stuck.Add(file);
            return NotMoved + e.Message;
        }
    }

    const string Moved = "moved to push/bad", NotMoved = "could not be moved aside: ";
    static readonly string Removed = $"removed (push/bad keeps {BadKept})";

    // One line however many: the first file's name and problem, then how many went where.
    static string BadLine(List<(string Name, string Problem, string Outcome)> bad)
    {
        var (name, problem, outcome) = bad[0];
        if (bad.Count == 1)
            return outcome.StartsWith(NotMoved, StringComparison.Ordinal)
                ? $"The push message {name} is not valid ({problem}) and {outcome}"
                : $"The push message {name} is not valid ({problem}); it was {outcome}.";
        // Files not moved are counted together, with the first one's error.
        var counts = bad.GroupBy(b => b.Outcome.StartsWith(NotMoved, StringComparison.Ordinal) ? NotMoved : b.Outcome)
            .Select(g => $"{g.Count()} {g.First().Outcome}");
        return $"{bad.Count} push messages are not valid (the first: {name}, {problem}): {string.Join("; ", counts)}.";
    }
}

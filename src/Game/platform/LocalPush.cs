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
/// </summary>
public sealed class LocalPush : IPushNotifications
{
    const double PollSeconds = 1;
    // A title and a body of a few hundred bytes each; the token is 32 digits.
    const int MaxMessageBytes = 64 << 10, MaxTokenBytes = 1 << 10;
    readonly GameHost host;
    readonly string inbox, tokenPath;
    readonly HashSet<string> stuck = [];
    readonly bool checkInline;
    // The inbox is listed again only when its folder changed, a file waits for another try, or
    // every tenth round (a folder's time may be coarser than a second): a fast headless run plays
    // hours of game time a minute and would spend them listing an empty folder.
    const int ListAtLeastEvery = 10;
    DateTime listedChange;
    int roundsSinceListed;
    bool tryAgain;
    // Set by the check on its worker thread, handed out on the main thread.
    volatile string? token;

    /// <param name="checkInline">A run that must repeat exactly (a script on the manual clock) checks at once, not on a worker.</param>
    public LocalPush(GameHost host, string dataDir, bool checkInline = false)
    {
        this.host = host;
        this.checkInline = checkInline;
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
            token = System.Text.Encoding.ASCII.GetString(UntrustedFile.Read(tokenPath, MaxTokenBytes)).Trim();
            return PushStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The push inbox {inbox} cannot be used ({e.Message}).");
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
        if (MessageReceived is null) return;
        var changed = Directory.GetLastWriteTimeUtc(inbox);
        if (changed == listedChange && !tryAgain && ++roundsSinceListed < ListAtLeastEvery) return;
        (listedChange, roundsSinceListed, tryAgain) = (changed, 0, false);
        if (!Directory.Exists(inbox)) return;
        string[] files;
        try { files = Directory.GetFiles(inbox, "*.json"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
            if (!stuck.Contains(file)) Deliver(file);
    }

    void Deliver(string file)
    {
        PushMessage? message;
        string? problem = null;
        try
        {
            message = Parse(UntrustedFile.Read(file, MaxMessageBytes, followLinks: false), out problem);
        }
        catch (RefusedFileException e)
        {
            MoveAside(file, e.Message);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Still being written, or taken away: the next round tries again.
            tryAgain = true;
            return;
        }
        if (message is null)
        {
            MoveAside(file, problem!);
            return;
        }
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { tryAgain = true; return; }
        MessageReceived?.Invoke(this, message);
        host.Shell.Notify(message.Title.Length > 0 ? message.Title : "Toast Cats", message.Body);
    }

    static PushMessage? Parse(byte[] bytes, out string? problem)
    {
        problem = null;
        try
        {
            using var doc = JsonDocument.Parse(bytes.AsMemory(bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0));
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

    void MoveAside(string file, string problem)
    {
        var bad = Path.Combine(inbox, "bad");
        var target = Path.Combine(bad, Path.GetFileName(file));
        try
        {
            PrivateFile.CreateFolder(bad);
            for (int n = 1; File.Exists(target); n++) target = Path.Combine(bad, $"{Path.GetFileNameWithoutExtension(file)}.{n}.json");
            File.Move(file, target);
            Log.Error($"The push message {Path.GetFileName(file)} is not valid ({problem}); it was moved to push/bad.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stuck.Add(file);
            Log.Error($"The push message {Path.GetFileName(file)} is not valid ({problem}) and could not be moved aside: {e.Message}");
        }
    }
}

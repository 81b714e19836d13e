namespace ToastCats.Game.Platform;

/// <summary>
/// Notices waiting for the player, in the order they arose. The save stores post them, the
/// save writer from its own thread; the notice popup takes them one at a time on the main thread.
/// </summary>
public sealed class SaveNotices
{
    readonly System.Collections.Concurrent.ConcurrentQueue<SaveNotice> waiting = new();

    public void Post(SaveNotice notice) => waiting.Enqueue(notice);

    public SaveNotice? Take() => waiting.TryDequeue(out var n) ? n : null;
}

namespace ToastCats.Game.Platform;

/// <summary>
/// Notices waiting for the player, in the order they arose. The save stores post them from
/// the main thread; the notice popup takes them one at a time.
/// </summary>
public sealed class SaveNotices
{
    readonly Queue<SaveNotice> waiting = new();

    public void Post(SaveNotice notice) => waiting.Enqueue(notice);

    public SaveNotice? Take() => waiting.TryDequeue(out var n) ? n : null;
}

using System.Collections.Concurrent;

namespace ToastCats.Engine.Hosting;

/// <summary>
/// Callbacks from other threads (service answers) wait here and run at the start
/// of the next frame on the main thread, never on the thread that posted them.
/// </summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action);

    /// <summary>Runs what was queued before this call; what those callbacks post waits for the next frame.</summary>
    public void RunPending()
    {
        if (queue.IsEmpty) return;
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var action); i++)
            action();
    }

    public bool IsEmpty => queue.IsEmpty;
}

using ToastCats.Engine.Diagnostics;

namespace ToastCats.Game.Platform;

/// <summary>
/// Writes saves on one thread of its own, in the order they came, so that no frame waits for
/// the disk. A snapshot still waiting is dropped when a newer one of the same identifier
/// comes: the newer goes to the end of the line, after what came before it.
/// </summary>
public sealed class SaveWriter
{
    readonly Action<string, byte[]> write;
    readonly object gate = new();
    readonly List<(string Id, byte[] Bytes)> waiting = [];
    (string Id, byte[] Bytes)? writing;

    public SaveWriter(Action<string, byte[]> write)
    {
        this.write = write;
        // Started with the store rather than by the first save, which falls on a new game's second
        // frame. A background thread: the quit and the crash paths flush it; nothing else waits for it.
        new Thread(Run) { IsBackground = true, Name = "save writer" }.Start();
    }

    public void Enqueue(string id, byte[] bytes)
    {
        lock (gate)
        {
            waiting.RemoveAll(w => w.Id == id);
            waiting.Add((id, bytes));
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>The newest snapshot of the identifier not yet on the disk, or null.</summary>
    public byte[]? Unwritten(string id)
    {
        lock (gate)
        {
            int last = waiting.FindLastIndex(w => w.Id == id);
            return last >= 0 ? waiting[last].Bytes : writing is { } w && w.Id == id ? w.Bytes : null;
        }
    }

    /// <summary>Returns when every snapshot enqueued so far has been written (or failed).</summary>
    public void Flush()
    {
        lock (gate)
            while (waiting.Count > 0 || writing is not null) Monitor.Wait(gate);
    }

    void Run()
    {
        while (true)
        {
            (string Id, byte[] Bytes) next;
            lock (gate)
            {
                while (waiting.Count == 0) Monitor.Wait(gate);
                next = waiting[0];
                waiting.RemoveAt(0);
                writing = next;
            }
            try { write(next.Id, next.Bytes); }
            catch (Exception e)
            {
                // The store handles the disk's faults; anything else must not end the writer.
                Log.Error($"The save \"{next.Id}\" could not be written: {e.GetType().Name}: {e.Message}");
            }
            finally
            {
                lock (gate)
                {
                    writing = null;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }
}

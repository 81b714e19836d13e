using ToastCats.Engine.Diagnostics;

namespace ToastCats.Desktop.Logs;

/// <summary>The last lines of both logs, for a crash report.</summary>
public sealed class RecentLogSink(int capacity = 50) : ILogSink
{
    readonly Queue<string> lines = new();

    public void Write(LogKind kind, string line)
    {
        lock (lines)
        {
            if (lines.Count == capacity) lines.Dequeue();
            lines.Enqueue($"{DateTime.Now:HH:mm:ss.fff} {(kind == LogKind.Error ? "error" : "debug")} {line}");
        }
    }

    public IReadOnlyList<string> Lines { get { lock (lines) return [.. lines]; } }
}

using ToastCats.Engine.Diagnostics;

namespace ToastCats.Desktop.Logs;

/// <summary>
/// The last lines of both logs, for a crash report. Each is kept as it came and written out only
/// when a report asks, so the many lines of play make nothing on the frame.
/// </summary>
public sealed class RecentLogSink(int capacity = 50) : ILogSink
{
    readonly Queue<(DateTime At, LogKind Kind, string Line)> lines = new(capacity);

    public void Write(LogKind kind, string line)
    {
        lock (lines)
        {
            if (lines.Count == capacity) lines.Dequeue();
            lines.Enqueue((DateTime.Now, kind, line));
        }
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
                return [.. lines.Select(l => $"{l.At:HH:mm:ss.fff} {(l.Kind == LogKind.Error ? "error" : "debug")} {l.Line}")];
        }
    }
}

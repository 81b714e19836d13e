/*
 * Collects lines of both kinds in arrival order; Errors filters them into a new list under the
 * lock that Write takes.
 */
namespace ToastCats.Engine.Diagnostics;

/// <summary>Keeps lines in memory; tests read them.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public List<(LogKind Kind, string Line)> Lines { get; } = [];
    public void Write(LogKind kind, string line) { lock (Lines) Lines.Add((kind, line)); }
    public IEnumerable<string> Errors { get { lock (Lines) return Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Line).ToList(); } }
}

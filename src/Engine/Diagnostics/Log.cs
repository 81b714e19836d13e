namespace ToastCats.Engine.Diagnostics;

/// <summary>
/// The game's two logs: a debug log and an error log, one line per message.
/// Hosts attach sinks (console, files); with none attached, messages are dropped.
/// </summary>
public static class Log
{
    static readonly object gate = new();
    static readonly List<ILogSink> sinks = [];

    public static void AddSink(ILogSink sink) { lock (gate) sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (gate) sinks.Remove(sink); }

    public static void Debug(string message) => Write(LogKind.Debug, message);
    public static void Error(string message) => Write(LogKind.Error, message);

    static void Write(LogKind kind, string message)
    {
        // A message with line breaks still takes one line in the log.
        string line = message.Replace("\r", "").Replace("\n", "\\n");
        lock (gate)
            foreach (var sink in sinks) sink.Write(kind, line);
    }
}

public enum LogKind { Debug, Error }

public interface ILogSink
{
    void Write(LogKind kind, string line);
}

/// <summary>Keeps lines in memory; tests read them.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public List<(LogKind Kind, string Line)> Lines { get; } = [];
    public void Write(LogKind kind, string line) { lock (Lines) Lines.Add((kind, line)); }
    public IEnumerable<string> Errors { get { lock (Lines) return Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Line).ToList(); } }
}

/// <summary>Console plus debug.log and error.log in a folder, each line time-stamped.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly StreamWriter debug, error;

    public FileLogSink(string folder)
    {
        Directory.CreateDirectory(folder);
        debug = new StreamWriter(Path.Combine(folder, "debug.log"), append: true) { AutoFlush = true };
        error = new StreamWriter(Path.Combine(folder, "error.log"), append: true) { AutoFlush = true };
    }

    public void Write(LogKind kind, string line)
    {
        string stamped = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}";
        (kind == LogKind.Error ? error : debug).WriteLine(stamped);
        (kind == LogKind.Error ? Console.Error : Console.Out).WriteLine(line);
    }

    public void Dispose() { debug.Dispose(); error.Dispose(); }
}

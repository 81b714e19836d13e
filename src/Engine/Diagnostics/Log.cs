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

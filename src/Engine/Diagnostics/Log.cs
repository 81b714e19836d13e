namespace ToastCats.Engine.Diagnostics;

/// <summary>
/// The game's two logs: a debug log and an error log, one line per message.
/// Hosts attach sinks (console, files); with none attached, messages are dropped. A local sink
/// hears only what is logged on the flow of execution that added it and the workers that flow
/// starts, so games run side by side (the tests) each hear their own.
/// </summary>
public static class Log
{
    static readonly object gate = new();
    static readonly List<ILogSink> sinks = [];
    static readonly AsyncLocal<ILogSink[]?> localSinks = new();

    public static void AddSink(ILogSink sink) { lock (gate) sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (gate) sinks.Remove(sink); }

    public static void AddLocalSink(ILogSink sink) => localSinks.Value = [.. localSinks.Value ?? [], sink];
    public static void RemoveLocalSink(ILogSink sink) => localSinks.Value = [.. (localSinks.Value ?? []).Where(s => s != sink)];

    public static void Debug(string message) => Write(LogKind.Debug, message);
    public static void Error(string message) => Write(LogKind.Error, message);

    /// <summary>Sends what the sinks hold back out now: for a moment someone outside waits to read of.</summary>
    public static void Flush()
    {
        lock (gate)
        {
            foreach (var sink in sinks) sink.Flush();
            foreach (var sink in localSinks.Value ?? []) sink.Flush();
        }
    }

    static void Write(LogKind kind, string message)
    {
        string line = Escaped(message);
        lock (gate)
        {
            foreach (var sink in sinks) sink.Write(kind, line);
            foreach (var sink in localSinks.Value ?? []) sink.Write(kind, line);
        }
    }

    // A plain loop: the span's ContainsAnyInRange made garbage at every line, and a frame logs its presses and sounds.
    static bool NeedsEscaping(string message)
    {
        foreach (char c in message)
            if (c < '\x20' || c is >= '\x7f' and <= '\x9f') return true;
        return false;
    }

    /// <summary>
    /// A message with line breaks still takes one line in the log, and the other control characters
    /// (a file's or a sender's text may hold terminal escapes) are written as \xNN, never sent raw.
    /// </summary>
    static string Escaped(string message)
    {
        if (!NeedsEscaping(message)) return message;
        var line = new System.Text.StringBuilder(message.Length + 8);
        foreach (char c in message)
        {
            if (c == '\r') continue;
            if (c == '\n') line.Append("\\n");
            else if (char.IsControl(c)) line.Append($"\\x{(int)c:x2}");
            else line.Append(c);
        }
        return line.ToString();
    }
}

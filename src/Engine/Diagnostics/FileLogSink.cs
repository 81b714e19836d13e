namespace ToastCats.Engine.Diagnostics;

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

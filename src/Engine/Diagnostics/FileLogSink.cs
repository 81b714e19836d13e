using ToastCats.Engine.Files;

namespace ToastCats.Engine.Diagnostics;

/// <summary>
/// Console plus debug.log and error.log in a folder, each line time-stamped. A log file that
/// cannot be opened (a read-only folder, a folder in its place, a link: the lines would go
/// wherever it points) or written (a full disk) is told once in the other log and on the
/// console, and the game goes on without it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly StreamWriter? debug, error;
    readonly List<string> problems = [];

    public FileLogSink(string folder)
    {
        debug = Open(folder, "debug.log");
        error = Open(folder, "error.log");
        foreach (var problem in problems)
        {
            Console.Error.WriteLine(problem);
            foreach (var file in new[] { debug, error }) Append(file, problem);
        }
    }

    static void Append(StreamWriter? file, string line)
    {
        try { file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}"); }
        catch (IOException) { }
    }

    StreamWriter? Open(string folder, string name)
    {
        try
        {
            PrivateFile.CreateFolder(folder);
            return new StreamWriter(UntrustedFile.Append(Path.Combine(folder, name))) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{name} cannot be opened ({e.Message}); its lines go to the console only.");
            return null;
        }
    }

    public void Write(LogKind kind, string line)
    {
        string stamped = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}";
        var file = kind == LogKind.Error ? error : debug;
        try
        {
            file?.WriteLine(stamped);
        }
        catch (IOException e)
        {
            string problem = $"{(kind == LogKind.Error ? "error.log" : "debug.log")} cannot be written ({e.Message}).";
            if (!problems.Contains(problem))
            {
                problems.Add(problem);
                Console.Error.WriteLine(problem);
            }
        }
        (kind == LogKind.Error ? Console.Error : Console.Out).WriteLine(line);
    }

    public void Dispose()
    {
        foreach (var file in new[] { debug, error })
        {
            try { file?.Dispose(); }
            catch (IOException) { } // the last buffered bytes of a full disk
        }
    }
}

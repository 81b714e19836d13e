using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Files;

namespace ToastCats.Desktop.Logs;

/// <summary>
/// Console plus debug.log and error.log in a folder, each line time-stamped. A log file that
/// cannot be opened (a read-only folder, a folder in its place, a link: the lines would go
/// wherever it points) or written (a full disk) is told once in the other log and on the
/// console, and the game goes on without it. A log that reaches <see cref="RotateAt"/> is kept
/// as NAME.1 (the NAME.1 before it as NAME.2, the one before that dropped) and a new one begun,
/// so the logs stay small however long the game is played.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const int RotateAt = 1 << 20;
    readonly string folder;
    StreamWriter? debug, error;
    readonly List<string> problems = [];

    public FileLogSink(string folder)
    {
        this.folder = folder;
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
            if (file is not null && file.BaseStream.Position >= RotateAt) file = Rotate(kind);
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

    // Closed first, as a file still open cannot be renamed on every system; a log that cannot be set
    // aside is told once and goes on growing.
    StreamWriter? Rotate(LogKind kind)
    {
        string name = kind == LogKind.Error ? "error.log" : "debug.log", path = Path.Combine(folder, name);
        string problem = $"{name} could not be set aside at {RotateAt} bytes";
        var file = kind == LogKind.Error ? error : debug;
        if (problems.Any(p => p.StartsWith(problem, StringComparison.Ordinal))) return file;
        file!.Dispose();
        try
        {
            if (File.Exists(path + ".1")) File.Move(path + ".1", path + ".2", overwrite: true);
            File.Move(path, path + ".1");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{problem} ({e.Message}).");
            Console.Error.WriteLine(problems[^1]);
        }
        file = Open(folder, name);
        if (kind == LogKind.Error) error = file;
        else debug = file;
        return file;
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

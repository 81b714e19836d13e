using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Files;

namespace ToastCats.Desktop.Logs;

/// <summary>
/// Console plus debug.log and error.log in a folder, each line time-stamped. A log file that
/// cannot be opened (a read-only folder, a folder in its place, a link: the lines would go
/// wherever it points) or written (a full disk) is told once in the other log and on the
/// console, and the game goes on without it. A log that reaches <see cref="RotateAt"/> is kept
/// as NAME.1 (the NAME.1 before it as NAME.2, the one before that dropped) and a new one begun,
/// so the logs stay small however long the game is played. Both files are written through at once,
/// so a kill loses no line; the console's copy of the debug lines (a press, a sound: many a second
/// in play) goes out a tenth of a second at a time, so a frame does not wait on the terminal for
/// each one, and at once with the next error, when asked (<see cref="Log.Flush"/>: the first frame,
/// which whoever started the game waits to read of) and when the game ends.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const int RotateAt = 1 << 20;
    const int FlushMilliseconds = 100;
    readonly string folder;
    StreamWriter? debug, error;
    long debugBytes, errorBytes;
    readonly StreamWriter console = new(Console.OpenStandardOutput()) { AutoFlush = false };
    readonly List<string> problems = [];
    readonly object gate = new();
    readonly Timer flusher;
    bool disposed;

    public FileLogSink(string folder)
    {
        this.folder = folder;
        debug = Open(folder, "debug.log", ref debugBytes);
        error = Open(folder, "error.log", ref errorBytes);
        flusher = new Timer(_ => Flush(), null, FlushMilliseconds, FlushMilliseconds);
        foreach (var problem in problems)
        {
            Console.Error.WriteLine(problem);
            foreach (var file in new[] { debug, error }) Append(file, problem);
        }
    }

    static void Append(StreamWriter? file, string line)
    {
        try
        {
            if (file is null) return;
            Stamp(file);
            file.WriteLine(line);
            file.Flush();
        }
        catch (IOException) { }
    }

    // The time, then a space, written without making a string for it.
    static int Stamp(StreamWriter file)
    {
        Span<char> stamp = stackalloc char[24];
        DateTime.Now.TryFormat(stamp, out int length, "yyyy-MM-dd HH:mm:ss.fff ", System.Globalization.CultureInfo.InvariantCulture);
        file.Write(stamp[..length]);
        return length;
    }

    StreamWriter? Open(string folder, string name, ref long bytes)
    {
        try
        {
            PrivateFile.CreateFolder(folder);
            var stream = UntrustedFile.Append(Path.Combine(folder, name));
            bytes = stream.Length;
            return new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{name} cannot be opened ({e.Message}); its lines go to the console only.");
            return null;
        }
    }

    public void Write(LogKind kind, string line)
    {
        lock (gate)
        {
            if (disposed) return;
            bool isError = kind == LogKind.Error;
            var file = isError ? error : debug;
            try
            {
                if (file is not null && (isError ? errorBytes : debugBytes) >= RotateAt) file = Rotate(kind);
                if (file is not null)
                {
                    // Counted rather than asked of the stream, a call into the file for every line.
                    long written = Stamp(file) + System.Text.Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
                    file.WriteLine(line);
                    if (isError) errorBytes += written;
                    else debugBytes += written;
                }
            }
            catch (IOException e)
            {
                string problem = $"{(isError ? "error.log" : "debug.log")} cannot be written ({e.Message}).";
                if (!problems.Contains(problem))
                {
                    problems.Add(problem);
                    Console.Error.WriteLine(problem);
                }
            }
            if (!isError)
            {
                console.WriteLine(line);
                return;
            }
            // An error goes out at once, after the debug lines written before it.
            console.Flush();
            Console.Error.WriteLine(line);
        }
    }

    public void Flush()
    {
        lock (gate)
            if (!disposed) console.Flush();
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
        if (kind == LogKind.Error) errorBytes = 0;
        else debugBytes = 0;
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
        file = Open(folder, name, ref kind == LogKind.Error ? ref errorBytes : ref debugBytes);
        if (kind == LogKind.Error) error = file;
        else debug = file;
        return file;
    }

    public void Dispose()
    {
        flusher.Dispose();
        lock (gate)
        {
            disposed = true;
            console.Flush();
            foreach (var file in new[] { debug, error })
            {
                try { file?.Dispose(); }
                catch (IOException) { } // the last buffered bytes of a full disk
            }
        }
    }
}

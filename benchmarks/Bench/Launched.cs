using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ToastCats.Bench;

/// <summary>
/// One program started with dotnet: its output lines, each with the time it arrived since
/// the moment before the start, so that "exec to first frame" is measured from outside.
/// </summary>
sealed partial class Launched : IDisposable
{
    readonly Process process;
    readonly Stopwatch sinceStart;
    readonly List<(double Ms, string Line)> lines = [];

    Launched(Process process, Stopwatch sinceStart)
    {
        this.process = process;
        this.sinceStart = sinceStart;
    }

    public static Launched Start(string dll, IEnumerable<string> args, string workingDir, IDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = workingDir, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (k, v) in environment ?? new Dictionary<string, string>()) info.Environment[k] = v;
        var watch = Stopwatch.StartNew();
        var launched = new Launched(Process.Start(info)!, watch);
        launched.process.OutputDataReceived += (_, e) => launched.Note(e.Data);
        launched.process.ErrorDataReceived += (_, e) => launched.Note(e.Data);
        launched.process.BeginOutputReadLine();
        launched.process.BeginErrorReadLine();
        return launched;
    }

    void Note(string? line)
    {
        if (line is null) return;
        double ms = sinceStart.Elapsed.TotalMilliseconds;
        lock (lines) lines.Add((ms, line));
    }

    /// <summary>Waits for a line that starts so; the milliseconds from the start to its arrival.</summary>
    public double WaitFor(string start, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            lock (lines)
                foreach (var (ms, line) in lines)
                    if (line.StartsWith(start, StringComparison.Ordinal)) return ms;
            if (process.HasExited && process.WaitForExit(100)) break;
            Thread.Sleep(1);
        }
        throw new InvalidOperationException($"no line '{start}' came; the program said:\n{Output}");
    }

    /// <summary>Asks the program to quit as the system does when it shuts down, so that it ends as a player's would.</summary>
    public void Interrupt() => _ = kill(process.Id, 15);

    public int Wait(TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{process.StartInfo.ArgumentList[0]} did not end within {limit}:\n{Output}");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public double Elapsed => sinceStart.Elapsed.TotalMilliseconds;

    public string Output
    {
        get { lock (lines) return string.Join('\n', lines.Select(l => l.Line)); }
    }

    public void Dispose() => process.Dispose();

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}

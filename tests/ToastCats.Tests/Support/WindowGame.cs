using System.Diagnostics;

namespace ToastCats.Tests.Support;

/// <summary>
/// The built program with its window open, started for xdotool to play: what it prints is
/// gathered, and a test waits on it or on the window without a fixed sleep.
/// </summary>
public sealed class WindowGame : IDisposable
{
    readonly List<string> lines = [];

    WindowGame(ProcessStartInfo info)
    {
        Process = new Process { StartInfo = info };
        Process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (lines) lines.Add(e.Data); };
        Process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (lines) lines.Add(e.Data); };
        Process.Start();
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    /// <summary>Starts the game seeded, on a data folder, in the folder given.</summary>
    public static WindowGame Launch(string dir, string data, params string[] extra)
    {
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = dir, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "toastcats.dll"), "--data-dir", data, "--seed", "1" }.Concat(extra))
            info.ArgumentList.Add(a);
        return new WindowGame(info);
    }

    /// <summary>Starts the game, as <see cref="Launch"/> does, on DIR/data holding a returning player's save.</summary>
    public static WindowGame LaunchReturning(string dir, params string[] extra)
    {
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        SaveFiles.Write(data, SaveFiles.Returning());
        return Launch(dir, data, extra);
    }

    public Process Process { get; }

    public bool Printed(string text) { lock (lines) return lines.Any(l => l.Contains(text)); }

    public string Output() { lock (lines) return string.Join('\n', lines); }

    /// <summary>The window's id, once the first frame is drawn.</summary>
    public async Task<string> Window()
    {
        string window = "";
        await Until(() => Printed("first frame") && (window = Xdotool("search", "--pid", Process.Id.ToString()).Split('\n')[0].Trim()) != "", "the window", 60);
        return window;
    }

    /// <summary>Polls until the condition holds; fails after the limit or when the game ends first.</summary>
    public async Task Until(Func<bool> condition, string what, int seconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (Process.HasExited && !condition()) Assert.Fail($"the game ended (exit {Process.ExitCode}) before {what}\n{Output()}");
            if (watch.Elapsed.TotalSeconds > seconds) Assert.Fail($"waited in vain for {what} for {seconds} s\n{Output()}");
            await Task.Delay(50);
        }
    }

    public static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var run = Process.Start(info)!;
        string output = run.StandardOutput.ReadToEnd();
        run.StandardError.ReadToEnd();
        run.WaitForExit();
        return output;
    }

    public void Dispose()
    {
        if (!Process.HasExited) Process.Kill();
        Process.Dispose();
    }
}

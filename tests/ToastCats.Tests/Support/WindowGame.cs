using System.Diagnostics;

namespace ToastCats.Tests.Support;

/// <summary>
/// The built program with its window open, started for xdotool to play: what it prints is
/// gathered, and a test waits on it or on the window without a fixed sleep.
/// </summary>
public sealed class WindowGame : IDisposable
{
    readonly List<string> lines = [];

    readonly string? display;

    WindowGame(ProcessStartInfo info, string? display)
    {
        this.display = display;
        if (display is not null) info.Environment["DISPLAY"] = display;
        Process = new Process { StartInfo = info };
        Process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (lines) lines.Add(e.Data); };
        Process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (lines) lines.Add(e.Data); };
        Process.Start();
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    /// <summary>Starts the game seeded, on a data folder, in the folder given.</summary>
    public static WindowGame Launch(string dir, string data, params string[] extra) => LaunchOn(null, dir, data, extra);

    /// <summary>As <see cref="Launch(string, string, string[])"/>, on the display named (null: DISPLAY's).</summary>
    public static WindowGame LaunchOn(string? display, string dir, string data, params string[] extra)
    {
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = dir, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "toastcats.dll"), "--data-dir", data, "--seed", "1" }.Concat(extra))
            info.ArgumentList.Add(a);
        return new WindowGame(info, display);
    }

    /// <summary>Starts the game, as <see cref="Launch"/> does, on DIR/data holding a returning player's save.</summary>
    public static WindowGame LaunchReturning(string dir, params string[] extra) => LaunchReturningOn(null, dir, extra);

    /// <summary>As <see cref="LaunchReturning(string, string[])"/>, on the display named (null: DISPLAY's).</summary>
    public static WindowGame LaunchReturningOn(string? display, string dir, params string[] extra)
    {
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        SaveFiles.Write(data, SaveFiles.Returning());
        return LaunchOn(display, dir, data, extra);
    }

    public Process Process { get; }

    public bool Printed(string text) { lock (lines) return lines.Any(l => l.Contains(text)); }

    /// <summary>How many printed lines hold the text.</summary>
    public int Count(string text) { lock (lines) return lines.Count(l => l.Contains(text)); }

    /// <summary>How many presses of the button (NAME, or PARENT/NAME) the game logged.</summary>
    public int Presses(string button)
    {
        lock (lines) return lines.Count(l => l.StartsWith("press ", StringComparison.Ordinal) && (l.EndsWith(" " + button, StringComparison.Ordinal) || l.EndsWith("/" + button, StringComparison.Ordinal)));
    }

    /// <summary>Clicks until the game logs a press of the button, as <see cref="PressKey"/> sends its key.</summary>
    public Task ClickUntilPressed(Action click, string button) => Pressing(click, button, "release");

    /// <summary>
    /// Sends the key (xdotool's name) until the game logs a press of the button (its name, or
    /// PARENT/NAME): a key before the button shows does nothing, as for a player, and is sent again.
    /// </summary>
    public Task PressKey(string key, string button) =>
        Pressing(() => XdotoolOn(display, "key", key), button, "key " + (key == "Return" ? "enter" : key.ToLowerInvariant()));

    // The game logs a key once it has done what it does, after any press it made, and a click by
    // the press it made or a line saying it reached nothing: only then is it known whether the
    // button was pressed, and only a key or click that did not press it is sent again. One the game
    // never took (the window not yet focused) is sent again after a while.
    async Task Pressing(Action act, string button, string handled)
    {
        int before = Presses(button);
        var watch = Stopwatch.StartNew();
        while (true)
        {
            int seen = Lines(handled), pressed = AnyPresses();
            act();
            await Poll.UntilAsync(() => Lines(handled) > seen || AnyPresses() > pressed || Process.HasExited, TimeSpan.FromSeconds(5));
            if (Presses(button) > before && !Process.HasExited) return;
            if (Process.HasExited || watch.Elapsed.TotalSeconds > 30) Assert.Fail($"{button} was never pressed\n{Output()}");
        }
    }

    int Lines(string line) { lock (lines) return lines.Count(l => l == line); }

    int AnyPresses() { lock (lines) return lines.Count(l => l.StartsWith("press ", StringComparison.Ordinal)); }

    public string Output() { lock (lines) return string.Join('\n', lines); }

    /// <summary>The window's id, once the first frame is drawn.</summary>
    public async Task<string> Window()
    {
        string window = "";
        await Until(() => Printed("first frame") && (window = XdotoolOn(display, "search", "--pid", Process.Id.ToString()).Split('\n')[0].Trim()) != "", "the window", 60);
        return window;
    }

    /// <summary>Polls until the condition holds; fails after the limit or when the game ends first.</summary>
    public async Task Until(Func<bool> condition, string what, int seconds = 10)
    {
        bool ended = false;
        if (await Poll.UntilAsync(() => condition() || (ended = Process.HasExited), TimeSpan.FromSeconds(seconds)) && !ended) return;
        if (condition()) return;
        Assert.Fail(ended ? $"the game ended (exit {Process.ExitCode}) before {what}\n{Output()}" : $"waited in vain for {what} for {seconds} s\n{Output()}");
    }

    public static string Xdotool(params string[] args) => XdotoolOn(null, args);

    /// <summary>Runs xdotool on the display named (null: DISPLAY's).</summary>
    public static string XdotoolOn(string? display, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (display is not null) info.Environment["DISPLAY"] = display;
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

using System.Diagnostics;

namespace ToastCats.Tests.Desktop;

/// <summary>
/// The real window driven by the X server's own input: a click and key presses quicker than
/// a frame, as a touchpad tap or a fast hand makes them, still reach the game.
/// </summary>
public class WindowInputTests
{
    [WindowFact]
    public async Task A_quick_click_starts_the_game_and_two_quick_escapes_quit()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-input-").FullName;
        var data = Path.Combine(dir, "data");
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = dir, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "toastcats.dll"), "--data-dir", data, "--seed", "1", "--window", "540x960" })
            info.ArgumentList.Add(a);
        using var game = new Process { StartInfo = info };
        var lines = new List<string>();
        game.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (lines) lines.Add(e.Data); };
        game.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (lines) lines.Add(e.Data); };
        try
        {
            game.Start();
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            // A new player's start button shows once the empty cloud store has answered.
            await Until(() => Printed(lines, "first frame") && Printed(lines, "a new game starts"), "the start button", game, lines, 60);
            string window = "";
            await Until(() => (window = Xdotool("search", "--pid", game.Id.ToString()).Split('\n')[0].Trim()) != "", "the window", game, lines);

            // 540×960 holds the 720×1280 canvas at 3/4 scale; the start button's centre is at (360, 870).
            Xdotool("mousemove", "--window", window, "270", "652", "click", "1");
            await Until(() => Printed(lines, "scene MainScene"), "the shop after the click on start", game, lines);

            Xdotool("windowfocus", window, "key", "Escape", "Escape");
            await Until(() => game.HasExited, "the quit after two Escapes", game, lines);
            await game.WaitForExitAsync();
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}\n{Output(lines)}");
            Assert.True(Printed(lines, "quit requested"), Output(lines));
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            Directory.Delete(dir, recursive: true);
        }
    }

    static bool Printed(List<string> lines, string text) { lock (lines) return lines.Any(l => l.Contains(text)); }

    static string Output(List<string> lines) { lock (lines) return string.Join('\n', lines); }

    /// <summary>Polls until the condition holds; fails after the limit or when the game ends first.</summary>
    static async Task Until(Func<bool> condition, string what, Process game, List<string> lines, int seconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (game.HasExited && !condition()) Assert.Fail($"the game ended (exit {game.ExitCode}) before {what}\n{Output(lines)}");
            if (watch.Elapsed.TotalSeconds > seconds) Assert.Fail($"waited in vain for {what} for {seconds} s\n{Output(lines)}");
            await Task.Delay(50);
        }
    }

    static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var run = Process.Start(info)!;
        string output = run.StandardOutput.ReadToEnd();
        run.StandardError.ReadToEnd();
        run.WaitForExit();
        return output;
    }
}

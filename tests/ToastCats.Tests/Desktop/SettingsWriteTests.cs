using System.Text.RegularExpressions;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>
/// In the window, the settings a player changes (the language) go to the disk on a writer
/// thread: flushing a file can take longer than a frame on a busy machine.
/// </summary>
/// <remarks>On a display of its own, beside the other tests.</remarks>
public partial class SettingsWriteTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    // A flush of the settings' temporary file, with the thread that made it; strace splits the
    // line ("<unfinished ...>") when another thread's call comes in between.
    [GeneratedRegex(@"^(\d+) +fsync\(\d+<[^>]*settings\.json[^>]*\.tmp>", RegexOptions.Multiline)]
    private static partial Regex SettingsFlush();

    // The program's start: its process, whose first thread is the main one.
    [GeneratedRegex(@"^(\d+) +execve\(")]
    private static partial Regex Exec();

    [WindowFact]
    public void A_language_switch_writes_the_settings_off_the_main_thread()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-settings-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            var trace = Path.Combine(dir, "trace.txt");
            File.WriteAllText(Path.Combine(dir, "script.txt"), "until visible startBtn 5\ntap toEnglishBtn\nuntil visible toKoreanBtn 5\n");
            var run = GameProcess.Run(dir, ["--seed", "1", "--data-dir", data, "--window", "540x960", "--script", "script.txt"],
                ["strace", "-f", "-qq", "-y", "-o", trace, "-e", "trace=fsync,execve"], new Dictionary<string, string?> { ["DISPLAY"] = screen.Name });
            Assert.True(run.ExitCode == 0, run.ToString());

            var lines = File.ReadAllText(trace);
            string main = Exec().Match(lines).Groups[1].Value;
            var threads = SettingsFlush().Matches(lines).Select(m => m.Groups[1].Value).ToList();
            Assert.NotEmpty(main);
            Assert.NotEmpty(threads);
            Assert.DoesNotContain(main, threads);
            Assert.Contains("\"language\":\"en\"", File.ReadAllText(Path.Combine(data, "settings.json")).Replace(" ", ""));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}

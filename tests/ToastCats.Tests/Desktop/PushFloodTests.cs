using static ToastCats.Tests.Desktop.FileFaultTests;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>
/// A flood of push messages in the real program's window: every frame stays short and the player is
/// told once. The frames are timed, so this runs alone.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
[Collection(Alone.Name)]
public class PushFloodTests
{
    [WindowFact]
    public void A_push_flood_keeps_every_frame_short_with_one_notice_and_one_log_line()
    {
        var (dir, data) = Folders("flood");
        try
        {
            var inbox = Path.Combine(data, "push");
            Directory.CreateDirectory(inbox);
            for (int i = 0; i < 1000; i++)
            {
                // Two dollar signs make single braces literal JSON, so only {{i}} is filled in:
                // file m0007.json carries the title "Sale 7".
                File.WriteAllText(Path.Combine(inbox, $"m{i:D4}.json"), $$"""{ "from": "news", "title": "Sale {{i}}" }""");
                File.WriteAllText(Path.Combine(inbox, $"x{i:D4}.json"), "not json");
            }
            // The desktop's notifier, counting its calls.
            var bin = Directory.CreateDirectory(Path.Combine(dir, "bin")).FullName;
            File.WriteAllText(Path.Combine(bin, "notify-send"), $"#!/bin/sh\necho \"$*\" >> \"{dir}/notices\"\n");
            // Mode 755: without the execute bits the script could not be run as a command.
            Chmod(Path.Combine(bin, "notify-send"), (UnixFileMode)0b111_101_101);
            File.WriteAllText(Path.Combine(dir, "flood.txt"), "until visible startBtn\nmeasure flood\nwait 15\n");
            var run = GameProcess.Run(dir, ["--seed", "1", "--script", "flood.txt", "--data-dir", data],
                environment: new Dictionary<string, string?> { ["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH") });

            Assert.True(run.ExitCode == 0, run.ToString());
            var worst = System.Text.RegularExpressions.Regex.Match(run.Output, @"frames flood \d+: .* max ([\d.]+) ms");
            Assert.True(worst.Success, run.ToString());
            // The slowest frame counts, not the average, so one long stall fails the test.
            Assert.True(double.Parse(worst.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) < 100, worst.Value);
            Assert.Single(File.ReadAllLines(Path.Combine(dir, "notices")));
            // Only the 1000 well-formed messages leave this line; the 1000 broken ones share a
            // single error line.
            Assert.Equal(1000, File.ReadLines(Path.Combine(data, "logs", "debug.log")).Count(l => l.EndsWith("Received a new message from: news", StringComparison.Ordinal)));
            Assert.Single(File.ReadLines(Path.Combine(data, "logs", "error.log")), l => l.Contains("push message", StringComparison.Ordinal));
            Assert.Empty(Directory.GetFiles(inbox));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}

/*
 * Starts the game as a separate process with a script that saves in a loop, kills it at a random
 * moment, and checks that the save on disk is still whole JSON. The five rounds share one data
 * directory, so each run starts from the save that the previous kill left.
 */
using System.Diagnostics;
using System.Text.Json;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.State;

/// <summary>The built game in its own process, killed while it saves over and over.</summary>
public class CrashSafetyTests
{
    [Fact]
    public void Killing_the_game_while_it_saves_never_leaves_an_unreadable_save()
    {
        var data = Directory.CreateTempSubdirectory("toastcats-kill-").FullName;
        var scripts = Directory.CreateTempSubdirectory("toastcats-kill-script-").FullName;
        try
        {
            SaveFiles.Write(data, SaveFiles.Returning());
            var script = Path.Combine(scripts, "LOOP.txt");
            // Far more saves than can finish before the kill, so the script does not end by itself
            // first.
            File.WriteAllLines(script, ["until visible startBtn", .. Enumerable.Repeat("raise saveData", 50_000)]);
            var random = new Random();
            var save = Path.Combine(data, "app");

            for (int kill = 1; kill <= 5; kill++)
            {
                // Taken before the process starts, so any later change of the time is this run's
                // own saving.
                var before = File.GetLastWriteTimeUtc(save);
                using var game = GameProcess.StartHeadless(script, data);
                try
                {
                    // Kill only once the loop has begun to rewrite the save.
                    Poll.Until(() => File.GetLastWriteTimeUtc(save) != before || game.HasExited, TimeSpan.FromSeconds(10));
                    if (game.HasExited) Assert.Fail($"run {kill} ended before it was killed (exit code {game.ExitCode})");
                    Assert.NotEqual(before, File.GetLastWriteTimeUtc(save));
                    // The attack itself: the kill falls at a random moment of the rewriting.
#pragma warning disable RS0030
                    Thread.Sleep(random.Next(0, 40));
#pragma warning restore RS0030
                }
                finally
                {
                    // Runs even when a check above fails. Waiting for the exit ensures nothing is
                    // still writing when the save is read.
                    game.Kill(entireProcessTree: true);
                    game.WaitForExit();
                }

                Assert.True(File.Exists(save), $"no save after kill {kill}");
                // Parse throws on an empty or cut-off file, so parsing is itself the check.
                using (JsonDocument.Parse(File.ReadAllBytes(save))) { }
                Assert.Empty(Directory.GetFiles(data, "app.unreadable-*"));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            Directory.Delete(scripts, recursive: true);
        }
    }
}

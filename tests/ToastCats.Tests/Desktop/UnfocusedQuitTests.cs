using System.Diagnostics;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>A signal quits the real window within a second while another program has the focus.</summary>
/// <remarks>The quit is timed, so this runs alone.</remarks>
[Collection(Alone.Name)]
public class UnfocusedQuitTests
{
    [WindowFact]
    public async Task A_signal_quits_and_saves_within_a_second_while_the_window_is_out_of_focus()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-unfocused-").FullName;
        try
        {
            using var game = WindowGame.LaunchReturning(dir, "--window", "540x960");
            var window = await game.Window();
            WindowGame.Xdotool("windowfocus", window);
            // The focus goes to the screen itself, as when the player clicks another program.
            WindowGame.Xdotool("windowfocus", WindowGame.Xdotool("search", "--maxdepth", "0", "--name", "").Trim());
            await game.Until(() => game.Printed("the game pauses"), "the pause out of focus");
            var signalled = DateTime.UtcNow;
            var watch = Stopwatch.StartNew();

            Process.Start("kill", ["-s", "TERM", game.Process.Id.ToString()])!.WaitForExit();
            await game.Until(() => game.Process.HasExited, "the quit after SIGTERM", 5);

            Assert.True(watch.Elapsed.TotalSeconds < 1, $"the quit took {watch.Elapsed.TotalSeconds:F1} s\n{game.Output()}");
            Assert.Equal(0, game.Process.ExitCode);
            Assert.True(File.GetLastWriteTimeUtc(Path.Combine(dir, "data", "app")) >= signalled.AddMilliseconds(-10), "the quit saved the game");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}

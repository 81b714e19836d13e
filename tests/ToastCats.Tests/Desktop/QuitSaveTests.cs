using System.Diagnostics;
using System.Text.Json;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>What was not saved yet is kept when the program quits: by the back key twice, Ctrl+C or SIGTERM.</summary>
[Collection(Alone.Name)]
public class QuitSaveTests
{
    [Theory]
    [InlineData("back key twice")]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void Quitting_the_program_keeps_what_was_not_saved_yet(string how)
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-quit-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            Directory.CreateDirectory(data);
            SaveFiles.Write(data, SaveFiles.Returning());
            // Nothing on the title saves: the coins set here reach the file only through the quit.
            string[] quit = how == "back key twice" ? ["key back", "frames 5", "key back"] : [];
            File.WriteAllLines(Path.Combine(dir, "quit.txt"),
                ["until visible startBtn", "set coin 7", "dump ready.json", .. quit, .. Enumerable.Repeat("frames 1", 200_000)]);
            using var game = GameProcess.StartHeadless("quit.txt", data, dir);
            Poll.Until(() => File.Exists(Path.Combine(dir, "ready.json")) || game.HasExited, TimeSpan.FromSeconds(30));
            Assert.False(game.HasExited && how != "back key twice", $"the game ended before the {how} signal");
            if (how != "back key twice") Process.Start("kill", ["-s", how, game.Id.ToString()])!.WaitForExit();

            bool ended = game.WaitForExit(20_000);
            if (!ended) game.Kill(entireProcessTree: true);
            Assert.True(ended, $"the game did not end after {how}");
            Assert.Equal(0, game.ExitCode);
            var saved = JsonSerializer.Deserialize<App>(File.ReadAllBytes(Path.Combine(data, "app")), Game.Platform.SaveJson.Options)!;
            Assert.Equal(7, saved.coin);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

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

    [Fact]
    public void The_quit_saves_once_and_never_before_the_record_was_restored()
    {
        var game = new HeadlessGame(prepare: GameFiles.Cloud(new() { ["isData"] = true, ["coin"] = 99, ["my_cats_ids"] = "1", ["my_materials_ids"] = "1" }));
        try
        {
            // The first frame builds the title, whose loader waits for the cloud store's report.
            game.Frames(1);
            game.Host.EndRun();
            Assert.False(File.Exists(game.SavePath));
            game = game.Relaunch();
            game.UntilShown("startBtn");
            Assert.Equal(99, game.App.coin);

            game.App.coin = 7;
            game.Host.EndRun();
            game.App.coin = 8;
            game.Host.EndRun();
            Assert.Equal(7, JsonSerializer.Deserialize<App>(File.ReadAllBytes(game.SavePath), Game.Platform.SaveJson.Options)!.coin);
        }
        finally { game.Dispose(); }
    }
}

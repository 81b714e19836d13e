/*
 * Checks the save made on quitting at two levels. The theory runs the program headless as its own
 * process, changes the coins, ends it by script or by signal, and reads the save file back. The
 * fact calls EndRun directly on an in-process game, to pin down when that save may happen and how
 * often.
 */
using System.Diagnostics;
using System.Text.Json;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>What was not saved yet is kept when the program quits: by the back key twice, Ctrl+C or SIGTERM.</summary>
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
            // The dump follows the coin change, so once ready.json exists the coins are already 7.
            // The long tail of single frames keeps the script from running out before the quit
            // arrives.
            File.WriteAllLines(Path.Combine(dir, "quit.txt"),
                ["until visible startBtn", "set coin 7", "dump ready.json", .. quit, .. Enumerable.Repeat("frames 1", 200_000)]);
            using var game = GameProcess.StartHeadless("quit.txt", data, dir);
            Poll.Until(() => File.Exists(Path.Combine(dir, "ready.json")) || game.HasExited, TimeSpan.FromSeconds(30));
            // With the back key the script quits by itself, perhaps before the poll looks, so an
            // ended game is an error only for the signals.
            Assert.False(game.HasExited && how != "back key twice", $"the game ended before the {how} signal");
            if (how != "back key twice") Process.Start("kill", ["-s", how, game.Id.ToString()])!.WaitForExit();

            bool ended = game.WaitForExit(20_000);
            // Killed before the assertion, so that a hung game does not outlive the failed test.
            if (!ended) game.Kill(entireProcessTree: true);
            Assert.True(ended, $"the game did not end after {how}");
            Assert.Equal(0, game.ExitCode);
            var saved = JsonSerializer.Deserialize<App>(File.ReadAllBytes(Path.Combine(data, "app")), Game.Platform.SaveJson.Options)!;
            Assert.Equal(7, saved.coin);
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
            // Ending here, with the record not yet restored, must write no file; the relaunch then
            // still finds the cloud's 99 coins.
            game.Host.EndRun();
            Assert.False(File.Exists(game.SavePath));
            game = game.Relaunch();
            game.UntilShown("startBtn");
            Assert.Equal(99, game.App.coin);

            game.App.coin = 7;
            game.Host.EndRun();
            // Changed after the first EndRun: a second save would put 8 in the file, so reading 7
            // shows that only the first one wrote.
            game.App.coin = 8;
            game.Host.EndRun();
            Assert.Equal(7, JsonSerializer.Deserialize<App>(File.ReadAllBytes(game.SavePath), Game.Platform.SaveJson.Options)!.coin);
        }
        finally { game.Dispose(); }
    }
}

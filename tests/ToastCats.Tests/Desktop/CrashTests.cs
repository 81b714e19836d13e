/*
 * Runs the program as a process of its own on a temporary data folder, ends it by a scripted
 * fault, then reads the exit code, the error stream and the files left behind. SaveFiles writes
 * the save it starts from, and the save found afterwards is read back as an App with the game's
 * own JSON options. Exit code 4 stands for a crash and 1 for a script step that does not hold.
 */
using System.Text.Json;
using ToastCats.Game.Platform;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>An exception that escapes the game: one report, the save kept when the record is sound, and an exit code of its own.</summary>
public class CrashTests
{
    // The catalogue of cats is rebuilt when the shop loads; without a list to rebuild into, the game throws.
    const string Crash = """
        until visible startBtn
        set coin 4321
        set all_cats none
        tap startBtn
        frames 5
        """;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crash_writes_one_report_saves_a_sound_record_and_exits_with_its_own_code(bool sound)
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-crash-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            Directory.CreateDirectory(data);
            var save = SaveFiles.Returning();
            // The disk holds 77 while the script sets 4321 in memory, so the coins found
            // afterwards tell which record was kept.
            save.coin = 77;
            save.updateVers.Add(new UpdateVer("2.14") { popupCnt = 3 });
            SaveFiles.Write(data, save);

            // The unsound case differs only in my_cats being set to none as well; the crash itself
            // is the same in both.
            var run = GameProcess.Script(dir, data, sound ? Crash : Crash.Replace("set coin 4321", "set coin 4321\nset my_cats none"));

            Assert.True(run.ExitCode == 4, run.ToString());
            var line = Assert.Single(run.Errors.Split('\n'), l => l.Contains("the game crashed:"));
            Assert.Contains("NullReferenceException", line);
            var report = Assert.Single(Directory.GetFiles(Path.Combine(data, "logs"), "crash-*.txt"));
            Assert.Contains(report, line);
            var text = File.ReadAllText(report);
            Assert.StartsWith("Toast Cats 2.14 crashed at ", text);
            Assert.Contains("   at ToastCats.Game.", text); // the game's own frame that threw
            Assert.Contains("debug scene StartScene", text);
            Assert.Contains("the game crashed:", File.ReadAllText(Path.Combine(data, "logs", "error.log")));
            var coin = JsonSerializer.Deserialize<App>(File.ReadAllBytes(Path.Combine(data, "app")), SaveJson.Options)!.coin;
            // A sound record is saved as it was in memory, 4321; an unsound one must leave the
            // earlier save with its 77.
            Assert.Equal(sound ? 4321 : 77, coin);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    // A game over is final once its panel shows: a crash there saves the new game, as a quit there would.
    [Fact]
    public void A_crash_at_the_game_over_panel_saves_the_new_game()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-crash-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            Directory.CreateDirectory(data);
            var save = SaveFiles.Returning();
            (save.now_lv, save.heart, save.coin) = (5, 300, -80);
            save.updateVers.Add(new UpdateVer("2.14") { popupCnt = 3 });
            SaveFiles.Write(data, save);

            // The coins are set to 4321 only after the panel shows, so a crash that saved the
            // record in memory would be seen by that number.
            var run = GameProcess.Script(dir, data, """
                until visible startBtn
                tap startBtn
                frames 2
                raise gameOver
                expect visible gameOverPanel
                set coin 4321
                set all_cats none
                raise loadBookItems
                frames 2
                """);

            Assert.True(run.ExitCode == 4, run.ToString());
            Assert.Contains("the game was saved", run.Errors);
            var saved = JsonSerializer.Deserialize<App>(File.ReadAllBytes(Path.Combine(data, "app")), SaveJson.Options)!;
            // Neither the game played (level 5, 300 hearts, -80 coins) nor the later 4321 is kept:
            // the save holds level 1, no hearts, 50 coins and a first run.
            Assert.Equal((1, 0, 50, true), (saved.now_lv, saved.heart, saved.coin, saved.is_run_first));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_step_that_does_not_hold_is_no_crash()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-crash-").FullName;
        try
        {
            // No save is put in the data folder, so the game starts new with 60 coins and the
            // expectation of 1 must fail.
            var run = GameProcess.Script(dir, Path.Combine(dir, "data"), "until visible startBtn\nexpect coin == 1\n");
            Assert.True(run.ExitCode == 1, run.ToString());
            Assert.Contains("coin is 60, expected == 1", run.Errors);
            Assert.DoesNotContain("crash", run.Errors);
            Assert.Contains("coin is 60, expected == 1", File.ReadAllText(Path.Combine(dir, "data", "logs", "error.log")));
            Assert.Empty(Directory.GetFiles(Path.Combine(dir, "data", "logs"), "crash-*"));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}

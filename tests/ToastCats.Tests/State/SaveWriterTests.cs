using System.Text.Json;
using ToastCats.Game.Platform;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.State;

/// <summary>Saves written behind the frames: in order, the newest of each save winning, flushed before the program ends.</summary>
public class SaveWriterTests
{
    static byte[] Bytes(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>A returning player who has seen the update notice: nothing covers the title.</summary>
    static Action<string> Returning => dir =>
    {
        var save = SaveFiles.Returning();
        save.updateVers.Add(new UpdateVer("2.14") { popupCnt = 3 });
        SaveFiles.Write(dir, save);
    };

    [Fact]
    public void Snapshots_are_written_in_order_and_a_newer_one_replaces_one_still_waiting()
    {
        var written = new List<string>();
        using var held = new ManualResetEventSlim();
        using var first = new ManualResetEventSlim();
        var writer = new SaveWriter((id, bytes) =>
        {
            first.Set();
            held.Wait();
            lock (written) written.Add($"{id}={System.Text.Encoding.UTF8.GetString(bytes)}");
        });
        writer.Enqueue("app", Bytes("1"));
        // The first is on its way to the disk; what comes next waits behind it.
        first.Wait();
        writer.Enqueue("app.aside", Bytes("a"));
        writer.Enqueue("app", Bytes("2"));
        writer.Enqueue("other", Bytes("x"));
        writer.Enqueue("app", Bytes("3"));
        Assert.Equal("3", System.Text.Encoding.UTF8.GetString(writer.Unwritten("app")!));
        held.Set();
        writer.Flush();

        Assert.Equal(["app=1", "app.aside=a", "other=x", "app=3"], written);
        Assert.Null(writer.Unwritten("app"));
    }

    [Fact]
    public void A_save_in_the_background_is_read_back_before_it_reaches_the_disk_and_then_written_compact_with_its_backup()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-behind-").FullName;
        try
        {
            var store = new FileSaveStore(dir, new SaveNotices(), inBackground: true);
            var app = SaveFiles.Returning();
            // The first keeps the writer at the disk; the second still waits when the load comes.
            app.coin = 1;
            store.Save("app", app);
            app.coin = 2;
            store.Save("app", app);
            Assert.Equal(2, store.Load<App>("app")!.coin);

            store.Flush();
            var bytes = File.ReadAllBytes(store.PathOf("app"));
            Assert.Equal(2, SaveFiles.Read(dir).coin);
            Assert.DoesNotContain((byte)'\n', bytes);
            Assert.Equal(bytes, File.ReadAllBytes(store.PathOf("app.backup1")));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Saves_asked_while_the_writer_is_busy_are_made_once_it_is_free_or_at_the_quit_from_the_newest_state(bool quit)
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-busy-").FullName;
        try
        {
            using var busy = new ManualResetEventSlim();
            using var free = new ManualResetEventSlim();
            int writes = 0;
            var frames = new ToastCats.Engine.Hosting.MainThreadQueue();
            // The folder's owner is asked on the writer's thread before each write: there it is held at the disk.
            var store = new FileSaveStore(dir, new SaveNotices(), inBackground: true, holdsFolder: () =>
            {
                Interlocked.Increment(ref writes);
                busy.Set();
                free.Wait();
                return true;
            }, mainThread: frames);
            var app = SaveFiles.Returning();
            app.coin = 1;
            store.Save("app", app);
            busy.Wait();
            for (int coin = 2; coin <= 5; coin++)
            {
                app.coin = coin;
                store.Save("app", app);
            }
            app.coin = 6; // after the last save, as a bake's charge is
            Assert.True(frames.IsEmpty, "nothing to take while the writer is busy");
            free.Set();
            if (quit) store.Flush();
            else
            {
                // The writer says it is free; the next frame takes the snapshot.
                Assert.True(Poll.Until(() => !frames.IsEmpty, TimeSpan.FromSeconds(30)));
                frames.RunPending();
                store.Flush();
            }

            Assert.Equal(6, SaveFiles.Read(dir).coin);
            Assert.Equal(2, writes);
            Assert.Equal((5, 2, 2), (store.Counts.Asked, store.Counts.Made, store.Counts.Written));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void A_store_writing_at_once_counts_each_save_asked_made_and_only_those_that_reached_the_disk_written(bool saveIsAFolder, int written)
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-counts-").FullName;
        try
        {
            if (saveIsAFolder) Directory.CreateDirectory(Path.Combine(dir, "app"));
            var counts = new SaveCounts();
            var store = new FileSaveStore(dir, new SaveNotices(), counts: counts);
            for (int i = 0; i < 3; i++) store.Save("app", SaveFiles.Returning());
            Assert.Equal((3, 3, written), (counts.Asked, counts.Made, counts.Written));
            Assert.True(counts.MakingTicks > 0, "the time making the JSON took");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_scene_load_restores_the_state_as_last_saved_when_the_save_is_still_on_its_way()
    {
        // The title's shop moves the first-run dialogue on after the last save; the shop that
        // replaces it must start from what was saved, as it does with saves written at once.
        using var game = new HeadlessGame(saveInBackground: true);
        var result = game.Script(FirstRun.ToFirstLine + """
            expect text talkText == "부모님이 물려주신 토스트가게."
            tap clickTalkNextBtn
            wait 0.3
            expect text talkText == "손님이 없다. 월세를 내야하는데.."
            """);
        Assert.True(result.Passed, result.Message);
    }

    [Fact]
    public void A_write_failing_on_the_writer_is_told_once_on_the_main_thread_and_the_next_save_tries_again()
    {
        using var game = new HeadlessGame(language: "en", prepare: Returning, saveInBackground: true);
        game.UntilShown("startBtn");
        game.Services.Save.Flush();
        File.Delete(game.SavePath);
        Directory.CreateDirectory(game.SavePath);

        for (int i = 0; i < 5; i++)
        {
            EventManager.TriggerEvent(Events.saveData);
            game.Services.Save.Flush();
        }
        game.Frames(2);
        Assert.Equal("Progress cannot be saved: 'app' is a folder, not a file", game.Find("saveNoticeText").GetComponent<ToastCats.Engine.Widgets.Label>()!.Text);
        Assert.Single(game.Logs.Errors, e => e.Contains("could not be written"));
        game.Wait(0.4);
        game.Player.Tap("saveNoticeOkBtn");
        game.Frames(2);
        Assert.False(game.Find("saveNoticePopup").ActiveInHierarchy, "told once, not at every save");

        Directory.Delete(game.SavePath);
        game.App.coin = 95;
        EventManager.TriggerEvent(Events.saveData);
        game.Services.Save.Flush();
        Assert.Equal(95, SaveFiles.Read(game.DataDir).coin);
    }

    [Fact]
    public void A_program_that_ends_right_after_its_last_save_leaves_that_save_on_the_disk()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-flush-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            // Autoplay saves in the background, and its quit saves once more just before the process
            // ends; a slow disk (each flush held a tenth of a second) keeps the writer behind.
            var run = GameProcess.Run(dir, ["--headless", "--autoplay", "150", "--seed", "2", "--data-dir", data],
                ["strace", "-f", "-qq", "-o", "/dev/null", "-e", "trace=fsync", "-e", "inject=fsync:delay_enter=100000"]);
            Assert.True(run.ExitCode == 0, run.ToString());
            var saved = SaveFiles.Read(data);
            Assert.Equal(150, saved.total_visit);
            Assert.Contains($"; {saved.coin} coins, level {saved.now_lv};", run.Output);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}

/*
 * Launches the whole game headless over a data folder that holds damaged, mistyped or misplaced
 * files, then compares three things: the state in game.App, the files left on disk and the text of
 * the save notice. A test's prepare callback fills the folder before the launch, and waiting for
 * startBtn marks the point where the save has been restored. Saves are asked for through the
 * saveData event and the files are read straight after it, so the tests rely on the write being
 * done when the trigger returns. Relaunch hands back a new game over the same folder, so tests
 * that use it reassign their variable and dispose it in a finally block.
 */
using System.Text;
using System.Text.Json;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Platform;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.State;

/// <summary>What a player's machine does to the save: damage, odd bytes, folders and links in the way.</summary>
public class SaveSafetyTests
{
    // A file written beside the save (the push token, a cloud copy) is made as NAME.tmp and renamed:
    // the folder's check lists it and looks at it a moment later, when it may be gone.
    [Fact]
    public async Task A_folder_whose_files_come_and_go_while_it_is_looked_at_is_readable()
    {
        var folder = Directory.CreateTempSubdirectory("toastcats-churn-").FullName;
        using var stop = new CancellationTokenSource();
        // Create, rename and delete run in a tight loop on another thread, so a name the check has
        // listed can vanish before the check looks at it.
        var churn = Task.Run(() =>
        {
            for (int n = 0; !stop.IsCancellationRequested; n++)
            {
                var tmp = Path.Combine(folder, "a.tmp");
                File.WriteAllText(tmp, "x");
                File.Move(tmp, Path.Combine(folder, "b"), overwrite: true);
                File.Delete(Path.Combine(folder, "b"));
            }
        });
        try
        {
            // Whether the check meets a vanished file is a matter of timing, so one pass proves
            // little; many rounds make the clash likely. Null is the answer for a readable folder.
            for (int i = 0; i < 20_000; i++) Assert.Null(FileSaveStore.Unreadable(folder));
        }
        finally
        {
            // The loop ends only on this signal, so it must come before the await. Deleting the
            // folder waits for the loop as well, or a file could appear in it, or a write miss it,
            // during the delete. The await also brings out any exception the loop met.
            stop.Cancel();
            await churn;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Reads with the game's own options, so members are matched as the game matches them. A file
    /// holding the JSON null would come back as null despite the mark at the end.
    /// </summary>
    static App Saved(string path) => JsonSerializer.Deserialize<App>(File.ReadAllBytes(path), SaveJson.Options)!;

    /// <summary>
    /// Gives bare names in sorted order, since the order of a directory listing is not guaranteed.
    /// It lists files and not folders, which the tests with a folder called app.tmp or app depend
    /// on.
    /// </summary>
    static string[] Files(HeadlessGame game, string pattern) =>
        Directory.GetFiles(game.DataDir, pattern).Select(Path.GetFileName).Order().ToArray()!;

    static string NoticeText(HeadlessGame game) => game.Find("saveNoticeText").GetComponent<Label>()!.Text;

    /// <summary>
    /// Find returns the popup even while it is hidden, so whether the player sees it has to be
    /// asked of its active state.
    /// </summary>
    static bool NoticeShown(HeadlessGame game) => game.Find("saveNoticePopup").ActiveInHierarchy;

    /// <summary>
    /// The frame after the tap lets the popup close or the next waiting notice take its place;
    /// callers look at either one right after this returns.
    /// </summary>
    static void CloseNotice(HeadlessGame game)
    {
        game.Wait(0.4);
        game.Player.Tap("saveNoticeOkBtn");
        game.Frames(1);
    }

    /// <summary>A returning player's save with this many coins, the update notice seen.</summary>
    static App Returning(int coin)
    {
        var save = SaveFiles.Returning();
        save.coin = coin;
        // Without this entry the update notice would stand over the title and a tap on startBtn
        // would throw. Three showings are the limit for one version.
        save.updateVers.Add(new UpdateVer("2.14") { popupCnt = 3 });
        return save;
    }

    static byte[] Json(App app) => JsonSerializer.SerializeToUtf8Bytes(app, SaveJson.Options);

    [Fact]
    public void Each_save_keeps_itself_and_the_one_before_as_backups()
    {
        using var game = new HeadlessGame(prepare: SaveFiles.With(Returning(100)));
        game.UntilShown("startBtn");
        // Three saves are needed to see the oldest drop out. After 103 the save and backup1 both
        // hold 103, backup2 holds 102, and 101 is gone.
        foreach (int coin in new[] { 101, 102, 103 })
        {
            game.App.coin = coin;
            EventManager.TriggerEvent(Events.saveData);
        }

        Assert.Equal(103, Saved(game.SavePath).coin);
        // Compared byte for byte: the newest backup is a copy of the save itself, not of the one
        // before it, so damage to the save alone loses no progress.
        Assert.Equal(File.ReadAllBytes(game.SavePath), File.ReadAllBytes(game.SavePath + ".backup1"));
        Assert.Equal(102, Saved(game.SavePath + ".backup2").coin);
        Assert.Empty(Files(game, "*.tmp"));
    }

    [Fact]
    public void A_save_cut_in_half_starts_from_the_newest_backup_tells_the_player_and_keeps_the_damaged_bytes()
    {
        var game = new HeadlessGame(prepare: SaveFiles.With(Returning(100)));
        try
        {
            game.UntilShown("startBtn");
            // After this save both app and app.backup1 hold 250. Only app is cut below, so finding
            // 250 after the relaunch shows that the backup was read.
            game.App.coin = 250;
            EventManager.TriggerEvent(Events.saveData);
            var whole = File.ReadAllBytes(game.SavePath);
            var half = whole[..(whole.Length / 2)];
            File.WriteAllBytes(game.SavePath, half);

            // The variable must take the new game, so that the finally block disposes the one that
            // is running.
            game = game.Relaunch();
            game.UntilShown("startBtn");
            Assert.Equal(250, game.App.coin);
            var aside = Assert.Single(Files(game, "app.unreadable-*"));
            // The bytes set aside must be the damaged ones exactly as found, so that whatever they
            // still hold can be recovered by hand.
            Assert.Equal(half, File.ReadAllBytes(Path.Combine(game.DataDir, aside)));
            Assert.True(NoticeShown(game));
            Assert.Contains(aside, NoticeText(game));
            Assert.Contains("app.backup1", NoticeText(game));
            Assert.Throws<InvalidOperationException>(() => game.Player.Tap("startBtn")); // the notice covers the title
            CloseNotice(game);
            Assert.False(NoticeShown(game));
            game.Player.Tap("startBtn");
        }
        finally { game.Dispose(); }
    }

    [Fact]
    public void With_the_save_and_the_newest_backup_damaged_the_older_backup_is_used_and_with_none_readable_a_new_game_starts()
    {
        var game = new HeadlessGame(language: "en", prepare: dir =>
        {
            // Each file fails or passes differently: app is JSON that breaks off, backup1 has no
            // bytes at all, and backup2 is whole. The 77 coins exist only in backup2.
            File.WriteAllText(Path.Combine(dir, "app"), "{\"coin\": 5");
            File.WriteAllText(Path.Combine(dir, "app.backup1"), "");
            File.WriteAllBytes(Path.Combine(dir, "app.backup2"), Json(Returning(77)));
        });
        try
        {
            game.UntilShown("startBtn");
            Assert.Equal(77, game.App.coin);
            // The save and the first backup are each set aside under their own name; the readable
            // backup2 is not.
            Assert.Equal(2, Files(game, "*.unreadable-*").Length);
            Assert.StartsWith("The save could not be read (app was kept as app.unreadable-", NoticeText(game));
            Assert.EndsWith("The game goes on from the backup app.backup2.", NoticeText(game));

            // A lone bracket is broken JSON, so no file is left to fall back on. The 60 coins and
            // the first-run flag checked below are those of a new game.
            foreach (var file in new[] { "app", "app.backup1", "app.backup2" }) File.WriteAllText(Path.Combine(game.DataDir, file), "[");
            game = game.Relaunch(language: "en");
            game.UntilShown("startBtn");
            Assert.Equal(60, game.App.coin);
            Assert.True(game.App.is_run_first);
            Assert.EndsWith("A new game starts.", NoticeText(game));
        }
        finally { game.Dispose(); }
    }

    [Fact]
    public void A_save_that_holds_no_game_is_set_aside_and_the_backups_keep_their_progress()
    {
        var far = Returning(900);
        (far.now_lv, far.total_visit) = (30, 3000);
        var older = Returning(800);
        (older.now_lv, older.total_visit) = (29, 2990);
        using var game = new HeadlessGame(language: "en", prepare: dir =>
        {
            // This parses without an error, yet it lacks the members that tell where the game
            // stands. Taken as a save, it would put a nearly blank game in place of level 30.
            File.WriteAllText(Path.Combine(dir, "app"), """{"coin": 5}""");
            File.WriteAllBytes(Path.Combine(dir, "app.backup1"), Json(far));
            File.WriteAllBytes(Path.Combine(dir, "app.backup2"), Json(older));
        });
        game.UntilShown("startBtn");
        Assert.Equal((30, 3000, 900), (game.App.now_lv, game.App.total_visit, game.App.coin));
        var aside = Assert.Single(Files(game, "app.unreadable-*"));
        Assert.Equal("""{"coin": 5}""", File.ReadAllText(Path.Combine(game.DataDir, aside)));
        Assert.StartsWith($"The save could not be read (app was kept as {aside})", NoticeText(game));
        Assert.EndsWith("The game goes on from the backup app.backup1.", NoticeText(game));

        CloseNotice(game);
        // Three saves push through the save and both backups, so the older level 29 is overwritten
        // too. Had the blank record been taken up anywhere, these saves would have spread it to
        // all three files.
        for (int i = 0; i < 3; i++) EventManager.TriggerEvent(Events.saveData);
        foreach (var file in new[] { "app", "app.backup1", "app.backup2" })
            Assert.Equal((30, 3000), (Saved(Path.Combine(game.DataDir, file)).now_lv, Saved(Path.Combine(game.DataDir, file)).total_visit));
    }

    // Where the game stands, as every save holds it; each case adds the coins and one bad member.
    const string Stands = """ "is_init_item": false, "is_init_cat": false, "now_lv": 1, "is_run_first": false, "heart": 40 """;

    /// <summary>
    /// Each row gives the members to add, the path the error must name, and a sound member it must
    /// not name. The number 3000000000 is over the int limit of 2147483647. In the list rows the
    /// path carries the index: the stray 7 stands second, hence my_materials[1].
    /// </summary>
    public static TheoryData<string, string, string> WrongTypes => new()
    {
        { """ "coin": "lots" """, "coin", "heart" },
        { """ "coin": 3000000000 """, "coin", "heart" },
        { """ "coin": 60, "my_cats": 5 """, "my_cats", "heart" },
        { """ "coin": 60, "check_reward_date": "yesterday" """, "check_reward_date", "heart" },
        { """ "coin": 60, "my_cats": [{"id": 1, "friendsy": "very"}] """, "my_cats[0].friendsy", "heart" },
        { """ "coin": 60, "my_materials": [{"id": 6, "type": "S"}, 7, {"id": 1, "type": "M"}] """, "my_materials[1]", "heart" },
        { """ "coin": null """, "coin", "heart" },
    };

    [Theory]
    [MemberData(nameof(WrongTypes))]
    public void A_field_of_the_wrong_type_goes_back_to_its_default_and_the_rest_of_the_save_is_kept(string members, string field, string kept)
    {
        var bytes = Encoding.UTF8.GetBytes($"{{{Stands}, {members}}}");
        using var game = new HeadlessGame(prepare: dir => File.WriteAllBytes(Path.Combine(dir, "app"), bytes));
        game.UntilShown("startBtn");

        Assert.Equal(40, game.App.heart);
        // Holds for each row: either the row gives 60 itself, or coin is the bad member and falls
        // back to its default, which is also 60.
        Assert.Equal(60, game.App.coin);
        Assert.Empty(Files(game, "app.unreadable-*"));
        // A save that could be used in part is kept under the name repaired, not unreadable, and
        // holds the bytes from before the repair.
        var aside = Assert.Single(Files(game, "app.repaired-*"));
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(game.DataDir, aside)));
        var error = Assert.Single(game.Logs.Errors);
        Assert.Contains(field, error);
        Assert.DoesNotContain(kept, error);
        Assert.Contains(field, NoticeText(game));
        Assert.Contains(aside, NoticeText(game));
    }

    [Fact]
    public void A_save_with_a_byte_order_mark_is_read_as_it_is()
    {
        // The three leading bytes are the UTF-8 byte order mark. No error and no notice show that
        // the file counts as healthy, not as one that was repaired.
        using var game = new HeadlessGame(prepare: dir => File.WriteAllBytes(Path.Combine(dir, "app"), [0xEF, 0xBB, 0xBF, .. Json(Returning(333))]));
        game.UntilShown("startBtn");
        Assert.Equal(333, game.App.coin);
        Assert.Empty(game.Logs.Errors);
        Assert.False(NoticeShown(game));
    }

    [Fact]
    public void A_save_that_is_a_symbolic_link_stays_a_link_and_its_target_gets_the_save()
    {
        var synced = Directory.CreateTempSubdirectory("toastcats-synced-").FullName;
        try
        {
            var target = Path.Combine(synced, "toast-save");
            File.WriteAllBytes(target, Json(Returning(120)));
            using var game = new HeadlessGame(prepare: dir => File.CreateSymbolicLink(Path.Combine(dir, "app"), target));
            game.UntilShown("startBtn");
            Assert.Equal(120, game.App.coin);
            game.App.coin = 121;
            EventManager.TriggerEvent(Events.saveData);

            // Renaming a finished temporary file onto the link's own path would replace the link
            // with a plain file, and the synced folder would stop receiving saves. So both the
            // link and the content of its target are checked.
            Assert.Equal(target, new FileInfo(game.SavePath).LinkTarget);
            Assert.Equal(121, Saved(target).coin);
            // Nothing but the target may remain in the linked folder: no temporary file and no
            // backup beside it.
            Assert.Equal(["toast-save"], Directory.GetFiles(synced).Select(Path.GetFileName));
        }
        finally { Directory.Delete(synced, recursive: true); }
    }

    [Fact]
    public void A_folder_named_like_the_temporary_file_does_not_stop_the_save()
    {
        using var game = new HeadlessGame(prepare: dir =>
        {
            SaveFiles.Write(dir, Returning(100));
            // The inner folder makes app.tmp non-empty, so a plain delete or a rename over it
            // cannot clear the way. It must also survive the save, as checked below.
            Directory.CreateDirectory(Path.Combine(dir, "app.tmp", "inside"));
        });
        game.UntilShown("startBtn");
        game.App.coin = 150;
        EventManager.TriggerEvent(Events.saveData);

        Assert.Equal(150, Saved(game.SavePath).coin);
        Assert.True(Directory.Exists(Path.Combine(game.DataDir, "app.tmp", "inside")));
        Assert.Empty(Files(game, "*.tmp"));
        Assert.Empty(game.Logs.Errors);
    }

    [Fact]
    public void A_save_that_is_a_folder_starts_from_the_backup_and_the_player_is_told_once_that_progress_cannot_be_saved()
    {
        var game = new HeadlessGame(language: "en", prepare: dir =>
        {
            // A folder in place of the save breaks both directions: there is nothing to read at
            // launch and no file can be renamed onto it.
            Directory.CreateDirectory(Path.Combine(dir, "app"));
            File.WriteAllBytes(Path.Combine(dir, "app.backup1"), Json(Returning(90)));
        });
        try
        {
            game.UntilShown("startBtn");
            Assert.Equal(90, game.App.coin);
            Assert.Equal("The save could not be read (app is a folder and was left as it is). The game goes on from the backup app.backup1.", NoticeText(game));
            CloseNotice(game);
            // The failed write has its own notice, which waits behind the one about reading and
            // appears when that one is closed.
            Assert.Equal("Progress cannot be saved: 'app' is a folder, not a file", NoticeText(game));
            CloseNotice(game);

            game.Player.Tap("startBtn");
            game.Frames(2);
            for (int i = 0; i < 5; i++) EventManager.TriggerEvent(Events.saveData);
            game.Frames(2);
            Assert.False(NoticeShown(game), "told once, not at every save");
            // A save that fails must leave the backup alone, since it is the only good copy here.
            Assert.Equal(90, Saved(game.SavePath + ".backup1").coin);
            Assert.Empty(Files(game, "*.tmp"));

            // The folder goes; the next save succeeds, and the one after a failure is told again.
            Directory.Delete(game.SavePath);
            game.App.coin = 95;
            EventManager.TriggerEvent(Events.saveData);
            Assert.Equal(95, Saved(game.SavePath).coin);
            game = game.Relaunch(language: "en");
            game.UntilShown("startBtn");
            Assert.Equal(95, game.App.coin);
            Assert.False(NoticeShown(game));
        }
        finally { game.Dispose(); }
    }

    [Theory]
    [InlineData("a folder", "en")]
    [InlineData("a font of the wrong type", null)]
    [InlineData("a byte-order mark", null)]
    public void Settings_that_cannot_be_read_or_written_leave_the_game_playing_in_the_language_asked_for(string kind, string? option)
    {
        // With a null option no language is asked for on launch, so English has to come from the
        // settings file, in spite of the bad font or the mark. In the folder case it can come only
        // from the option.
        using var game = new HeadlessGame(language: option, prepare: dir =>
        {
            var path = Path.Combine(dir, "settings.json");
            if (kind == "a folder") Directory.CreateDirectory(path);
            else if (kind == "a font of the wrong type") File.WriteAllText(path, """{"language": "en", "font": 5}""");
            else File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. """{"language": "en"}"""u8]);
        });
        game.UntilShown("startBtn");
        Assert.Equal("Start", game.Find("startBtn/label").GetComponent<Label>()!.Text);
        game.Player.Tap("toKoreanBtn");
        game.UntilShown("toEnglishBtn");
        // A folder: read at launch, written for --lang and for the switch, each logged.
        int errors = kind switch { "a folder" => 3, "a font of the wrong type" => 1, _ => 0 };
        Assert.Equal(errors, game.Logs.Errors.Count(e => e.Contains("settings")));
    }
}

/*
 * Checks the store from both sides: what a save writes into store.json, and what a start makes of
 * a store it finds. A store has to lie in its folder before the game is created, because the
 * restore happens on the way to the title; the tests therefore write it in the prepare step and
 * look at the record once startBtn is shown. The isData mark decides whether a store holds a game,
 * and a local save comes before it. The rest covers stores that are damaged or incomplete, folders
 * that cannot be written, and a repeated synchronisation.
 */
using System.Text.Json.Nodes;
using ToastCats.Game.Services;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Services;

/// <summary>The cloud store in its folder (DATA/cloud/store.json): what a save writes, and the restore on a device without a local save.</summary>
public class CloudTests
{
    /// <summary>
    /// Waits for the title, so the restore is done when the game is returned. The caller disposes
    /// it.
    /// </summary>
    static HeadlessGame StartWithCloud(string storeJson)
    {
        var game = new HeadlessGame(prepare: dir =>
        {
            Directory.CreateDirectory(Path.Combine(dir, "cloud"));
            File.WriteAllText(Path.Combine(dir, "cloud", "store.json"), storeJson);
        });
        game.UntilShown("startBtn");
        return game;
    }

    /// <summary>
    /// Parses the file itself, so a value that is only held in the service's memory does not count
    /// as saved. AsObject throws if the root is anything but an object.
    /// </summary>
    static JsonObject ReadStore(HeadlessGame game) => JsonNode.Parse(File.ReadAllText(game.CloudPath()))!.AsObject();

    static int[] Ids<T>(IEnumerable<T> items, Func<T, int> id) => items.Select(id).ToArray();

    [Fact]
    public void A_save_writes_the_lists_as_slash_separated_ids_and_marks_the_store()
    {
        using var game = new HeadlessGame();
        game.UntilShown("startBtn");
        var app = game.App;
        app.buyed_shop_items = [24, 27];
        app.my_quests = ["lv2", "visit10"];
        app.my_cats = [app.all_cats[0], app.all_cats[1]];
        var cloud = game.Scene.FindComponent<CloudService>()!;

        cloud.save();
        var store = ReadStore(game);
        Assert.Equal("1/6/18", (string?)store["my_materials_ids"]);
        Assert.Equal("24/27", (string?)store["buyed_shop_items_ids"]);
        Assert.Equal("lv2/visit10", (string?)store["my_quests"]);
        Assert.Equal("1/2", (string?)store["my_cats_ids"]);
        Assert.True((bool?)store["isData"]);

        // An emptied list must overwrite the old text with an empty one. If the key were left out
        // or untouched, 24/27 would come back with the next restore.
        app.buyed_shop_items = [];
        cloud.save();
        Assert.Equal("", (string?)ReadStore(game)["buyed_shop_items_ids"]);
    }

    [Fact]
    public void A_saved_store_restores_the_progress_on_a_device_without_a_local_save()
    {
        // No using, because the variable later holds the relaunched game; the finally disposes
        // whichever is current.
        var game = new HeadlessGame();
        try
        {
            game.UntilShown("startBtn");
            var app = game.App;
            (app.coin, app.heart, app.now_lv, app.machine_run, app.is_run_first) = (321, 75, 4, 26.5f, false);
            app.buyed_shop_items = [1, 24];
            app.my_quests = ["lv2"];
            app.my_cats.Add(app.all_cats[1]);
            app.my_materials.Add(app.getFoodItem(8)!);
            game.Scene.FindComponent<CloudService>()!.save();
            // A device without a local save holds neither the save nor its backups.
            foreach (var file in Directory.GetFiles(game.DataDir, "app*")) File.Delete(file);

            game = game.Relaunch();
            game.UntilShown("startBtn");
            app = game.App;
            Assert.Equal((321, 75, 4, 26.5f, false), (app.coin, app.heart, app.now_lv, app.machine_run, app.is_run_first));
            Assert.Equal([1, 24], app.buyed_shop_items);
            Assert.Equal(["lv2"], app.my_quests);
            // Only the first two are compared, since a start can add further cats once the
            // first-run dialogue is done.
            Assert.Equal([1, 2], Ids(app.my_cats.Take(2), c => c.id));
            Assert.Equal([1, 6, 18, 8], Ids(app.my_materials, f => f.id));
        }
        finally { game.Dispose(); }
    }

    [Fact]
    public void A_cloud_restore_fills_the_lists_once_however_often_the_start_scene_loads()
    {
        var store = new JsonObject
        {
            ["isData"] = true,
            ["is_init_item"] = false,
            ["is_init_cat"] = false,
            ["is_run_first"] = false,
            ["now_talk"] = 15,
            ["my_materials_ids"] = "1/6/18/8",
            ["buyed_shop_items_ids"] = "24/27",
            ["my_quests"] = "lv2/visit10",
            // Owning the late cats already, the start grants nothing and so saves nothing.
            ["my_cats_ids"] = "1/2/16/17/18/19/20/21",
        };
        var game = new HeadlessGame(prepare: GameFiles.Cloud(store));
        try
        {
            game.UntilShown("startBtn");
            // Each switch loads the title again, and the start loads the shop: three more loaders.
            game.Player.Tap("toEnglishBtn");
            // The restored record meets this version's notice at the first title that has it.
            game.UntilShown("closeNotiPopupBtn");
            // Gives the notice time to finish opening before its button is tapped.
            game.Wait(0.4);
            game.Player.Tap("closeNotiPopupBtn");
            game.Player.Tap("toKoreanBtn");
            game.UntilShown("toEnglishBtn");
            game.Player.Tap("startBtn");
            game.Frames(2);
            AssertLists(game.App);

            // A new run on the same folder has to come to the same lists, not add to them.
            game = game.Relaunch();
            game.UntilShown("startBtn");
            AssertLists(game.App);
        }
        finally { game.Dispose(); }

        // Compares whole lists in order, so one that was filled twice, such as 1, 6, 18, 8, 1, 6,
        // 18, 8, fails just as a missing id does.
        static void AssertLists(App app)
        {
            Assert.Equal([1, 6, 18, 8], Ids(app.my_materials, f => f.id));
            Assert.Equal([24, 27], app.buyed_shop_items);
            Assert.Equal(["lv2", "visit10"], app.my_quests);
            Assert.Equal([1, 2, 16, 17, 18, 19, 20, 21], Ids(app.my_cats, c => c.id));
        }
    }

    [Fact]
    public void A_save_writes_every_key_in_the_stores_order_and_a_value_reads_back_before_a_sync()
    {
        using var game = new HeadlessGame();
        game.UntilShown("startBtn");
        game.App.machine_run = 26.5f;
        // JSON has no number for NaN, so the store has to hold it as text and turn it back into a
        // float on reading. 26.5 is exact in a float and can be compared without a tolerance.
        game.App.exp_bar_value = float.NaN;
        game.Scene.FindComponent<CloudService>()!.save();

        string[] keys = ["is_init_item", "is_init_cat", "heart", "coin", "testStr", "machine_run", "now_lv", "total_visit", "now_talk",
            "is_run_first", "exp_bar_value", "min_exp", "max_exp", "completeBoxGameDate", "dailyBoxGameCount", "makeBoxCount",
            "isBonusInsta", "isBonusYoutube", "isData", "my_materials_ids", "buyed_shop_items_ids", "my_quests", "my_cats_ids"];
        // A JsonObject lists its keys in the order of the file, so this compares the order along
        // with the names.
        Assert.Equal(keys, ReadStore(game).Select(p => p.Key));
        Assert.Equal("NaN", (string?)ReadStore(game)["exp_bar_value"]);
        // Asks the service of the same run, with no synchronisation after the save: what was set
        // must be readable at once.
        var cloud = game.Services.Cloud;
        Assert.Equal(26.5f, cloud.GetFloat("machine_run"));
        Assert.True(float.IsNaN(cloud.GetFloat("exp_bar_value")));
        Assert.Equal(60, cloud.GetInt("coin"));
        Assert.Equal("1/6/18", cloud.GetString("my_materials_ids"));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"isData": false, "coin": 500, "heart": 99, "is_run_first": false, "my_cats_ids": "2"}""")]
    [InlineData("""{"isData": "true", "coin": 500, "is_run_first": false}""")]
    [InlineData("[1, 2]")]
    [InlineData("not JSON")]
    public void A_store_that_never_held_a_game_starts_a_new_player(string storeJson)
    {
        // A store counts only if it is an object whose isData is the boolean true. An empty
        // object, a false mark, the text "true", an array and plain text all miss that in their
        // own way.
        using var game = StartWithCloud(storeJson);
        var app = game.App;

        // A new player's values; the 500 coins and 99 hearts that some of the stores carry must
        // not slip in.
        Assert.Equal((60, 0, 1), (app.coin, app.heart, app.now_lv));
        Assert.True(app.is_run_first);
        Assert.Equal([1], Ids(app.my_cats, c => c.id));
        Assert.Equal([1, 6, 18], Ids(app.my_materials, f => f.id));
        // A store that could not be read brings up a notice, which would stand in the way of the
        // tap on Start.
        game.CloseSaveNotices();
        game.Player.Tap("startBtn");
        game.UntilShown("talkPanel", 1);
    }

    [Theory]
    [InlineData("en", "The cloud copy cannot be saved: ")]
    [InlineData("ko", "클라우드 사본을 저장할 수 없습니다: ")]
    public void Every_cloud_save_that_cannot_be_written_is_logged_and_told_and_only_a_written_store_says_saved(string language, string told)
    {
        // A file stands under the name of the cloud folder, so the folder cannot be created and
        // each write fails. The Guid keeps parallel runs apart.
        var blocked = Path.Combine(Path.GetTempPath(), $"toastcats-not-a-folder-{Guid.NewGuid():N}");
        File.WriteAllText(blocked, "a file where the cloud folder should be");
        var save = SaveFiles.Returning();
        save.updateVers.Add(new UpdateVer("2.14") { popupCnt = 3 });
        try
        {
            using var game = new HeadlessGame(prepare: SaveFiles.With(save), cloudDir: blocked, language: language);
            game.Run("until visible startBtn 5\ntap startBtn\nwait 1\ntap openSetupPanelBtn\nwait 0.4");
            // Twice, because a second failure in a row must be told and logged like the first.
            for (int attempt = 1; attempt <= 2; attempt++)
            {
                game.Run("""
                    tap saveCloudBtn
                    frames 2
                    expect visible saveNoticePopup
                    expect hidden cloudSavePopup
                    """);
                var text = game.Find("saveNoticeText").GetComponent<ToastCats.Engine.Widgets.Label>()!.Text;
                Assert.StartsWith(told, text);
                // The system's reason, in English, stays in the log; the player reads his own language and the folder.
                Assert.EndsWith($"({blocked})", text);
                // The path is cut out first, since it contains Latin letters of its own; what is
                // left must be free of them.
                if (language == "ko") Assert.DoesNotMatch("[A-Za-z]", text.Replace(blocked, ""));
                // One line for each attempt: 1 after the first, 2 after the second.
                Assert.Equal(attempt, game.Logs.Errors.Count(e => e.StartsWith("The cloud store could not be written", StringComparison.Ordinal)));
                // The notice is closed so that the next attempt has to open it again for its check
                // to pass.
                game.Run("wait 0.4\ntap saveNoticeOkBtn\nframes 2\nexpect hidden saveNoticePopup");
            }

            // With the name free, the same running game can save: the write makes the folder
            // itself, and the popup that says saved appears for the first time.
            File.Delete(blocked);
            game.Run("""
                tap saveCloudBtn
                frames 2
                expect visible cloudSavePopup
                expect hidden saveNoticePopup
                """);
            Assert.True(File.Exists(Path.Combine(blocked, "store.json")));
        }
        finally
        {
            // A test that fails early leaves the file behind; one that gets to the last save
            // leaves a folder of the same name.
            if (File.Exists(blocked)) File.Delete(blocked);
            else Directory.Delete(blocked, recursive: true);
        }
    }

    /// <summary>
    /// Given as bytes, because a C# string cannot carry broken UTF-8. 0xFF and 0xFE never occur in
    /// UTF-8, and 0xC3 opens a two-byte character but is followed by a quote. "[1, 2]" is valid
    /// JSON with the wrong root, and the last store ends inside a number, with no closing brace.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedStores => new()
    {
        { "not an object", "[1, 2]"u8.ToArray() },
        { "bad UTF-8 in a value", [.. """{"isData": true, "coin": 99, "my_quests": """u8, (byte)'"', 0xFF, 0xFE, (byte)'"', (byte)'}'] },
        { "bad UTF-8 in a key", [.. """{"isData": true, "coin": 99, """u8, (byte)'"', 0xC3, (byte)'"', .. ": 1}"u8] },
        { "cut short", """{"isData": true, "coin": 9"""u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(DamagedStores))]
    public void A_store_that_cannot_be_read_is_kept_aside_logged_told_and_the_start_completes_as_a_new_game(string kind, byte[] bytes)
    {
        using var game = new HeadlessGame(prepare: dir =>
        {
            Directory.CreateDirectory(Path.Combine(dir, "cloud"));
            File.WriteAllBytes(Path.Combine(dir, "cloud", "store.json"), bytes);
        });
        game.UntilShown("startBtn", 2);

        Assert.True(game.App.is_run_first, kind);
        // 60 is a new player's sum. Nothing is taken from the readable beginning of a damaged
        // store, though two of them have a good "coin": 99 before the bad bytes.
        Assert.Equal(60, game.App.coin);
        var aside = Assert.Single(Directory.GetFiles(Path.Combine(game.DataDir, "cloud"), "store.json.unreadable-*"));
        // Kept byte for byte, broken characters included, so nothing is lost by reading and
        // rewriting it.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Contains(game.Logs.Errors, e => e.StartsWith("Cloud store could not be read") && e.Contains(Path.GetFileName(aside)));
        // The notice names the file too, so the player can find it without the log.
        Assert.Contains(Path.GetFileName(aside), game.Find("saveNoticeText").GetComponent<ToastCats.Engine.Widgets.Label>()!.Text);
    }

    [Theory]
    [InlineData("a byte-order mark", true)]
    [InlineData("a key twice, the last counts", false)]
    public void A_store_with_a_byte_order_mark_or_a_key_twice_restores_its_game(string kind, bool bom)
    {
        var json = bom ? """{"isData": true, "coin": 99, "my_cats_ids": "1"}""" : """{"isData": true, "coin": 5, "coin": 99, "my_cats_ids": "1"}""";
        using var game = new HeadlessGame(prepare: dir =>
        {
            Directory.CreateDirectory(Path.Combine(dir, "cloud"));
            // 0xEF 0xBB 0xBF is the UTF-8 byte-order mark, which a JSON parser may refuse. It is
            // put in front as raw bytes, because GetBytes adds none.
            File.WriteAllBytes(Path.Combine(dir, "cloud", "store.json"), [.. bom ? [0xEF, 0xBB, 0xBF] : Array.Empty<byte>(), .. System.Text.Encoding.UTF8.GetBytes(json)]);
        });
        game.UntilShown("startBtn", 2);
        // With "coin" given as 5 and then as 99, the later value counts.
        Assert.Equal(99, game.App.coin);
        Assert.False(game.App.is_run_first, kind);
        // A store that was understood stays in its place and is not set aside as unreadable.
        Assert.Empty(Directory.GetFiles(Path.Combine(game.DataDir, "cloud"), "*.unreadable-*"));
    }

    [Fact]
    public void A_store_holding_only_the_mark_restores_the_floors_and_the_starting_grants()
    {
        using var game = StartWithCloud("""{"isData": true}""");
        var app = game.App;

        // A missing key must not simply become zero where zero makes no playable game: coins come
        // out as 60, machine_run as 20 and the level as 1, while hearts may be 0.
        Assert.Equal((0, 60, 20f, 1), (app.heart, app.coin, app.machine_run, app.now_lv));
        Assert.Equal((10, 0, 0f, 0), (app.max_exp, app.min_exp, app.exp_bar_value, app.makeBoxCount));
        // The missing key reads as false, so this is a game in progress and not a first run.
        Assert.False(app.is_run_first);
        // Looks at the first cat alone, since others can join at a start outside the first run.
        Assert.Equal(1, app.my_cats[0].id);
        Assert.Equal([1, 6, 18], Ids(app.my_materials, f => f.id));
    }

    [Fact]
    public void A_local_save_wins_over_the_cloud_store()
    {
        var save = SaveFiles.Returning();
        save.coin = 123;
        using var game = new HeadlessGame(prepare: dir =>
        {
            SaveFiles.Write(dir, save);
            // The store differs in the coins and in a cat, so both a replacement and a merge of
            // the two records would be seen.
            GameFiles.Cloud(new JsonObject { ["isData"] = true, ["coin"] = 999, ["my_cats_ids"] = "5" })(dir);
        });
        game.UntilShown("startBtn");

        Assert.Equal(123, game.App.coin);
        Assert.DoesNotContain(game.App.my_cats, c => c.id == 5);
    }

    // Still in the first-run dialogue, so no other cat joins at the start.
    [Theory]
    [InlineData("my_materials_ids", "1/x/18", new[] { 1, 18 }, 1)]
    [InlineData("my_materials_ids", "1/16/20/26/18", new[] { 1, 18 }, 3)]
    [InlineData("my_materials_ids", "+6/ 7/6.0/-6/99999999999/٣", new[] { 1, 6, 18 }, 6)]
    [InlineData("my_cats_ids", "3/0/22/abc/3", new[] { 3 }, 3)]
    [InlineData("my_materials_ids", "1/18/1/1/6/18/1", new[] { 1, 18, 6 }, 1)]
    public void A_piece_that_is_no_known_id_is_skipped_with_one_log_line(string key, string pieces, int[] want, int errors)
    {
        // The key under test comes last and so replaces its default of "1"; the other list keeps a
        // valid id.
        var store = new JsonObject { ["isData"] = true, ["is_run_first"] = true, ["my_materials_ids"] = "1", ["my_cats_ids"] = "1", [key] = pieces };
        using var game = StartWithCloud(store.ToJsonString());

        var got = key == "my_cats_ids" ? Ids(game.App.my_cats, c => c.id) : Ids(game.App.my_materials, f => f.id);
        // "1/x/18" gives 1 and 18. The third row's pieces, among them a sign, a space, a decimal
        // and a number beyond int, are all refused, and the list left empty gets the starting 1,
        // 6, 18. Repeats are dropped, with the first place kept: 1/18/1/1/6/18/1 becomes 1, 18, 6.
        Assert.Equal(want, got);
        // "3/0/22/abc/3" logs three lines, for 0, 22 and abc, and none for the second 3. In the
        // row of repeated materials the four repeats share a single line.
        Assert.Equal(errors, game.Logs.Errors.Count(l => l.Contains(key, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_synchronisation_in_the_same_run_raises_nothing()
    {
        using var game = StartWithCloud("""{"isData": true, "coin": 77}""");
        int raised = 0, reports = 0;
        // Listening starts after the title is up, so the event of the start's own synchronisation
        // is already past and not counted.
        EventManager.StartListening(Events.cloudSyncComplete, () => raised++);
        game.Services.Cloud.SynchronizeCompleted += _ => reports++;

        game.Services.Cloud.Synchronize();
        // Runs a frame between looks, because the report comes while frames run, and gives up
        // after five seconds.
        Poll.Until(() => { game.Frames(1); return reports > 0; }, TimeSpan.FromSeconds(5));

        // The report shows that the second synchronisation did finish; without it, a count of zero
        // events would prove nothing.
        Assert.Equal(1, reports);
        Assert.Equal(0, raised);
        Assert.Equal(77, game.App.coin);
    }
}

/*
 * Follows the start of the game from the data folder to a playable title: a first start, a
 * returning save, and saves that are unreadable, out of range, full of nulls or full of
 * duplicates. Each test writes its save before the launch, runs frames until startBtn shows, then
 * checks both the live record in game.App and the file on disk. The order matters, because the
 * save event has no listener until the loader has come far enough. Tests of the update notice
 * relaunch over the same folder, since its count lives in the save.
 */
using System.Text;
using System.Text.Json;
using ToastCats.Game.Platform;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.State;

public class StartUpTests
{
    /// <summary>
    /// Parses the file as plain JSON and not into an App, so defaults cannot hide a missing member
    /// and the written kind of a value can be seen. It throws if the save is absent or broken.
    /// </summary>
    static JsonElement ReadSave(HeadlessGame game) => JsonDocument.Parse(File.ReadAllBytes(game.SavePath)).RootElement;

    static string[] Unreadable(HeadlessGame game) =>
        Directory.GetFiles(game.DataDir, "app.unreadable-*").Select(Path.GetFileName).ToArray()!;

    /// <summary>
    /// Call this once the title shows: by then the starting cat and materials have been granted and
    /// the record saved, so a missing file makes the last check throw.
    /// </summary>
    static void AssertFirstStart(HeadlessGame game)
    {
        Assert.True(game.Find("startBtn").ActiveInHierarchy);
        Assert.Equal([1], game.App.my_cats.Select(c => c.id));
        Assert.Equal([1, 6, 18], game.App.my_materials.Select(f => f.id));
        Assert.True(game.App.is_run_first);
        Assert.Equal(JsonValueKind.Object, ReadSave(game).ValueKind);
    }

    [Fact]
    public void A_first_start_on_empty_folders_gives_the_starting_cat_and_materials_and_saves()
    {
        // An empty cloud folder of its own keeps the start free of any earlier progress.
        var cloud = Directory.CreateTempSubdirectory("toastcats-cloud-").FullName;
        try
        {
            using var game = new HeadlessGame(cloudDir: cloud);
            game.UntilShown("startBtn");

            AssertFirstStart(game);
            // The grant has to be in the file as well as in memory, or it would be lost if the
            // player quit at the title.
            Assert.Equal([1], ReadSave(game).GetProperty("my_cats").EnumerateArray().Select(c => c.GetProperty("id").GetInt32()));
            game.Run("""expect text verText == "ver 2.14" """);
        }
        finally { Directory.Delete(cloud, recursive: true); }
    }

    [Fact]
    public void Save_requests_are_lost_until_the_loader_listens_then_each_writes_the_record()
    {
        using var game = new HeadlessGame();
        // The first frame builds the scene; the loader then waits for the cloud store.
        game.Frames(1);
        // One frame in, nothing listens to this event yet, so the request is dropped and not kept
        // for later. Code that runs this early cannot count on it to save.
        EventManager.TriggerEvent(Events.saveData);
        Assert.False(File.Exists(game.SavePath));

        game.UntilShown("startBtn");
        // Two different values show that each request writes the current record, not just the
        // first one after the launch.
        foreach (int coin in new[] { 111, 222 })
        {
            game.App.coin = coin;
            EventManager.TriggerEvent(Events.saveData);
            Assert.Equal(coin, ReadSave(game).GetProperty("coin").GetInt32());
        }
    }

    /// <summary>
    /// The columns are the stored machine speed and exp bar, then the wanted ones. Speed has a
    /// floor of 20 and exp a floor of 0: 12 becomes 20, -3 becomes 0, and 25 with 0.5 stays.
    /// Not-a-number falls to the floor, while infinity passes because neither value has an upper
    /// limit here.
    /// </summary>
    public static TheoryData<float, float, float, float> Clamps => new()
    {
        { 12f, -3f, 20f, 0f },
        { 25f, 0.5f, 25f, 0.5f },
        { 20f, 0f, 20f, 0f },
        { float.NaN, float.NaN, 20f, 0f },
        { float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void A_restored_machine_speed_and_exp_bar_are_kept_in_range(float machineRun, float expBar, float wantMachine, float wantExp)
    {
        var save = SaveFiles.Returning();
        (save.machine_run, save.exp_bar_value) = (machineRun, expBar);
        // Owning no cat, the record is written by the grant as soon as it is restored, and
        // with the notice seen and today's box game counted, not again after the shop's exp bar recomputes its value.
        save.my_cats.Clear();
        save.updateVers.Add(new UpdateVer("2.14") { popupCnt = 3 });
        save.completeBoxGameDate = "2026-12-24";
        using var game = new HeadlessGame(prepare: SaveFiles.With(save));
        game.Frames(1);

        Assert.Equal(wantMachine, game.App.machine_run);
        var written = ReadSave(game);
        // JSON has no number for infinity, so it is written as text; a finite speed must stay a
        // plain number.
        Assert.Equal(float.IsFinite(wantMachine) ? JsonValueKind.Number : JsonValueKind.String, written.GetProperty("machine_run").ValueKind);
        var again = JsonSerializer.Deserialize<App>(File.ReadAllBytes(game.SavePath), SaveJson.Options)!;
        Assert.Equal(wantMachine, again.machine_run);
        // Exp is checked in the file only, because the shop's bar recomputes the live value.
        Assert.Equal(wantExp, again.exp_bar_value);
    }

    [Fact]
    public void Not_a_number_is_written_as_the_text_NaN_and_read_back()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-").FullName;
        try
        {
            var save = SaveFiles.Returning();
            save.exp_bar_value = float.NaN;
            SaveFiles.Write(dir, save);
            Assert.Contains("\"exp_bar_value\": \"NaN\"", File.ReadAllText(Path.Combine(dir, "app")));
            // The store gives back not-a-number as it was written. Raising it to 0 happens later,
            // when the running game restores the record, so code calling Load directly must be
            // ready for it.
            Assert.True(float.IsNaN(new FileSaveStore(dir, new SaveNotices()).Load<App>("app")!.exp_bar_value));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void The_update_notice_shows_at_the_first_three_launches_of_a_new_version()
    {
        var save = SaveFiles.Returning();
        // The older version has used up its three showings. The count belongs to one version, so
        // it must not silence the notice for the new one.
        save.updateVers.Add(new UpdateVer("2.13") { popupCnt = 3 });
        var game = new HeadlessGame(prepare: SaveFiles.With(save));
        try
        {
            var shown = new List<bool>();
            for (int launch = 1; launch <= 4; launch++)
            {
                if (launch > 1) game = game.Relaunch();
                game.UntilShown("startBtn");
                shown.Add(game.Find("notiPopup").ActiveInHierarchy);
                // Leaves the count on disk for the next launch. Launches one to three show the
                // notice and the fourth finds three showings already counted.
                EventManager.TriggerEvent(Events.saveData);
            }
            Assert.Equal([true, true, true, false], shown);
        }
        finally { game.Dispose(); }
    }

    [Fact]
    public void The_update_notice_shows_once_a_launch_over_a_dimmed_title_whatever_reloads_the_start_scene()
    {
        var game = new HeadlessGame(prepare: SaveFiles.With(SaveFiles.Returning()));
        try
        {
            // Tap throws when something covers its target, which is how the test sees that the
            // title is blocked.
            game.UntilShown("closeNotiPopupBtn", 2);
            // Dimmed and untouchable behind it: the title's own buttons are covered.
            Assert.Throws<InvalidOperationException>(() => game.Player.Tap("toEnglishBtn"));
            game.Wait(0.4);
            game.Player.Tap("closeNotiPopupBtn");

            game.Player.Tap("toEnglishBtn");
            game.UntilShown("toKoreanBtn");
            game.Player.Tap("startBtn");
            game.Frames(2);
            // Sends the game back to the title, the second reload within this launch after the
            // switch of language.
            EventManager.TriggerEvent(Events.clickGameOver);
            game.UntilShown("startBtn");
            game.Frames(2);
            Assert.False(game.Find("notiPopup").ActiveInHierarchy);
            // The title has been shown three times by now, yet the count is 1: a launch is
            // counted, not a visit to the title.
            Assert.Equal(1, Assert.Single(game.App.updateVers).popupCnt);

            game = game.Relaunch();
            game.UntilShown("startBtn");
            Assert.True(game.Find("notiPopup").ActiveInHierarchy);
            Assert.Equal(2, Assert.Single(game.App.updateVers).popupCnt);
        }
        finally { game.Dispose(); }
    }

    static byte[] ValidSave() => JsonSerializer.SerializeToUtf8Bytes(SaveFiles.Returning(), SaveJson.Options);

    public static TheoryData<string> UnreadableSaves => ["empty", "truncated", "not JSON", "null", "a list", "an empty object", "coins only", "an unknown member"];

    /// <summary>
    /// The kinds fail at different stages. The first three are not valid JSON. A null parses
    /// without an error but gives no record, and a list is valid JSON of the wrong shape. The last
    /// three are objects that parse, so only a check of their content can refuse them.
    /// </summary>
    static byte[] Bytes(string kind) => kind switch
    {
        "empty" => [],
        "truncated" => ValidSave()[..(ValidSave().Length / 2)],
        "not JSON" => Encoding.UTF8.GetBytes("toast, cats\n"),
        "null" => Encoding.UTF8.GetBytes("null"),
        "a list" => Encoding.UTF8.GetBytes("[1, 2]"),
        // JSON that holds no game: every save the game writes holds where the game stands.
        "an empty object" => Encoding.UTF8.GetBytes("{}"),
        "coins only" => Encoding.UTF8.GetBytes("""{"coin": 5}"""),
        "an unknown member" => Encoding.UTF8.GetBytes("""{"unknownField": 1}"""),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void An_unreadable_save_is_kept_aside_and_the_game_starts_anew(string kind)
    {
        var bytes = Bytes(kind);
        using var game = new HeadlessGame(prepare: dir => File.WriteAllBytes(Path.Combine(dir, "app"), bytes));
        game.UntilShown("startBtn");

        // Exactly one file is set aside and one error logged, and the error names that file so it
        // can be found.
        var aside = Assert.Single(Unreadable(game));
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(game.DataDir, aside)));
        var error = Assert.Single(game.Logs.Errors);
        Assert.Contains(aside, error);
        AssertFirstStart(game);
    }

    [Fact]
    public void A_second_unreadable_save_is_kept_beside_the_first()
    {
        using var game = new HeadlessGame(prepare: dir =>
        {
            File.WriteAllText(Path.Combine(dir, "app"), "{");
            // This name fits the pattern of files set aside. The new one must get a different
            // name, or the earlier save would be overwritten.
            File.WriteAllText(Path.Combine(dir, "app.unreadable-earlier"), "kept");
        });
        game.UntilShown("startBtn");

        Assert.Equal(2, Unreadable(game).Length);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(game.DataDir, "app.unreadable-earlier")));
    }

    /// <summary>
    /// These members tell where the game stands. Without them a save counts as holding no game and
    /// is set aside, as the coins-only one is, and the nulls under test would never be reached.
    /// </summary>
    const string Past = "\"is_init_item\": false, \"is_init_cat\": false, \"heart\": 0, \"coin\": 60, \"now_lv\": 1, \"is_run_first\": false, \"now_talk\": 15";

    /// <summary>
    /// The nulls sit one level deeper in each case: whole lists, entries within lists, then members
    /// of an entry.
    /// </summary>
    [Theory]
    [InlineData("null lists", """ "my_cats": null, "my_materials": null, "my_quests": null, "buyed_shop_items": null, "updateVers": null """)]
    [InlineData("null entries", """ "my_cats": [null, {"id": 1, "name": "흰둥이", "sprite_name": "cat1", "like_finish_foods": [null]}], "my_materials": [null, {"id": 1, "name": "milkbread", "type": "M"}], "my_quests": [null, "lv2"], "updateVers": [null] """)]
    [InlineData("null members", """ "my_cats": [{"id": 1, "name": null, "sprite_name": null, "like_finish_foods": null}], "my_materials": [{"id": 1, "name": null, "type": "M"}], "completeBoxGameDate": null """)]
    public void A_save_holding_nulls_starts_and_plays(string kind, string members)
    {
        using var game = new HeadlessGame(prepare: dir => File.WriteAllText(Path.Combine(dir, "app"), $"{{ {Past}, {members} }}"));
        game.UntilShown("startBtn");
        // The string table arrives on a later frame and renames the owned materials.
        game.Frames(3);

        Assert.Empty(Unreadable(game));
        // In the first case both lists are null, so the starting cat and materials have to be
        // granted for these to pass.
        Assert.NotEmpty(game.App.my_cats);
        Assert.NotEmpty(game.App.my_materials);
        Assert.DoesNotContain(null, game.App.my_cats);
        Assert.DoesNotContain(null, game.App.my_materials);
        Assert.DoesNotContain(null, game.App.my_quests);
        // The save knows no version yet, so the news popup stands over the title.
        game.Wait(0.4);
        game.Player.Tap("closeNotiPopupBtn");
        game.Player.Tap("startBtn");
        game.Wait(2);
        // A guest at the counter shows that play got past the title with the cleaned lists; the
        // case name is printed if it did not.
        Assert.True(game.Find("catGuest").ActiveInHierarchy, kind);
    }

    [Fact]
    public void A_save_listing_a_food_or_a_cat_many_times_owns_each_once_and_saves_them_so()
    {
        var save = SaveFiles.Returning(6);
        var bread = save.my_materials[0];
        // Read back from JSON, the copies are separate objects, so only their id shows that they
        // are the same food. The 5000 extra breads must shrink to the one with id 1, with 6 and 18
        // kept in order.
        for (int i = 0; i < 5000; i++) save.my_materials.Add(bread);
        save.my_cats.Add(save.my_cats[0]);
        using var game = new HeadlessGame(prepare: SaveFiles.With(save));
        game.UntilShown("startBtn");

        Assert.Equal([1, 6, 18], game.App.my_materials.Select(f => f.id));
        Assert.Equal(1, game.App.my_cats.Count(c => c.id == 1));
        // The new version's notice saved the record at the title.
        Assert.Equal([1, 6, 18], SaveFiles.Read(game.DataDir).my_materials.Select(f => f.id));
    }
}

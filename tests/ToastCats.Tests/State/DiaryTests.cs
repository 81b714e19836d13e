/*
 * Plays short headless sessions and checks the shop diary both as the running game holds it and as
 * it stands on disk. Most tests start from a prepared save, serve guests through
 * KeepsakeTests.ServeTheWish, then compare Services.Diary.Diary with what OnDisk reads back from
 * the same data folder. Others put an old save or an odd diary file in that folder before the game
 * starts. The last two need no game: one opens DiaryFile on a folder of its own, the other works
 * on ShopDiary in memory. Coins prepares a save in which no notice or level-up interrupts the
 * guests.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Platform;
using ToastCats.Game.State;
using ToastCats.Tests.Gameplay;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.State;

// The odd files and the modes are those of Linux and macOS.
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class DiaryTests
{
    static string DiaryPath(HeadlessGame game) => Path.Combine(game.DataDir, DiaryFile.Name);

    /// <summary>
    /// Reads the file afresh instead of asking the game, so an assertion through it also proves
    /// that the diary was written. It throws if there is no file.
    /// </summary>
    static ShopDiary OnDisk(HeadlessGame game) => JsonSerializer.Deserialize<ShopDiary>(File.ReadAllBytes(DiaryPath(game)), SaveJson.Options)!;

    [Fact]
    public void A_seeded_session_shows_its_guests_and_coins_on_the_day_and_in_the_chart()
    {
        using var shop = new ReturningGame(setUp: KeepsakeTests.Friends(0));
        // Taken before the first guest, since the coins earned can only be worked out from the
        // change in the balance.
        int startCoins = shop.App.coin;
        int charged = 0;
        for (int i = 0; i < 3; i++)
        {
            shop.Game.Run("until visible catGuest/likeBoxObj 5");
            var wish = shop.App.nowFinishFood!;
            // A wish has a bread and up to two toppings, and 0 marks an empty slot, which has no
            // price to look up. The wish is read before it is served, while it is still this
            // guest's.
            charged += new[] { wish.m, wish.t1, wish.t2 }.Where(f => f != 0).Sum(f => shop.App.getFoodItem(f)!.buy_coin);
            KeepsakeTests.ServeTheWish(shop.Game);
        }
        var day = Assert.Single(shop.Game.Services.Diary.Diary.days);
        Assert.Equal("2026-12-24", day.date);
        // The balance moves by earned minus spent, so earned is the change plus what was charged.
        // Starting at 100, spending 30 and ending at 110 means 10 + 30 = 40 earned.
        Assert.Equal((3, 3, charged, shop.App.coin - startCoins + charged), (day.guests, day.wishes, day.coins_spent, day.coins_earned));
        // All three guests got their wish, one after another, so the run is as long as the
        // session.
        Assert.Equal(3, shop.Game.Services.Diary.Diary.longest_run);
        var disk = Assert.Single(OnDisk(shop.Game).days);
        // Only the owner may read or write the file (mode 600), which is why the class is marked
        // as not for Windows.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(DiaryPath(shop.Game)));
        Assert.Equal((day.guests, day.coins_earned), (disk.guests, disk.coins_earned));

        // Coins earned and hearts vary from meal to meal, so their expected text comes from the
        // day's record. The coins spent come from the sum kept above. With a single day, the
        // chart's range begins and ends on the same date.
        shop.Game.Run($"""
            tap diaryBtn
            wait 0.5
            expect visible diaryPanel
            expect text diaryDay1/dayServed == "손님 3 · 소원 3"
            expect text diaryDay1/dayMoney == "번 코인 {day.coins_earned} · 쓴 코인 {charged}"
            expect text diaryDay1/dayGained == "하트 {day.hearts} · 새 고양이 0 · 추억 0"
            expect text diaryStreakText == "3"
            expect text diaryChartRange == "12/24 – 12/24"
            """);
        Assert.Equal(day, Assert.Single(shop.Find("diaryChart").GetComponent<ToastCats.Game.Ui.DiaryChart>()!.Days));
    }

    // The clock moved back never opens an earlier day nor writes a day twice: it counts into the latest.
    [Theory]
    [InlineData(1, new[] { "2026-12-24", "2026-12-25" }, new[] { 1, 1 })]
    [InlineData(-1, new[] { "2026-12-24" }, new[] { 2 })]
    [InlineData(0, new[] { "2026-12-24" }, new[] { 2 })]
    public void A_restart_on_another_day_opens_a_new_page_and_a_clock_set_back_counts_into_the_latest(int days, string[] dates, int[] guests)
    {
        // The three rows restart a day later, a day earlier and on the same day. With -1 the clock
        // says 23 December while the latest page is the 24th, so the second guest makes that page
        // 2 and no page for the 23rd appears.
        var shop = new ReturningGame(setUp: KeepsakeTests.Friends(0));
        KeepsakeTests.ServeTheWish(shop.Game);
        shop.Game.Host.EndRun();
        using var game = shop.Game.Relaunch();
        // The clock is moved before Start is tapped, so the next guest is served wholly on the new
        // date.
        game.Services.Clock.SetTo(HeadlessGame.Start.AddDays(days));
        game.Run("until visible startBtn\ntap startBtn");
        KeepsakeTests.ServeTheWish(game);
        Assert.Equal(dates, game.Services.Diary.Diary.days.Select(d => d.date));
        Assert.Equal(guests, game.Services.Diary.Diary.days.Select(d => d.guests));
        Assert.Equal(dates, OnDisk(game).days.Select(d => d.date));
    }

    // A scene load puts another record in place: its coins and cats were not earned in this shop today.
    [Fact]
    public void A_load_from_the_cloud_and_a_language_switch_count_no_coins_or_cats()
    {
        using var shop = new ReturningGame(setUp: KeepsakeTests.Friends(0));
        KeepsakeTests.ServeTheWish(shop.Game);
        // A copy, because the live day may go on changing while the scenes reload, and the
        // comparison below needs its values from before.
        var before = shop.Game.Services.Diary.Diary.days[^1].Copy();
        // GameFiles.Cloud returns an action that fills a data folder. It is run here on the folder
        // of a game already under way, so the cloud game is there when the settings ask for it.
        GameFiles.Cloud(GameFiles.CloudGame(new JsonObject
        {
            ["now_lv"] = 199,
            ["coin"] = 9000,
            ["heart"] = 5000,
            ["my_cats_ids"] = "1/2/3/4/5/16/17/18/19/20/21",
            ["my_materials_ids"] = "1/6/18",
        }))(shop.Game.DataDir);
        shop.Game.Run("tap openSetupPanelBtn\nwait 0.4\ntap loadCloudDataBtn\nwait 0.4\ntap cloudLoadOkBtn\nuntil visible startBtn\ntap startBtn\nwait 1.1");
        // Shows that the cloud game really replaced the old one; otherwise an unchanged diary
        // would prove nothing.
        Assert.Equal(9000, shop.App.coin);
        shop.Game.Run("tap openSetupPanelBtn\nwait 0.4\ntap toEnglishBtn\nuntil visible startBtn\ntap startBtn");
        var after = Assert.Single(shop.Game.Services.Diary.Diary.days);
        // Comparing the JSON covers each saved field of the day at once, so a jump in hearts, cats
        // or coins would show up whichever field it landed in.
        Assert.Equal(JsonSerializer.Serialize(before, SaveJson.Options), JsonSerializer.Serialize(after, SaveJson.Options));

        // Counting has to go on after the loads, on the same page as before them.
        KeepsakeTests.ServeTheWish(shop.Game);
        Assert.Equal(before.guests + 1, shop.Game.Services.Diary.Diary.days[^1].guests);
    }

    [Fact]
    public void A_save_from_before_keepsakes_and_the_diary_loads_without_them_and_plays_on()
    {
        // The old save is made from a current one by taking the keepsakes field out of its JSON.
        // No diary file is put beside it. The 123 coins tell this save apart from a new game.
        var save = JsonNode.Parse(JsonSerializer.SerializeToUtf8Bytes(Coins(SaveFiles.Returning(), 0), SaveJson.Options))!.AsObject();
        save.Remove("my_keepsakes");
        save["coin"] = 123;
        using var game = new HeadlessGame(prepare: dir => File.WriteAllText(Path.Combine(dir, "app"), save.ToJsonString()));
        game.Run("until visible startBtn\ntap startBtn");
        Assert.Equal(123, game.App.coin);
        Assert.Empty(game.App.my_keepsakes);
        Assert.Empty(game.Services.Diary.Diary.days);
        // Starting the shop writes no diary by itself; the file appears once a guest has been
        // served.
        Assert.False(File.Exists(DiaryPath(game)));
        KeepsakeTests.ServeTheWish(game);
        Assert.Equal(1, Assert.Single(OnDisk(game).days).guests);
        Assert.Empty(game.Logs.Errors);
    }

    /// <summary>
    /// Each kind of bad file, with a piece of the log line that must explain it. The kinds are the
    /// cases of the switch in the test below, so a new row needs a new case there.
    /// </summary>
    public static TheoryData<string, string> OddDiaries => new()
    {
        { "damaged", "not JSON" },
        { "huge", "larger than" },
        { "link", "link" },
        { "fifo", "not a regular file" },
        { "wrong", "holds null" },
        { "folder", "folder" },
    };

    [Theory]
    [MemberData(nameof(OddDiaries))]
    public void An_unreadable_diary_is_set_aside_with_a_line_naming_it_and_the_save_plays_on(string kind, string reason)
    {
        // The link's target lies outside the data folder, so the test can tell whether the game
        // wrote through the link.
        var elsewhere = Directory.CreateTempSubdirectory("toastcats-elsewhere-").FullName;
        try
        {
            void Prepare(string dir)
            {
                // The save beside the bad diary is a good one. Its 321 coins show later that the
                // diary's trouble did not spread to it.
                SaveFiles.Write(dir, Coins(SaveFiles.Returning(), 321));
                string path = Path.Combine(dir, DiaryFile.Name);
                switch (kind)
                {
                    // JSON cut off in the middle of a string, as a write that was interrupted
                    // would leave it.
                    case "damaged": File.WriteAllText(path, "{\"days\": [ {\"date\": \"2026-"); break;
                    // 3 << 20 is 3,145,728 bytes, and the file must be turned down for its size,
                    // not for what it holds.
                    case "huge": File.WriteAllBytes(path, new byte[3 << 20]); break;
                    // Valid JSON, but it reads as no object at all, so catching parse errors alone
                    // would not be enough.
                    case "wrong": File.WriteAllText(path, "null"); break;
                    // The folder has something in it, so it cannot be got rid of as an empty one
                    // could.
                    case "folder": Directory.CreateDirectory(Path.Combine(path, "inside")); break;
                    case "link":
                        File.WriteAllText(Path.Combine(elsewhere, "d.json"), """{"days": [{"date": "2026-12-01", "guests": 5}]}""");
                        File.CreateSymbolicLink(path, Path.Combine(elsewhere, "d.json"));
                        break;
                    // Blocks until mkfifo has ended, so the game does not start before it. Opening
                    // a pipe that has no writer would hang a plain read, so the game has to notice
                    // the kind of file first.
                    case "fifo": Assert.Equal(0, System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExitAsync().ContinueWith(_ => 0).Result); break;
                }
            }
            using var game = new HeadlessGame(prepare: Prepare);
            game.Run("until visible startBtn\ntap startBtn");
            Assert.Equal(321, game.App.coin);
            Assert.Empty(game.Services.Diary.Diary.days);
            var line = Assert.Single(game.Logs.Errors, l => l.Contains("diary.json"));
            Assert.Contains(reason, line);
            // Looks for entries of any kind, because what was set aside may be a folder, a link or
            // a pipe.
            Assert.Single(Directory.GetFileSystemEntries(game.DataDir, "diary.json.unreadable-*"));
            Assert.Empty(Directory.GetFiles(game.DataDir, "app.unreadable-*"));

            KeepsakeTests.ServeTheWish(game);
            // The new diary must be a file of its own. Were the link still in place, writing the
            // diary would have changed the file it points to, which must still say 5 guests.
            Assert.Null(new FileInfo(DiaryPath(game)).LinkTarget);
            Assert.Equal(1, Assert.Single(OnDisk(game).days).guests);
            if (kind == "link") Assert.Contains("\"guests\": 5", File.ReadAllText(Path.Combine(elsewhere, "d.json")));
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    // JSON that reads as a diary but was written by hand: what cannot be right is left out, the rest kept.
    [Theory]
    [InlineData("""{"days": [null, {"date": null}, {"date": "2026-02-30"}, {"date": "2026-12-01", "guests": "lots"}]}""", 1)]
    [InlineData("""{"days": 5, "best_day": {"date": "soon"}, "cat_visits": null, "toasts": {"1-6-0": -2}, "wish_run": -1}""", 0)]
    [InlineData("""{"days": [{"date": "2026-12-01", "guests": 3}, {"date": "2026-12-01", "guests": 4}], "extra": [1, 2]}""", 1)]
    public void A_hand_written_diary_keeps_what_is_right(string json, int days)
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-diary-").FullName;
        try
        {
            // Written with a byte-order mark, as some editors do.
            File.WriteAllText(Path.Combine(dir, DiaryFile.Name), json, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
            // In the first row only 2026-12-01 is a real date; its unreadable guest count does not
            // cost the day. In the second, days is no list, so none are left, and the negative
            // toast count must not make a favourite. In the third, two entries for one date become
            // one day.
            var diary = new DiaryFile(dir, inBackground: false, () => true).Diary;
            Assert.Equal(days, diary.days.Count);
            Assert.All(diary.days, d => Assert.True(d.guests >= 0));
            Assert.Null(diary.ToastBakedMost());
            Assert.True(diary.wish_run >= 0 && diary.longest_run >= diary.wish_run);
            // A diary that could be repaired is used where it lies; only one that cannot be read
            // at all is set aside.
            Assert.Empty(Directory.GetFileSystemEntries(dir, "diary.json.unreadable-*"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Changes the record it is given and returns that same one, so a call can stand inside
    /// another.
    /// </summary>
    static App Coins(App app, int coins)
    {
        // Past the update notice, at the last level: nothing stops the guests.
        app.coin = coins;
        app.now_lv = 199;
        app.updateVers.Add(new UpdateVer("2.14") { popupCnt = 3 });
        return app;
    }

    [Fact]
    public void A_diary_from_disk_is_made_whole_and_keeps_a_year_of_days()
    {
        var diary = new ShopDiary
        {
            days =
            [
                new DiaryDay { date = "2026-12-02", guests = 2 }, new DiaryDay { date = "bad" }, new DiaryDay { date = "2026-12-01", guests = -4 },
                new DiaryDay { date = "2026-12-02", guests = 3, coins_earned = 10 },
            ],
            cat_visits = new() { ["3"] = 4, ["1"] = 4, ["2"] = -1 },
        };
        // Tidy drops the day with the bad date, raises -4 guests to 0, joins the two entries for 2
        // December into 2 + 3 = 5 and sorts by date.
        diary.Tidy();
        Assert.Equal(["2026-12-01", "2026-12-02"], diary.days.Select(d => d.date));
        Assert.Equal([0, 5], diary.days.Select(d => d.guests));
        // Cats 3 and 1 tie at four visits and 3 is listed first, yet the lower number must win.
        Assert.Equal(1, diary.FavouriteCat());

        var year = new ShopDiary();
        // Thirty days more than the diary keeps, one guest a day. Every second wish is missed, so
        // no run gets past 1.
        for (int d = 0; d < ShopDiary.MaxDays + 30; d++) year.Served(HeadlessGame.Start.AddDays(d), 1, wishMet: d % 2 == 0);
        Assert.Equal(ShopDiary.MaxDays, year.days.Count);
        // The last day served has index MaxDays + 29, so it is the oldest thirty that were
        // dropped. The visits per cat are a total of their own and keep counting the dropped days.
        Assert.Equal(HeadlessGame.Start.AddDays(ShopDiary.MaxDays + 29).ToString("yyyy-MM-dd"), year.days[^1].date);
        Assert.Equal(ShopDiary.MaxDays + 30, year.cat_visits["1"]);
        Assert.Equal(1, year.longest_run);
    }
}

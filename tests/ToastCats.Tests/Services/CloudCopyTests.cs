/*
 * Works the settings panel's cloud buttons from script to script and compares the running game,
 * its local save and the store's folder afterwards. One test carries a game through a shared cloud
 * folder into a second, empty data folder. The others load over a game in progress: a store that
 * holds a game puts the current save aside and returns to the title, while an empty one leaves the
 * save and the scene as they are.
 */
using System.Text.Json.Nodes;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Services;

/// <summary>The settings' cloud buttons: a save that another machine restores, and a load that keeps the game it replaces.</summary>
public class CloudCopyTests
{
    /// <summary>
    /// Ends in a newline because further script lines are appended to it; the wait lets the panel
    /// finish opening before the next tap.
    /// </summary>
    const string OpenSettings = "tap openSetupPanelBtn\nwait 0.4\n";

    /// <summary>
    /// A store has the lists as ids joined by slashes. The four materials and two cats differ from
    /// a new game's, so the tests can tell where a list came from. No music volume is among the
    /// keys.
    /// </summary>
    static JsonObject GameInCloud(int coin) => new()
    {
        ["isData"] = true,
        ["is_init_item"] = false,
        ["is_init_cat"] = false,
        ["is_run_first"] = false,
        ["now_talk"] = 15,
        ["coin"] = coin,
        ["heart"] = 40,
        ["now_lv"] = 3,
        ["my_cats_ids"] = "1/2",
        ["my_materials_ids"] = "1/6/18/2",
    };

    [Fact]
    public void Save_to_cloud_writes_a_store_that_a_second_data_folder_restores_on_its_first_start()
    {
        var cloud = Directory.CreateTempSubdirectory("toastcats-cloud-").FullName;
        try
        {
            var save = SaveFiles.Returning(2);
            (save.coin, save.heart, save.now_lv, save.isBonusInsta) = (345, 77, 4, true);
            save.updateVers.Add(new UpdateVer("2.14") { popupCnt = 3 });
            int[] cats;
            // The block disposes the first game before the second one opens the same cloud folder.
            using (var first = new HeadlessGame(prepare: SaveFiles.With(save), cloudDir: cloud))
            {
                first.Run("until visible startBtn 5\ntap startBtn\nwait 1\n" + OpenSettings + """
                    tap saveCloudBtn
                    wait 0.4
                    expect visible cloudSavePopup
                    tap hideCloudSavePopupBtn
                    frames 1
                    expect hidden cloudSavePopup
                    expect visible setupPanel
                    """);
                Assert.True(File.Exists(Path.Combine(cloud, "store.json")));
                // Taken from the running game and not from the save that was prepared, since a
                // start can add cats of its own.
                cats = [.. first.App.my_cats.Select(c => c.id)];
            }

            // Started with an empty data folder, so whatever it knows of the old game can only
            // come from the cloud.
            using var second = new HeadlessGame(cloudDir: cloud);
            second.UntilShown("startBtn");
            var app = second.App;
            Assert.Equal((345, 77, 4, true, false), (app.coin, app.heart, app.now_lv, app.isBonusInsta, app.is_run_first));
            Assert.Equal([1, 6, 18, 2], app.my_materials.Select(f => f.id));
            Assert.Equal(cats, app.my_cats.Select(c => c.id));
        }
        finally { Directory.Delete(cloud, recursive: true); }
    }

    [Fact]
    public void Load_from_cloud_asks_keeps_the_current_game_aside_and_starts_again_from_the_store()
    {
        var save = SaveFiles.Returning();
        save.coin = 120;
        save.music_value = 0.3f;
        save.updateVers.Add(new UpdateVer("2.14") { popupCnt = 3 });
        // Both are written before the start. The local save is what the game begins with, at 120
        // coins; the store's 777 must not show until the player confirms the load.
        using var game = new HeadlessGame(prepare: dir => { SaveFiles.Write(dir, save); GameFiles.Cloud(GameInCloud(777))(dir); });
        // The first round cancels, and the coins stay at 120. The second confirms, and the wait
        // for startBtn follows because a load leads back to the title.
        game.Run("until visible startBtn 5\ntap startBtn\nwait 1\n" + OpenSettings + """
            tap loadCloudDataBtn
            wait 0.4
            tap cloudLoadCancelBtn
            frames 1
            expect hidden cloudLoadConfirmPopup
            expect coin == 120
            tap loadCloudDataBtn
            wait 0.4
            tap cloudLoadOkBtn
            frames 3
            until visible startBtn 2
            expect coin == 777
            expect now_lv == 3
            expect my_cats[0].id == 1
            expect my_cats[1].id == 2
            expect my_materials.count == 4
            """);
        Assert.Equal("StartScene", game.Scene.Name);
        // What the cloud does not hold keeps its current value.
        Assert.Equal(0.3f, game.App.music_value);
        var backup = Assert.Single(Directory.GetFiles(game.DataDir, "app.before-cloud-*"));
        // The name is the game clock's date, still at its start because waiting does not move it.
        Assert.Equal("app.before-cloud-20261224-090000", Path.GetFileName(backup));
        // The backup has a space after the colon and the live save has none, so each text has to
        // be searched in its own file's form.
        Assert.Contains("\"coin\": 120", File.ReadAllText(backup));
        Assert.Contains("\"coin\":777", File.ReadAllText(game.SavePath));

        // A second load in the same second keeps the first backup and adds its own.
        game.Run("tap startBtn\nwait 1\n" + OpenSettings + "tap loadCloudDataBtn\nwait 0.4\ntap cloudLoadOkBtn\nframes 3\nuntil visible startBtn 2");
        // The clock has not moved, so both backups carry the same second; two files show that the
        // second one found another name.
        Assert.Equal(2, Directory.GetFiles(game.DataDir, "app.before-cloud-*").Length);
        Assert.Contains("\"coin\": 120", File.ReadAllText(backup));

        // The restored game stays after a restart: the local save holds it now.
        using var again = game.Relaunch();
        again.UntilShown("startBtn");
        Assert.Equal(777, again.App.coin);
    }

    [Fact]
    public void A_store_without_a_game_says_so_and_changes_nothing()
    {
        using var shop = new ReturningGame(setUp: a => a.coin = 130);
        // The whole text is kept, so that the comparison at the end catches even a rewrite that
        // leaves the coins alone.
        var before = File.ReadAllText(shop.Game.SavePath);
        shop.Game.Run(OpenSettings + """
            tap loadCloudDataBtn
            wait 0.4
            tap cloudLoadOkBtn
            wait 0.4
            expect visible cloudEmptyPopup
            tap closeCloudEmptyBtn
            frames 2
            expect hidden cloudEmptyPopup
            expect coin == 130
            """);
        // Still in the shop: without a game to load there is no return to the title.
        Assert.Equal("MainScene", shop.Game.Scene.Name);
        Assert.Empty(Directory.GetFiles(shop.Game.DataDir, "app.before-cloud-*"));
        Assert.Equal(before, File.ReadAllText(shop.Game.SavePath));
    }
}

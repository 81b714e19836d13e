/*
 * Checks how the string table reaches the screen and the save. Games are started on prepared saves
 * or content folders, run until the start button or a few frames have passed, and then labels, the
 * owned materials and the error log are read. The cases cover display names turned into keys,
 * texts with a missing key, switching language with a relaunch after it, and a table that is
 * absent or damaged. Temporary content folders are deleted in a finally block, after the game
 * using them has been disposed.
 */
using System.Text.Json;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Content;
using ToastCats.Game.Ui;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Ui;

public class LocalizationTests
{
    static string StartLabel(HeadlessGame game) => game.Find("startBtn/label").GetComponent<Label>()!.Text;

    /// <summary>
    /// The match is exact, including case: "Ball of thread" becomes its key while "Ball Of Thread"
    /// stays as stored. Names that are keys already pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData("우유식빵", "milkbread")]
    [InlineData("Milk Bread", "milkbread")]
    [InlineData("실뭉치", "ball-of-thread")]
    [InlineData("Ball of thread", "ball-of-thread")]
    [InlineData("Ball Of Thread", "Ball Of Thread")]
    [InlineData("milkbread", "milkbread")]
    [InlineData("mandarin", "mandarin")]
    public void Once_the_table_arrives_an_owned_material_stored_by_display_name_gets_its_key(string stored, string key)
    {
        var save = SaveFiles.Returning();
        // Added last, so the checks can find it as my_materials[^1].
        save.my_materials.Add(new FoodItem(2, stored, "M", 2, 1, "cfood2", "ffood2", "tfood2"));
        using var game = new HeadlessGame(prepare: SaveFiles.With(save));

        // After one frame the table has not been applied and the stored name still stands; two
        // frames later it has been replaced. Both are checked, so the change is known to come from
        // the table's arrival and not from loading the save.
        game.Frames(1);
        Assert.Equal(stored, game.App.my_materials[^1].name);
        game.Frames(2);
        Assert.Equal(key, game.App.my_materials[^1].name);
        Assert.Equal(["milkbread", "cornbread"], game.App.locales.Select(l => l.name));
    }

    [Fact]
    public void A_material_saved_without_a_name_shows_a_question_mark_in_the_box_and_is_logged_once()
    {
        // Two nameless materials, one null and one empty, must both show "?" yet lead to a single
        // line in the log.
        using var shop = new ReturningGame(setUp: save =>
        {
            save.my_materials.Add(new FoodItem(2, null!, "M", 2, 1, "cfood2", "ffood2", "tfood2"));
            save.my_materials.Add(new FoodItem(3, "", "M", 2, 1, "cfood3", "ffood3", "tfood3"));
        });

        shop.OpenBox();
        // Going to the other tab and back lists the cells again, which would log the missing names
        // a second time if each listing did so.
        shop.Game.Player.Tap("mixSideTabBtn");
        shop.Game.Player.Tap("mixMainTabBtn");
        shop.Game.Frames(1);

        Assert.Equal("?", shop.Find("material2/nameText").GetComponent<Label>()!.Text);
        Assert.Equal("?", shop.Find("material3/nameText").GetComponent<Label>()!.Text);
        Assert.Equal("우유식빵", shop.Find("material1/nameText").GetComponent<Label>()!.Text);
        Assert.Single(shop.Game.Logs.Errors, l => l.Contains("without a key", StringComparison.Ordinal));
    }

    /// <summary>
    /// 84 is 42 keys times two languages, so adding a key means raising this number by two.
    /// </summary>
    [Fact]
    public void The_Korean_and_English_display_names_of_42_keys_are_known() => Assert.Equal(84, LocaleNames.Count);

    [Theory]
    [InlineData("ko", "egg", "[달걀]")]
    [InlineData("en", "egg", "[Egg]")]
    [InlineData("ko", "no-such-key", "[no-such-key]")]
    public void A_text_shows_between_its_prefix_and_suffix_and_a_missing_key_shows_itself(string language, string key, string shown)
    {
        using var game = new HeadlessGame(language: language);
        game.UntilShown("startBtn");
        var label = game.Find("verText").GetComponent<Label>()!;

        // The version label is only borrowed as a place to write. The prefix and suffix show that
        // a missing key is wrapped like any other text: "[no-such-key]".
        game.App.setStrText(game.Services.Strings, label, key, "[", "]");

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void The_language_button_switches_to_English_keeps_the_state_as_it_stands_and_is_remembered()
    {
        // Not a using declaration, because the variable is given the relaunched game further down;
        // the finally block disposes whichever game it holds at the end.
        var game = new HeadlessGame(prepare: SaveFiles.With(SaveFiles.Returning()));
        try
        {
            game.UntilShown("startBtn");
            Assert.Equal("시작하기", StartLabel(game));
            // 123 is saved and 999 is not. A switch that restored the shop from the old save would
            // bring back 123, so finding 999 in memory and on disk shows that it saved first.
            game.App.coin = 123;
            game.Run("raise saveData");
            game.App.coin = 999;

            game.Wait(0.4); // the notice has popped up
            game.Player.Tap("closeNotiPopupBtn");
            game.Player.Tap("toEnglishBtn");
            game.UntilShown("toKoreanBtn", 1);
            game.UntilShown("startBtn", 1);

            Assert.Equal("en", game.Services.Strings.SelectedLanguage);
            Assert.Equal("Start", StartLabel(game));
            // What changed since the last save is written before the start restores from it.
            Assert.Equal(999, game.App.coin);
            Assert.Equal(999, SaveFiles.Read(game.DataDir).coin);
            var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.DataDir, "settings.json"))).RootElement;
            Assert.Equal("en", settings.GetProperty("language").GetString());

            // Passing null for the language leaves the choice to the settings file, which is what
            // must bring English back.
            game = game.Relaunch(language: null);
            game.UntilShown("startBtn");
            Assert.Equal("en", game.Services.Strings.SelectedLanguage);
            Assert.Equal("Start", StartLabel(game));
            game.Run("""expect visible toKoreanBtn""");
        }
        finally { game.Dispose(); }
    }

    [Fact]
    public void Without_the_string_table_the_game_starts_showing_keys()
    {
        var empty = Directory.CreateTempSubdirectory("toastcats-content-").FullName;
        try
        {
            var save = SaveFiles.Returning();
            save.my_materials.Add(new FoodItem(2, "Milk Bread", "M", 2, 1, "cfood2", "ffood2", "tfood2"));
            // Declared inside the try, so the game is disposed before the finally block deletes
            // its folder.
            using var game = new HeadlessGame(prepare: SaveFiles.With(save), contentDir: empty);
            game.UntilShown("startBtn");
            game.Frames(3);

            Assert.Contains(game.Logs.Errors, l => l.StartsWith("Could not load String Table", StringComparison.Ordinal));
            Assert.Empty(game.App.locales);
            Assert.Equal("ui-start", StartLabel(game));
            // Without a table there is nothing to turn the display name into a key with, so it
            // must stay as it is and not be lost.
            Assert.Equal("Milk Bread", game.App.my_materials[^1].name);
            game.Run("""expect text verText == "ver 2.14" """);
        }
        finally { Directory.Delete(empty, recursive: true); }
    }

    [Fact]
    public void A_damaged_line_of_the_string_table_is_skipped_and_logged_and_the_rest_is_used()
    {
        var content = Directory.CreateTempSubdirectory("toastcats-content-").FullName;
        try
        {
            var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "LocaleData.tsv")).ToList();
            // The faulty lines go in directly before ui-start, so the start label further down
            // proves that reading went on past them.
            int start = lines.FindIndex(l => l.StartsWith("ui-start\t", StringComparison.Ordinal));
            lines.Insert(start, "ui-broken only one tab\there");
            lines.Insert(start, "\tno key\tat all");
            // Together with the two inserted lines this makes three faults of different kinds: a
            // missing column, an empty key and a row with nothing but its key. Hence the three log
            // lines expected below.
            lines[1] = lines[1].Split('\t')[0]; // the first row cut after its key
            File.WriteAllLines(Path.Combine(content, "LocaleData.tsv"), lines);
            File.Copy(Path.Combine(AppContext.BaseDirectory, "GameSettings.json"), Path.Combine(content, "GameSettings.json"));

            using var game = new HeadlessGame(contentDir: content);
            game.UntilShown("startBtn");
            game.Frames(3);

            Assert.Equal("시작하기", StartLabel(game));
            Assert.Equal(3, game.Logs.Errors.Count(l => l.StartsWith("LocaleData.tsv line ", StringComparison.Ordinal)));
            Assert.NotEmpty(game.App.locales);
        }
        finally { Directory.Delete(content, recursive: true); }
    }
}

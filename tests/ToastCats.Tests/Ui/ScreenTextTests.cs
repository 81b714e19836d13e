/*
 * Plays the game headless by script and checks that no Korean is left on its screens when the
 * language is English, and that each cat's page follows the chosen language. A texts step in a
 * script writes what the current screen says to a screen-*.json file in the game's data folder;
 * Screens reads those files back, and NoKorean counts them and searches them for Hangul. The
 * scripts are walks in which a step relies on the screen the one before it left open, so moving or
 * removing a step can break later ones. A new texts step also needs the expected count raised.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using ToastCats.Game.Content;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Ui;

/// <summary>Every screen read whole through the scenario's texts step, in English and in Korean.</summary>
public partial class ScreenTextTests
{
    /// <summary>
    /// Matches one Hangul character, whether a separate letter, a compatibility letter or a whole
    /// syllable, so a single one left in a text is enough to report it.
    /// </summary>
    [GeneratedRegex(@"[\u1100-\u11FF\u3130-\u318F\uAC00-\uD7A3]")] private static partial Regex Hangul();

    static void Play(HeadlessGame game, string script)
    {
        // A script that stopped early would leave screens unwritten, so its failure is raised here
        // with the script's own message.
        var result = game.Script(script);
        Assert.True(result.Passed, result.Message);
    }

    /// <summary>Every screen a texts step wrote so far, by its file name, as path → text.</summary>
    static Dictionary<string, Dictionary<string, string>> Screens(HeadlessGame game) => Directory.GetFiles(game.DataDir, "screen-*.json").ToDictionary(
            f => Path.GetFileNameWithoutExtension(f),
            f => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(f))!);

    /// <summary>
    /// Takes the number of screens too, because an empty set would hold no Korean either. Two texts
    /// steps given the same file name leave one file and so also miss the count.
    /// </summary>
    static void NoKorean(Dictionary<string, Dictionary<string, string>> screens, int expected)
    {
        Assert.Equal(expected, screens.Count);
        // The language's own name, 한국어, is let through only when it is the entire text; inside a
        // longer text it is reported. Each find is listed as screen, path and text, so a failure
        // names the label to translate.
        var korean = screens.SelectMany(s => s.Value.Where(t => t.Value != "한국어" && Hangul().IsMatch(t.Value)).Select(t => $"{s.Key}: {t.Key} = {t.Value}"));
        Assert.Empty(korean);
    }

    [Fact]
    public void The_first_run_in_English_shows_no_Korean()
    {
        using var game = new HeadlessGame(language: "en");
        Play(game, """
            until visible startBtn 5
            texts screen-title.json
            tap startBtn
            until visible closeNotiPopupBtn 2
            wait 0.4
            texts screen-notice.json
            tap closeNotiPopupBtn
            wait 0.4
            texts screen-line1.json
            expect text talkText == "The toast shop my parents left me."
            tap clickTalkNextBtn
            wait 0.3
            texts screen-line2.json
            tap clickTalkNextBtn
            wait 1.2
            texts screen-line3.json
            tap clickTalkNextBtn
            wait 0.3
            texts screen-line4.json
            tap clickTalkNextBtn
            wait 0.3
            texts screen-hint1.json
            """);
        // The title, the notice, four lines of talk and the first hint make seven.
        NoKorean(Screens(game), 7);
    }

    [Fact]
    public void The_shop_book_alerts_quest_level_up_bonuses_ads_settings_and_game_over_in_English_show_no_Korean()
    {
        using var shop = new ReturningGame(2, app => { app.heart = 9; app.coin = 500; }, language: "en", extraFoods: [7]);
        var game = shop.Game;
        // Raising the event brings up the alert although the player has 500 coins. The tap on it
        // comes before the box is opened, as the next steps need the screen beneath.
        game.Run("raise noCoinPopup\nframes 1\ntexts screen-no-coins.json\ntap alertBoxObj");
        shop.OpenBox();
        // Topping 6 is tapped before any bread is chosen, which is what calls up "Pick a bread
        // first."
        game.Run("tap mixSideTabBtn\nwait 0.3\ntap material6\nframes 1\ntexts screen-bread-first.json");
        // With bread 1 chosen first, these four picks end with "That's all it can hold." on the
        // screen for the next step to write. Food 7 is one of them, hence the extraFoods above.
        shop.Choose(1, 6, 18, 7);
        game.Run("texts screen-full.json");
        game.Player.Tap("reMakeBtn");
        shop.ServeToLevelUp();
        // The fever ad is written twice, after one frame and again after a wait of 5.05, so that
        // both its running and its earned texts are read.
        Play(game, """
            texts screen-level-up.json
            until visible okBtn 5
            tap okBtn
            wait 0.5
            texts screen-shop-bread.json
            tap shopSideTabBtn
            texts screen-shop-topping.json
            tap shopATabBtn
            texts screen-shop-furniture.json
            tap closeShopBtn
            until visible notifyPanel 3
            wait 0.6
            texts screen-quest.json
            tap clickQuestNotifyOkBtn
            wait 1
            tap openBookBtn
            wait 0.5
            texts screen-book.json
            tap book1/openBookInfoBtn
            wait 0.5
            texts screen-book-page.json
            expect text catNameText == "Snowy"
            tap closeBookInfoBtn
            tap closeBookBtn
            tap showBoxGameViewBtn
            wait 0.6
            texts screen-box-game.json
            key escape
            wait 0.5
            tap feverTimeBtn
            wait 0.5
            texts screen-fever.json
            tap feverTimeOkBtn
            frames 1
            texts screen-ad.json
            wait 5.05
            texts screen-ad-earned.json
            tap closeAdBtn
            wait 1.5
            tap eyesBtn
            wait 0.5
            texts screen-eyes.json
            tap showRewardEyesBtn
            frames 1
            wait 5.05
            tap closeAdBtn
            wait 1.5
            texts screen-eyes-view.json
            tap openSetupPanelBtn
            wait 0.5
            texts screen-settings.json
            tap clickSetupBtn
            wait 0.5
            """);
        shop.BakeTheWish();
        Play(game, "drag dragPlateObj to catGuest\nwait 2.1\nexpect visible feverAlert\ntexts screen-fever-x2.json");
        // Game over is raised directly and comes last, so no later step has to play on from it.
        Play(game, "wait 2\nraise gameOver\nframes 2\nexpect visible gameOverPanel\ntexts screen-game-over.json");
        // Screens takes what is in the folder at the moment of the call, so it is read after the
        // last script.
        var over = Screens(game);
        NoKorean(over, 19);
        // The three alerts share one label, so each wording has to come from its own file. Single
        // also fails when no path, or more than one, ends with the label's name.
        Assert.Equal(["Not enough coins.", "Pick a bread first.", "That's all\nit can hold."],
            new[] { "screen-no-coins", "screen-bread-first", "screen-full" }.Select(n => over[n].Single(t => t.Key.EndsWith("alertBoxText", StringComparison.Ordinal)).Value));
        Assert.Equal("Rookie can opener\n(Reach level 2 / 10 coins)", over["screen-quest"].Single(t => t.Key.EndsWith("questText", StringComparison.Ordinal)).Value);
        // Looked up by its whole path, not by its ending as the others are, so giving the object a
        // parent would make this lookup throw.
        Assert.Equal("Fever Time x2", over["screen-fever-x2"]["feverAlert"]);
        Assert.Equal("Game over", over["screen-game-over"].Single(t => t.Key.EndsWith("gameOverTitle", StringComparison.Ordinal)).Value);
    }

    // A save keeps each cat with the Korean name and note it was made with; the page shows its id's.
    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void Every_cats_page_shows_its_name_and_note_in_the_language_chosen(string language)
    {
        // The player is given the whole catalogue, so that each cat has a page to open.
        using var shop = new ReturningGame(setUp: app => app.my_cats = [.. CatCatalog.Build()], language: language);
        var catalogue = CatCatalog.Build().ToList();
        shop.Game.Run("tap openBookBtn\nwait 0.5");
        foreach (var cat in catalogue)
        {
            // The wheel would bring the cell into view; the test scrolls the book as far.
            shop.Find("bookScroll").GetComponent<ToastCats.Engine.Widgets.ScrollView>()!.Reveal(shop.Find($"book{cat.id}"));
            Play(shop.Game, $"tap book{cat.id}/openBookInfoBtn\nwait 0.3\ntexts screen-cat{cat.id}.json\ntap closeBookInfoBtn\nwait 0.3");
            // The folder is read again on each turn and holds the earlier cats' files too; the id
            // in the file name picks out this one.
            var page = Screens(shop.Game)[$"screen-cat{cat.id}"];
            string Shown(string name) => page.Single(t => t.Key.EndsWith(name, StringComparison.Ordinal)).Value;
            // The book's cell is read from the same file as the page opened over it. The id is
            // part of the ending because the other cells have a nameText as well.
            string cell = page.Single(t => t.Key.EndsWith($"book{cat.id}/nameText", StringComparison.Ordinal)).Value;
            // Korean must equal the catalogue word for word, while for English the three texts are
            // joined and searched for Hangul once.
            if (language == "ko") Assert.Equal((cat.name, cat.memo, cat.name), (Shown("catNameText"), Shown("catMemoText"), cell));
            else Assert.DoesNotMatch(Hangul(), Shown("catNameText") + Shown("catMemoText") + cell);
        }
    }

    [Fact]
    public void The_camera_keepsakes_albums_and_diary_in_English_show_no_Korean()
    {
        // Each cat the player has also gets its keepsake, which the page must show later, and the
        // diary is copied in through prepareMore so that it has days to list.
        using var shop = new ReturningGame(setUp: app => app.my_keepsakes = [.. app.my_cats.Select(c => c.id)], language: "en",
            prepareMore: dir => File.Copy(Path.Combine(GameFiles.RepoRoot, "tests", "scenarios", "keepsakes-and-diary", "data", "diary.json"), Path.Combine(dir, "diary.json"), overwrite: true));
        var game = shop.Game;
        // Read while the guest is still there, as the cat is destroyed before the id is used.
        int guest = shop.Guest.id;
        Play(game, "tap cameraBtn\nframes 2\nexpect visible photoNotice\ntexts screen-camera.json");
        // The camera is tapped once with the guest in the shop and once without, before the
        // guest's album and the shop's album are opened in turn.
        game.Scene.Destroy(shop.Find("catGuest"));
        Play(game, $"""
            frames 1
            tap cameraBtn
            frames 2
            tap openBookBtn
            wait 0.5
            tap book{guest}/openBookInfoBtn
            wait 0.5
            expect visible keepsakeImg
            expect visible albumStrip
            texts screen-page.json
            tap albumThumb1
            wait 0.5
            texts screen-photo.json
            tap photoDeleteBtn
            wait 0.5
            texts screen-delete.json
            tap photoDeleteCancelBtn
            tap photoCloseBtn
            tap closeBookInfoBtn
            wait 0.3
            tap shopAlbumBtn
            wait 0.5
            texts screen-shop-album.json
            tap closeShopAlbumBtn
            wait 0.3
            tap openKeepsakeShelfBtn
            wait 0.5
            texts screen-shelf.json
            tap keepsakeSlot{guest}
            texts screen-shelf-keepsake.json
            tap keepsakeSlot21
            texts screen-shelf-not-given.json
            tap closeKeepsakeShelfBtn
            tap closeBookBtn
            wait 0.3
            tap diaryBtn
            wait 0.5
            expect visible diaryDay1
            texts screen-diary.json
            """);
        var screens = Screens(game);
        NoKorean(screens, 9);
        Assert.Equal("24 Dec 2026", screens["screen-diary"].Single(t => t.Key.EndsWith("diaryDay1/dayDate", StringComparison.Ordinal)).Value);
    }
}

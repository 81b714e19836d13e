/*
 * Walks through the game's screens in both languages and measures how high the capitals of each
 * text would be in the smallest window. Play brings up a screen by script, Check lays out its
 * visible labels again with Measure in place of a real font, and CheckChart and Within cover what
 * Check does not: text drawn by the diary's chart, and text that runs over its lines. The helpers
 * add what they find to one shared list instead of failing, and each test asserts only at its end
 * that the list is empty, so one run reports all the screens.
 */
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Ui;

/// <summary>
/// At the smallest window, 540 × 960 (the canvas at 0.75), no text shown on any screen has capitals
/// under 14 pixels high, in either language.
/// </summary>
public class TextSizeTests
{
    // The window's font draws its capitals 0.652 of the size a text is drawn at.
    const float CapitalShare = 0.652f, SmallWindow = 0.75f, LeastCapital = 14;
    /// <summary>
    /// The design size that object rectangles are measured in; at 0.75 it gives the 540 × 960
    /// window.
    /// </summary>
    static readonly Rect Canvas = new(0, 0, 720, 1280);

    // A font-free stand-in for the window's font, a little wide of it: Latin letters 0.55 em, Hangul and the rest 1 em.
    static float Measure(string text, float size) => text.Sum(ch => ch < 128 ? 0.55f : 1f) * size;

    /// <summary>Each label shown now whose capitals, as it is laid out at rest, fall under the least height.</summary>
    static void Check(HeadlessGame game, string screen, List<string> faults)
    {
        // Goes through the labels that exist now, so a screen has to be open and settled before it
        // is checked.
        foreach (var label in game.Scene.AllComponents.OfType<Label>())
        {
            var o = label.Object;
            // Shown, where it is set, takes the place of Text, so that what is measured is what
            // the player reads.
            var text = label.Shown ?? label.Text;
            // Labels that are switched off, blank, fully transparent or wholly outside the canvas
            // are skipped, as nobody can read them.
            if (!label.IsActiveAndEnabled || text.Trim().Length == 0 || o.WorldAlpha <= 0 || !o.WorldRect.Overlaps(Canvas)) continue;
            // Fit may shrink the text towards MinSize to fit the width and the lines allowed, so
            // the size it returns is what counts and not the label's own.
            var fit = TextLayout.Fit(text, o.Size.X, label.Size, label.Wrap, label.MaxLines, label.MinSize, Measure);
            // At a scale of 1, a size of 30 gives 30 × 0.75 × 0.652 = 14.67 and passes, while 28
            // gives 13.69 and is reported. The limit lies near 28.6.
            float capital = fit.Size * o.WorldScale.Y * SmallWindow * CapitalShare;
            // The hundredth of a pixel allowed keeps rounding from failing a text that is exactly
            // at the limit.
            if (capital < LeastCapital - 0.01f) faults.Add($"{screen}: {o.Path} \"{text.Replace('\n', ' ')}\" at {fit.Size * o.WorldScale.Y:F1}: {capital:F1} px");
        }
    }

    static void Play(HeadlessGame game, string script)
    {
        // A failed script must end the test, or Check would measure the wrong screen and report it
        // under this one's name.
        var result = game.Script(script);
        Assert.True(result.Passed, result.Message);
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void No_text_of_the_first_run_is_too_small(string language)
    {
        using var game = new HeadlessGame(language: language);
        var faults = new List<string>();
        Play(game, "until visible startBtn 5\nwait 0.5");
        Check(game, "title", faults);
        Play(game, "tap startBtn\nuntil visible closeNotiPopupBtn 2\nwait 0.5");
        Check(game, "notice", faults);
        Play(game, "tap closeNotiPopupBtn\nwait 0.5");
        Check(game, "line 1", faults);
        Play(game, "tap clickTalkNextBtn\nwait 0.3\ntap clickTalkNextBtn\nwait 1.2\ntap clickTalkNextBtn\nwait 0.3\ntap clickTalkNextBtn\nwait 0.5");
        Check(game, "hint 1", faults);
        // The later hints are switched on directly instead of being played up to, and each is
        // switched off again so that the next is measured without it.
        foreach (var hint in new[] { "t2", "t3", "t4", "t5", "t6" })
        {
            game.Find(hint).SetActive(true);
            // Gives a hint time to finish appearing; measured during its pop-in, its scale would
            // make the text seem smaller than it comes to rest.
            game.Frames(40);
            Check(game, hint, faults);
            game.Find(hint).SetActive(false);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void No_text_of_the_shop_and_its_panels_and_popups_is_too_small(string language)
    {
        // The player starts with nine shop items, 27 to 35, already bought and three more foods,
        // so their names are among the texts measured.
        using var shop = new ReturningGame(2, app =>
        {
            (app.heart, app.coin) = (9, 500);
            app.buyed_shop_items.AddRange(Enumerable.Range(27, 9));
        }, language: language, extraFoods: [29, 10, 7]);
        var game = shop.Game;
        var faults = new List<string>();
        Check(game, "shop", faults);
        // A negative amount brings up the debt marker, whose text is not shown otherwise.
        game.Run("set coin -7\nraise updateHeartCoin\nframes 2");
        Check(game, "in debt", faults);
        // The coins are put back before going on, as the later steps visit the shop and its buying
        // popup.
        game.Run("set coin 500\nraise updateHeartCoin\nraise noCoinPopup\nwait 0.4");
        Check(game, "alert", faults);
        game.Run("tap alertBoxObj");
        shop.OpenBox();
        Check(game, "box: breads", faults);
        game.Run("tap mixSideTabBtn\nwait 0.4");
        Check(game, "box: toppings", faults);
        game.Run("tap closeMaterialBoxBtn\nwait 0.5");
        shop.ServeToLevelUp();
        game.Run("wait 1");
        Check(game, "level-up", faults);
        Play(game, "until visible okBtn 5\ntap okBtn\nwait 0.6");
        // Switched on by hand so that its text is measured along with the shop's first tab.
        shop.Find("rewardBtn").SetActive(true);
        Check(game, "shop: breads", faults);
        // Each step's script, then the screen it leaves.
        (string Script, string Screen)[] steps =
        [
            ("tap shopSideTabBtn\nwait 0.2", "shop: toppings"),
            ("tap shopATabBtn\nwait 0.2", "shop: furnishings"),
            ("tap shopMainTabBtn\nwait 0.2\ntap shopItem13/buyMaterialBtn\nwait 0.5", "buy"),
            ("tap shopBuyCancelBtn\nwait 0.3\ntap closeShopBtn\nuntil visible notifyPanel 3\nwait 0.6", "quest"),
            ("tap clickQuestNotifyOkBtn\nwait 1\ntap openBookBtn\nwait 0.6", "book"),
            ("tap book1/openBookInfoBtn\nwait 0.6", "page"),
            ("tap closeBookInfoBtn\ntap closeBookBtn\nwait 0.3\ntap showBoxGameViewBtn\nwait 0.6", "box game"),
            ("key escape\nwait 0.5\ntap feverTimeBtn\nwait 0.6", "fever"),
            ("tap feverTimeOkBtn\nframes 1\nwait 5.05", "ad"),
            ("tap closeAdBtn\nwait 1.5\ntap eyesBtn\nwait 0.6", "eyes"),
            ("tap showRewardEyesBtn\nframes 1\nwait 5.05\ntap closeAdBtn\nwait 1.5", "eyes view"),
            ("tap openSetupPanelBtn\nwait 0.6", "settings"),
            ("tap clickSetupBtn\nwait 0.5", "shop again"),
        ];
        // The order matters: each script starts from the screen the one before it left, with its
        // panels still open.
        foreach (var (script, screen) in steps)
        {
            Play(game, script);
            Check(game, screen, faults);
        }
        // These popups are switched on directly, without the events that would call for them, and
        // each is hidden again before the next.
        foreach (var popup in new[] { "followerPopup", "requestReviewObj", "updatePopup", "cloudSavePopup", "cloudLoadConfirmPopup", "cloudEmptyPopup", "keyHelpPanel", "quitNotice", "loadPopupObj", "imagePopupObj" })
        {
            game.Find(popup).SetActive(true);
            game.Frames(40);
            Check(game, popup, faults);
            game.Find(popup).SetActive(false);
        }
        Play(game, "raise gameOver\nwait 0.6");
        Check(game, "game over", faults);
        // The joined list is the failure message, one line for each text that is too small.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Nine keepsakes and twenty days of the diary, the last today.
    static readonly string Fixture = Path.Combine(GameFiles.RepoRoot, "tests", "scenarios", "keepsakes-and-diary", "data");

    /// <summary>Each text the diary's chart draws itself (its numbers and days) under the least height.</summary>
    static void CheckChart(HeadlessGame game, List<string> faults)
    {
        // The chart draws its numbers itself and has no labels for them, so Check cannot find
        // them. The frame is drawn into a recorder instead, and the texts centred within the chart
        // are kept.
        var chart = game.Find("diaryChart").WorldRect;
        var recorder = new ScreenLayoutTests.TextRecorder();
        game.Host.Draw(recorder);
        var drawn = recorder.Texts.Where(t => chart.Contains(t.Box.Center)).ToList();
        // Without this, a chart that drew nothing, or a diary that was not open, would pass.
        Assert.NotEmpty(drawn);
        // The recorded size is used as it was drawn, with no object scale to multiply by as in
        // Check.
        foreach (var (lines, _, size, _) in drawn)
            if (size * SmallWindow * CapitalShare < LeastCapital - 0.01f) faults.Add($"diary chart: \"{string.Join(" ", lines)}\" at {size:F1}");
    }

    // The camera's notice, a cat's page with its keepsake and album, a photo large and its confirm, the
    // shop's album, the shelf with a keepsake tapped and one not given yet, and the diary with its days.
    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void No_text_of_the_keepsakes_the_albums_the_diary_and_the_camera_is_too_small(string language)
    {
        using var shop = new ReturningGame(setUp: app => app.my_keepsakes = [.. app.my_cats.Select(c => c.id)], language: language,
            prepareMore: dir => File.Copy(Path.Combine(Fixture, "diary.json"), Path.Combine(dir, "diary.json"), overwrite: true));
        var game = shop.Game;
        // Needed for the page and shelf steps, which come after the guest has been destroyed.
        int guest = shop.Guest.id;
        var faults = new List<string>();
        Play(game, "tap cameraBtn\nframes 2\nexpect visible photoNotice");
        Check(game, "camera notice", faults);
        // The second camera tap is made with no cat in the shop, so both kinds of album are
        // visited below.
        game.Scene.Destroy(shop.Find("catGuest"));
        (string Script, string Screen)[] steps =
        [
            ("frames 1\ntap cameraBtn\nframes 2\nwait 5", "shop"),
            ($"tap openBookBtn\nwait 0.5\ntap book{guest}/openBookInfoBtn\nwait 0.6\nexpect visible keepsakeImg\nexpect visible albumStrip", "page"),
            ("tap albumThumb1\nwait 0.6\nexpect visible photoView", "photo"),
            ("tap photoDeleteBtn\nwait 0.6", "delete confirm"),
            ("tap photoDeleteCancelBtn\ntap photoCloseBtn\ntap closeBookInfoBtn\nwait 0.3\ntap shopAlbumBtn\nwait 0.6\nexpect visible shopAlbumStrip", "shop album"),
            ("tap closeShopAlbumBtn\nwait 0.3\ntap openKeepsakeShelfBtn\nwait 0.6", "shelf"),
            ($"tap keepsakeSlot{guest}\nwait 0.2", "shelf: keepsake"),
            ("tap keepsakeSlot21\nwait 0.2", "shelf: not given"),
            ("tap closeKeepsakeShelfBtn\ntap closeBookBtn\nwait 0.3\ntap diaryBtn\nwait 0.6\nexpect visible diaryDay1", "diary"),
        ];
        foreach (var (script, screen) in steps)
        {
            Play(game, script);
            Check(game, screen, faults);
        }
        // Runs while the diary is still open from the last step, as the chart has to be on the
        // screen to be drawn.
        CheckChart(game, faults);
        // The fixture has days in it, so the text for an empty diary has to be switched on by
        // hand.
        shop.Find("diaryEmptyText").SetActive(true);
        Check(game, "diary: empty", faults);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>A label held to a few lines whose text, at its least size, runs onto more.</summary>
    static void Within(HeadlessGame game, string name, List<string> faults)
    {
        // Check sees only the size. A text already at its least size can still need more lines
        // than allowed, and this catches that. A MaxLines of 0 counts as one line.
        var label = game.Find(name).GetComponent<Label>()!;
        var fit = TextLayout.Fit(label.Text, label.Object.Size.X, label.Size, label.Wrap, label.MaxLines, label.MinSize, Measure);
        if (fit.Lines.Length > Math.Max(1, label.MaxLines)) faults.Add($"{name} \"{label.Text}\" takes {fit.Lines.Length} lines");
    }

    // Every cat's page with its keepsake, and every keepsake tapped on the shelf: the longest names and words are among them.
    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void No_keepsake_s_name_or_words_is_too_small(string language)
    {
        // All the cats and all their keepsakes are given, so that the longest texts are certain to
        // come up.
        using var shop = new ReturningGame(setUp: app =>
        {
            app.my_cats = [.. ToastCats.Game.Content.CatCatalog.Build()];
            app.my_keepsakes = [.. app.my_cats.Select(c => c.id)];
        }, language: language);
        var game = shop.Game;
        var faults = new List<string>();
        Play(game, "tap openBookBtn\nwait 0.5");
        foreach (var cat in game.App.my_cats)
        {
            // A cell further down the book lies outside the view, where a tap would not reach it,
            // so it is scrolled in first.
            shop.Find("bookScroll").GetComponent<ScrollView>()!.Reveal(shop.Find($"book{cat.id}"));
            Play(game, $"tap book{cat.id}/openBookInfoBtn\nwait 0.4\nexpect visible keepsakeImg");
            Check(game, $"page {cat.id}", faults);
            Within(game, "keepsakeNameText", faults);
            Within(game, "keepsakeText", faults);
            Play(game, "tap closeBookInfoBtn\nwait 0.3");
        }
        Play(game, "tap openKeepsakeShelfBtn\nwait 0.6");
        foreach (var cat in game.App.my_cats)
        {
            Play(game, $"tap keepsakeSlot{cat.id}");
            // Shows that the tap chose a keepsake the player has, since measuring a question mark
            // would prove nothing about the names.
            Assert.NotEqual("?", shop.Find("keepsakeShelfName").GetComponent<Label>()!.Text);
            Check(game, $"shelf {cat.id}", faults);
            Within(game, "keepsakeShelfName", faults);
            Within(game, "keepsakeShelfMemo", faults);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}

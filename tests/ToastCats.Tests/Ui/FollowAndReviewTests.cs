/*
 * Checks what leaves the game for the web and what it pays or shows on the way: follow bonuses,
 * the pages behind the settings' buttons and the review request after a level-up. Scripts press
 * the real buttons, and the test shell records each address in Shell.Opened instead of needing a
 * browser, so the tests compare that list, order included. Other cases give it an address that is
 * not a web page, or a shell that can open nothing. Several scripts wait 0.4 after a popup opens
 * before tapping inside it.
 */
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Ui;

/// <summary>The follow bonuses, the maker's pages opened through the settings' addresses, and the review request.</summary>
public class FollowAndReviewTests
{
    /// <summary>
    /// The second press comes one frame after the first and must neither pay nor open the page
    /// again. At 50 coins a bonus, a second payment would show as 160 instead of 110.
    /// </summary>
    [Theory]
    [InlineData("bonusInstaBtn", "instaTakeView", "https://www.instagram.com/toastcats.game")]
    [InlineData("bonusYoutubeBtn", "youtubeTakeView", "https://www.youtube.com/@toastcats.game")]
    public void A_follow_bonus_pays_50_coins_once_over_two_presses_and_opens_the_page_once_for_the_quick_second(string button, string taken, string page)
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        game.Run($"""
            tap followBtn
            wait 0.4
            expect hidden {taken}
            tap {button}
            frames 1
            expect coin == 110
            expect visible {taken}
            expect text coin_text == "110"
            tap {button}
            frames 1
            expect coin == 110
            tap closeFollowerPopupBtn
            frames 1
            expect hidden followerPopup
            """);
        Assert.Equal([page], game.Shell.Opened);
        // The file is read while the game still runs, so the bonus must have been saved by then
        // and not only on leaving.
        Assert.Contains("\"coin\":110", File.ReadAllText(game.SavePath));

        // The mark of a bonus taken shows whenever the popup opens again, from the settings too.
        game.Run($"""
            tap openSetupPanelBtn
            wait 0.4
            tap showFollowerPopupBtn
            wait 0.4
            expect visible {taken}
            """);
    }

    /// <summary>
    /// The bonus is paid even though no page opens: the coins hang on the press, not on the
    /// address.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void A_page_address_that_is_not_http_or_https_opens_nothing_and_is_logged(string address)
    {
        // The game reads its content from this folder instead of the usual one, so the texts are
        // copied in beside the settings file written here.
        var content = Directory.CreateTempSubdirectory("toastcats-content-").FullName;
        File.Copy(Path.Combine(AppContext.BaseDirectory, "LocaleData.tsv"), Path.Combine(content, "LocaleData.tsv"));
        // With two dollar signs only doubled braces insert a value, and the single ones stay plain
        // JSON. The address goes in unescaped, so a row must not hold quotes or backslashes.
        File.WriteAllText(Path.Combine(content, "GameSettings.json"), $$"""{ "version": "2.14", "urls": { "instagram": "{{address}}" } }""");
        var save = SaveFiles.Returning();
        // The save already knows version 2.14, the same one the settings file names, with its
        // count at 3. The script can then go from Start to followBtn with no notice to close in
        // between.
        save.updateVers.Add(new UpdateVer("2.14") { popupCnt = 3 });
        using var game = new HeadlessGame(prepare: SaveFiles.With(save), contentDir: content);
        try
        {
            game.Run("""
                until visible startBtn 5
                tap startBtn
                wait 1
                tap followBtn
                wait 0.4
                tap bonusInstaBtn
                frames 1
                expect coin == 110
                """);
            Assert.Empty(game.Shell.Opened);
            // Exactly one error must name the setting, so whoever edits the file can tell which
            // address was refused.
            Assert.Single(game.Logs.Errors, l => l.Contains("\"instagram\"", StringComparison.Ordinal));
        }
        finally { Directory.Delete(content, recursive: true); }
    }

    // A button mashed opens its page once; tapped again a moment later, it opens it again.
    [Fact]
    public void The_settings_and_the_notice_open_the_pages_their_buttons_name_once_a_tap_however_quick()
    {
        // Three quick taps on feedbackBtn count as one, and the tap after the clock moves on by a
        // second opens the page again. catOwnersBtn is tapped right before them and still opens
        // its own page, so one button's tap does not hold back another's.
        using var shop = new ReturningGame();
        shop.Game.Run("""
            tap openSetupPanelBtn
            wait 0.4
            tap catOwnersBtn
            tap feedbackBtn
            tap feedbackBtn
            tap feedbackBtn
            tap noticeBtn
            wait 0.4
            tap notiMoreBtn
            tap closeNotiPopupBtn
            frames 1
            expect visible setupPanel
            clock +1s
            tap feedbackBtn
            """);
        const string feedback = "https://forms.gle/toastcats-feedback";
        // Four entries for six taps on page buttons: the two extra feedback taps leave no trace,
        // and the order is that of the taps.
        Assert.Equal(["https://toastcats.notion.site/cat-owners", feedback, "https://toastcats.notion.site/notice", feedback], shop.Game.Shell.Opened);
    }

    [Theory]
    [InlineData("ko", "웹 페이지를 여는 프로그램이 없습니다. 브라우저에서 이 주소를 열어 주세요: https://forms.gle/toastcats-feedback")]
    [InlineData("en", "No program here opens web pages. Open this address in a browser: https://forms.gle/toastcats-feedback")]
    public void Without_a_program_that_opens_pages_the_player_is_shown_the_address(string language, string notice)
    {
        using var shop = new ReturningGame(language: language);
        // The shell now reports that it cannot open a page, and the game must answer with a popup
        // holding the address, in the player's language.
        shop.Game.Shell.Opens = false;
        shop.Game.Run($"""
            tap openSetupPanelBtn
            wait 0.4
            tap feedbackBtn
            until visible saveNoticePopup 1
            expect text saveNoticeText == "{notice}"
            wait 0.4
            tap saveNoticeOkBtn
            frames 2
            expect hidden saveNoticePopup
            expect visible setupPanel
            """);
    }

    /// <summary>
    /// The rows put levels that ask beside neighbours that do not, such as 3 between 2 and 4, so a
    /// rule like "from level 3 on" would fail.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(6, true)]
    [InlineData(10, true)]
    [InlineData(13, true)]
    [InlineData(14, false)]
    public void The_level_up_popups_OK_asks_for_a_review_at_levels_3_6_10_and_13(int level, bool asks)
    {
        // The level is set and the popup raised directly, without earning it by serving. OK has to
        // lead to the shop panel at every level here, whether or not the request shows.
        using var shop = new ReturningGame();
        shop.Game.Run($"""
            set now_lv {level}
            raise showLvUp
            wait 2.1
            tap okBtn
            frames 1
            expect visible shopPanel
            """);
        Assert.Equal(asks, shop.Shown("requestReviewObj"));
        // At the other levels there is no request to answer, so the test ends here.
        if (!asks) return;
        shop.Game.Run("""
            wait 0.4
            tap requestReviewOKBtn
            frames 1
            expect hidden requestReviewObj
            """);
        Assert.Equal(["https://toastcats.game/store/game.toastcats.shop"], shop.Game.Shell.Opened);
    }

    /// <summary>
    /// Level 3 is one that asks, so there is a request to put off.
    /// </summary>
    [Fact]
    public void Later_hides_the_review_request_and_opens_nothing()
    {
        using var shop = new ReturningGame();
        shop.Game.Run("""
            set now_lv 3
            raise showLvUp
            wait 2.1
            tap okBtn
            wait 0.4
            tap closeRequestReviewBtn
            frames 1
            expect hidden requestReviewObj
            """);
        Assert.Empty(shop.Game.Shell.Opened);
    }
}

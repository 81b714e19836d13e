/*
 * Plays the first run up to a chosen point, breaks it off there and checks where it goes on.
 * Scripts are joined from text fragments: one table quits and relaunches the game, the other
 * switches the language, which leads back to the title within the same launch. Both then press
 * Start and run the row's own checks, and they share the fragments for the hints, the open box and
 * the first toast. A last test starts from saves whose step lies at or past the end of the
 * dialogue. Every fragment that has another one joined after it must end in a line break, or two
 * commands run together.
 */
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Ui;

/// <summary>A new player who quits somewhere in the first run finds it going on at the next launch.</summary>
public class FirstRunResumeTests
{
    /// <summary>
    /// The rows compare the talk text exactly, so a change to the dialogue's wording has to be made
    /// in these constants too.
    /// </summary>
    const string Line0 = "부모님이 물려주신 토스트가게.";
    const string Line1 = "손님이 없다. 월세를 내야하는데..";
    // After a switch to English the lines go on in English.
    const string EnglishLine0 = "The toast shop my parents left me.";
    const string EnglishLine1 = "Not a single customer. And the rent is due...";

    // The second launch shows the notice once more, on the title.
    const string Relaunched = """
        until visible closeNotiPopupBtn 5
        wait 0.4
        tap closeNotiPopupBtn
        tap startBtn
        frames 2

        """;

    // The first toast paid for: the bread and the topping the first guest wishes for, then Bake.
    const string FirstToast = FirstRun.ToFirstHint + """
        tap t1
        wait 0.3
        tap t2
        tap openMaterialBtnObj
        wait 0.5
        tap material1
        wait 0.3
        tap material6
        wait 0.3
        tap t4
        wait 0.3
        tap t5
        tap makeFoodBtn
        expect coin == 56

        """;

    // The toast waits finished on its plate with the hint to serve it, and serving it ends the first run.
    const string ServeTheFirstToast = """
        until visible catGuest/likeBoxObj 3
        expect coin == 56
        expect visible dragPlateObj
        expect visible t6
        expect hidden talkPanel
        drag dragPlateObj to catGuest
        expect hidden t6
        wait 4.2
        expect is_run_first == false
        expect now_talk == 15
        expect visible openMaterialBtnObj
        """;

    // Stops and checks both tables share: the first hint, and the box open at its first hint.
    const string FirstHintAgain = """
        until visible catGuest/likeBoxObj 3
        expect hidden talkPanel
        expect visible t1
        tap t1
        expect visible t2
        """;

    /// <summary>
    /// The escaped line breaks matter, the last one included: rows add further commands straight
    /// after this text.
    /// </summary>
    const string BoxOpen = FirstRun.ToFirstHint + "tap t1\nwait 0.3\ntap t2\ntap openMaterialBtnObj\nwait 0.5\nexpect visible t3\n";

    /// <summary>
    /// The relaunched or switched game comes back with the box closed, so t3 has to stay hidden
    /// until the box is opened again. The blank last line ends the text with a line break, because
    /// a row adds its key presses to it.
    /// </summary>
    const string BoxHintsAgain = """
        until visible catGuest/likeBoxObj 3
        expect hidden talkPanel
        expect hidden t3
        tap openMaterialBtnObj
        wait 0.5
        expect visible t3

        """;

    /// <summary>
    /// Each row holds a name for the failure message, the script up to the quit and the script
    /// after Start is pressed again. The rows show what outlives a quit: a line tapped away stays
    /// passed, so quitting after the first line resumes at the second. Ingredients chosen but not
    /// baked are gone, so the topping hint falls back to t3. A toast paid for is kept, and coin is
    /// still 56, neither charged again nor paid back.
    /// </summary>
    public static TheoryData<string, string, string> Quits => new()
    {
        {
            "at the update notice",
            "until visible startBtn 5\ntap startBtn\nuntil visible closeNotiPopupBtn 2\n",
            $"""
            until visible talkPanel
            expect text talkText == "{Line0}"
            tap clickTalkNextBtn
            expect text talkText == "{Line1}"
            tap clickTalkNextBtn
            until visible catGuest/likeBoxObj 3
            """
        },
        {
            "after the first line",
            FirstRun.ToFirstLine + "tap clickTalkNextBtn\nframes 2\n",
            $"""
            until visible talkPanel
            expect text talkText == "{Line1}"
            tap clickTalkNextBtn
            expect hidden talkPanel
            until visible catGuest/likeBoxObj 3
            until visible talkPanel
            expect text talkText == "어? 고양이잖아.(식빵 굽고있음)"
            """
        },
        {
            "at the first hint",
            FirstRun.ToFirstHint,
            FirstHintAgain
        },
        {
            "with the box open",
            BoxOpen,
            BoxHintsAgain + """
            key 1
            expect hidden t3
            key back
            wait 0.5
            expect is_run_first == false
            """
        },
        {
            "at the topping hint",
            FirstRun.ToFirstHint + "tap t1\nwait 0.3\ntap t2\ntap openMaterialBtnObj\nwait 0.5\ntap material1\nwait 0.3\ntap material18\nwait 0.3\nexpect visible t4\n",
            """
            until visible catGuest/likeBoxObj 3
            expect hidden talkPanel
            expect hidden t4
            tap openMaterialBtnObj
            wait 0.5
            expect visible t3
            """
        },
        {
            "with the first toast baking",
            FirstToast + "frames 1\n",
            ServeTheFirstToast
        },
        {
            "with the first toast on its plate",
            FirstToast + "wait 5\nexpect visible t6\n",
            ServeTheFirstToast
        },
    };

    [Theory]
    [MemberData(nameof(Quits))]
    public void A_first_run_quit_goes_on_at_the_next_launch(string when, string beforeQuit, string afterRelaunch)
    {
        // Relaunch puts a new game into this variable, which a using declaration does not allow,
        // so the finally block disposes whichever game it holds last.
        var game = new HeadlessGame();
        try
        {
            game.Run(beforeQuit);
            // The run is ended before the relaunch, as when a player quits, so the next launch has
            // only what was kept to go on from.
            game.Host.EndRun();
            game = game.Relaunch();
            // Script returns its result instead of being left to fail by itself, so the message
            // can say at which quit point the row broke.
            var result = game.Script(Relaunched + afterRelaunch);
            Assert.True(result.Passed, $"quit {when}: {result.Message}");
        }
        finally { game.Dispose(); }
    }

    // From the settings, the title in English, then Start: no notice this time, the same launch.
    const string LanguageSwitched = """
        tap openSetupPanelBtn
        wait 0.4
        tap toEnglishBtn
        frames 1
        until visible toKoreanBtn 5
        tap startBtn
        frames 2

        """;

    /// <summary>
    /// The same three columns as Quits, with a language switch in place of the quit. A line still
    /// on screen at the switch is shown again in English, not skipped: a switch at the first line
    /// expects the first line. The baking row goes on to the second guest, where t3 must stay
    /// hidden because serving the first toast ended the first run. Its added text starts with a
    /// blank line, since ServeTheFirstToast has no line break at its end.
    /// </summary>
    public static TheoryData<string, string, string> Switches => new()
    {
        {
            "at the first line",
            FirstRun.ToFirstLine,
            $"""
            until visible talkPanel
            expect text talkText == "{EnglishLine0}"
            tap clickTalkNextBtn
            expect text talkText == "{EnglishLine1}"
            """
        },
        {
            "at the second line",
            FirstRun.ToFirstLine + "tap clickTalkNextBtn\nwait 0.3\n",
            $"""
            until visible talkPanel
            expect text talkText == "{EnglishLine1}"
            tap clickTalkNextBtn
            expect hidden talkPanel
            until visible catGuest/likeBoxObj 3
            """
        },
        {
            "at the guest's line",
            FirstRun.ToFirstLine + "tap clickTalkNextBtn\nwait 0.3\ntap clickTalkNextBtn\nwait 1.2\nexpect visible talkPanel\n",
            """
            until visible catGuest/likeBoxObj 3
            until visible talkPanel
            expect text talkText == "Oh? A cat! (sitting like a loaf of bread)"
            tap clickTalkNextBtn
            expect text talkText == "Bread... is it asking for toast?"
            """
        },
        {
            "at the first hint",
            FirstRun.ToFirstHint,
            FirstHintAgain
        },
        {
            "with the box open",
            BoxOpen,
            BoxHintsAgain
        },
        {
            "with the first toast baking",
            FirstToast + "frames 1\n",
            ServeTheFirstToast + """

            until visible catGuest/likeBoxObj 3
            tap openMaterialBtnObj
            wait 0.5
            expect hidden t3
            """
        },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_language_switch_in_the_first_run_goes_on_where_it_stood(string when, string beforeSwitch, string afterSwitch)
    {
        // One game serves the whole script, since the switch returns to the title without a
        // relaunch, and so a plain using is enough here.
        using var game = new HeadlessGame();
        var result = game.Script(beforeSwitch + LanguageSwitched + afterSwitch);
        Assert.True(result.Passed, $"switch {when}: {result.Message}");
    }

    /// <summary>
    /// Step 15 is where a finished first run stands, and 149 is far beyond it. With no line left to
    /// show at either, the talk panel must stay hidden, yet the guest still comes and the box still
    /// leads from t3 to t4.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(149)]
    public void A_first_run_saved_past_its_last_step_shows_the_guest_and_the_box_hints(int step)
    {
        using var game = FirstRun.SavedAt(step);
        game.Run("""
            until visible startBtn
            tap startBtn
            until visible catGuest/likeBoxObj 3
            expect hidden talkPanel
            tap openMaterialBtnObj
            wait 0.5
            expect visible t3
            tap material1
            expect hidden t3
            wait 0.3
            tap material6
            expect visible t4
            """);
    }
}

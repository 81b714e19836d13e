/*
 * Plays the box game on a returning save and checks the bar, the views, the coins and the saved
 * fields. A game starts at stage 1 of 79, so 78 counted taps finish it; then come a payout on a
 * button, a 30-minute break and, after the third game of a date, a closed box. Two times run
 * apart: Wait moves the game's frames and animations, while the device clock, which breaks and
 * dates go by, moves only when a test sets or advances it. Tests of a restart relaunch on the same
 * data folder, so what they see has passed through the save.
 */
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

/// <summary>The box-cat game played as a player would: taps, the break, the day's limit, restarts.</summary>
public class BoxGameTests
{
    /// <summary>
    /// The bar's width at stage 79. Each stage adds 472 / 79, about 5.97 units, so stage 1 already
    /// shows a sliver.
    /// </summary>
    const float FullBar = 472;
    static readonly DateTime Morning = HeadlessGame.Start;

    static bool Shown(HeadlessGame game, string name) => game.Find(name).ActiveInHierarchy;
    static float Bar(HeadlessGame game) => game.Find("boxBarObj").Size.X;
    static string Text(HeadlessGame game, string name) => game.Find(name).GetComponent<Label>()!.Text;
    static string? BoxPicture(HeadlessGame game) => game.Find("boxObj").GetComponent<Image>()!.RequestedPicture;

    /// <summary>
    /// The wait outlasts the animation that plays when the box appears; a tap before its end is not
    /// counted.
    /// </summary>
    static void Open(HeadlessGame game)
    {
        game.Player.Tap("showBoxGameViewBtn");
        game.Wait(0.6);
    }

    /// <summary>Taps the box 78 times, each after the animation it waits for; returns the bar after each tap.</summary>
    static List<float> PlayOneGame(HeadlessGame game)
    {
        // Expects an open view with a box at stage 1 that takes taps. The taps lead from stage 1
        // to 79, so the list holds the bar at stages 2 to 79.
        var bars = new List<float>();
        for (int i = 0; i < 78; i++)
        {
            // Checked before each tap, so a game that finished after 77 taps or fewer would fail
            // here.
            Assert.False(Shown(game, "completeBoxPopup"), $"complete before tap {i + 1}");
            game.Player.Tap("touchBtnObj");
            // Read before the wait: the bar must move with the tap itself, not with the animation
            // after it.
            bars.Add(Bar(game));
            game.Wait(0.6);
        }
        return bars;
    }

    /// <summary>A restart on the same data folder with the device clock at the given time from the first frame.</summary>
    static HeadlessGame RestartAt(HeadlessGame game, DateTime at) => StartAt(game.Relaunch(), at);

    /// <summary>A game not yet started, started with the device clock at the given time from the first frame.</summary>
    static HeadlessGame StartAt(HeadlessGame game, DateTime at)
    {
        // The clock is set before UntilShown runs the first frame, so that whatever the start
        // reads of the date and the break already goes by this time.
        game.Services.Clock.SetTo(at);
        game.UntilShown("startBtn");
        game.Player.Tap("startBtn");
        game.Frames(3);
        return game;
    }

    [Fact]
    public void A_game_waits_for_its_first_animation_takes_78_taps_pays_30_on_the_button_and_rests_for_30_minutes()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        int coins = shop.App.coin;
        game.Player.Tap("showBoxGameViewBtn");
        // This tap comes straight after the opening, inside the first animation, and must be lost:
        // the box stays at box1 and the bar at one stage.
        game.Player.Tap("touchBtnObj");
        Assert.Equal("box1", BoxPicture(game));
        Assert.Equal(FullBar / 79, Bar(game), 3);
        game.Wait(0.6);

        var bars = PlayOneGame(game);

        // Tap 1 gives 472 * 2 / 79, about 11.95, and tap 78 the full 472. The comparer allows for
        // float rounding.
        Assert.Equal(Enumerable.Range(2, 78).Select(n => FullBar * n / 79), bars, (a, b) => Math.Abs(a - b) < 0.01f);
        Assert.Equal(11, shop.App.makeBoxCount);
        Assert.Equal("11", Text(game, "makingBoxCntText"));
        Assert.Equal(1, shop.App.dailyBoxGameCount);
        Assert.Equal("2026-12-24", shop.App.completeBoxGameDate);
        // Exactly the start time, although 78 waits of 0.6 s went by: waits do not move the device
        // clock.
        Assert.Equal(Morning, shop.App.delayBoxGameTime);
        Assert.Equal(Morning.AddMinutes(30), shop.App.delayBoxGameRenewTime);
        Assert.True(Shown(game, "breakTimeView"));
        Assert.True(Shown(game, "breakCatObj"));
        Assert.False(Shown(game, "touchBtnObj"));
        Assert.False(Shown(game, "boxObj"));
        // The finished game has not paid yet; the 30 coins come with the tap on the button below.
        Assert.Equal(coins, shop.App.coin);

        game.Player.Tap("addCoinBtn");
        Assert.Equal(coins + 30, shop.App.coin);
        Assert.False(Shown(game, "completeBoxPopup"));
        // Read from the file and not from memory: the payout must be on disk as soon as it is
        // taken.
        Assert.Equal(coins + 30, SaveFiles.Read(game.DataDir).coin);

        // Advancing the clock alone changes no text; the wait lets the countdown run once more and
        // read it. One second off 30:00 is 29:59, and 25 minutes more leave 04:59.
        game.Services.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Wait(1.05);
        Assert.Equal("29:59", Text(game, "breakTimeText"));
        game.Services.Clock.Advance(TimeSpan.FromMinutes(25));
        game.Wait(1);
        Assert.Equal("04:59", Text(game, "breakTimeText"));
        game.Run("""
            tap hideBoxGameViewBtn
            wait 0.3
            expect hidden boxGameView
            """);

        // 29 of the 30 minutes have passed by the device clock, so the restarted game must count
        // on from 01:00 and not begin a new break.
        var restarted = RestartAt(game, Morning.AddMinutes(29));
        try
        {
            Open(restarted);
            Assert.True(Shown(restarted, "breakTimeView"));
            Assert.Equal("01:00", Text(restarted, "breakTimeText"));
            restarted.Services.Clock.Advance(TimeSpan.FromSeconds(59));
            restarted.Wait(1);
            Assert.True(Shown(restarted, "breakTimeView"));
            Assert.Equal("00:01", Text(restarted, "breakTimeText"));
            // The loop that finds the break over brings a fresh box back at tap 1.
            restarted.Services.Clock.Advance(TimeSpan.FromSeconds(1));
            // Long enough for one turn of the countdown, about a second, and then the new box's
            // first animation of up to 0.6 s, so that the tap below counts.
            restarted.Wait(1.6);
            Assert.False(Shown(restarted, "breakTimeView"));
            Assert.True(Shown(restarted, "touchBtnObj"));
            Assert.Equal(FullBar / 79, Bar(restarted), 3);
            restarted.Player.Tap("touchBtnObj");
            Assert.Equal("box2", BoxPicture(restarted));
        }
        finally { restarted.Dispose(); }
    }

    [Fact]
    public void The_box_fills_its_card_and_its_tap_target_stays_clear_of_the_cards_controls()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        Open(game);
        var card = game.Find("boxGameCard").WorldRect;
        var box = game.Find("boxObj").WorldRect;
        Assert.True(box.Width >= 0.85f * card.Width, $"the box is {box.Width} wide in a card of {card.Width}");
        // The intersection equals the box only if the box lies wholly inside the card.
        Assert.Equal(card.Intersect(box), box);

        var touch = game.Find("touchBtnObj").WorldRect;
        foreach (var control in new[] { "hideBoxGameViewBtn", "makingBoxCnt", "boxBarTrack", "touchHint" })
            Assert.False(touch.Overlaps(game.Find(control).WorldRect), $"the box's tap target covers {control}");
        var hint = game.Find("touchHint").WorldRect;
        // Y grows downwards, so the hint's bottom must be a smaller number than the bar's top.
        Assert.True(hint.Bottom < game.Find("boxBarTrack").WorldRect.Y, "the hint sits between the box and the bar");
    }

    [Fact]
    public void A_quit_before_the_finished_games_coins_are_taken_shows_them_again_at_the_next_start()
    {
        var game = new ReturningGame().Game;
        int coins = game.App.coin;
        Open(game);
        PlayOneGame(game);
        Assert.True(Shown(game, "completeBoxPopup"));
        // The game is left with the popup open and the button untouched, so the coins due are
        // known only from the save.
        var restarted = RestartAt(game, Morning.AddMinutes(1));
        try
        {
            Open(restarted);
            Assert.True(Shown(restarted, "completeBoxPopup"));
            restarted.Player.Tap("addCoinBtn");
            Assert.Equal(coins + 30, restarted.App.coin);
            Assert.False(Shown(restarted, "completeBoxPopup"));
            // A second restart, now with the coins taken, shows that they are paid once: no popup,
            // and the total is still 30 up. The variable is reused so that the finally block
            // disposes of the game running last.
            restarted = RestartAt(restarted, Morning.AddMinutes(2));
            Open(restarted);
            Assert.False(Shown(restarted, "completeBoxPopup"));
            Assert.Equal(coins + 30, restarted.App.coin);
        }
        finally { restarted.Dispose(); }
    }

    [Theory]
    [InlineData(29, 59, true)]
    [InlineData(70, 0, false)] // 1 h 10 min: the hours part ends it
    [InlineData(30, 0, false)]
    [InlineData(-90, 0, true)] // the clock set back: the break goes on
    public void A_restart_resumes_the_break_until_30_minutes_have_passed(int minutes, int seconds, bool stillResting)
    {
        // Writes a break that began at Morning into the save before the game starts; the restart
        // then sets the clock to some minutes and seconds after that, or before it.
        using var shop = new ReturningGame(setUp: save =>
        {
            save.completeBoxGameDate = "2026-12-24";
            save.dailyBoxGameCount = 1;
            save.delayBoxGameTime = Morning;
            save.delayBoxGameRenewTime = Morning.AddMinutes(30);
        });
        // At 29:59 the break goes on, and at exactly 30:00 it is over. At 70 minutes the minutes
        // part alone is 10, which would look like a running break if the hours were not counted.
        using var game = RestartAt(shop.Game, Morning.AddMinutes(minutes).AddSeconds(seconds));
        Open(game);
        Assert.Equal(stillResting, Shown(game, "breakTimeView"));
        // The tap target must be the exact opposite of the break: one of the two is there, not
        // both and not neither.
        Assert.Equal(!stillResting, Shown(game, "touchBtnObj"));
        // The date is still the saved one, so the restart must not reset the day's count.
        Assert.Equal(1, game.App.dailyBoxGameCount);
    }

    [Theory]
    [InlineData(-300, 1500, "25:00")]
    [InlineData(-1554, 246, "04:06")]
    [InlineData(-600, -60, "00:00")] // an end already past while the break still counts: no signed parts
    [InlineData(-300, 7200, "25:00")] // an end stored beyond the break's length: the break's own end
    public void The_countdown_shows_minutes_and_seconds_left_and_never_a_negative_part(int startedAt, int endsAt, string shown)
    {
        // Both numbers are seconds from Morning, which is the time now. 246 seconds left read
        // 04:06. In the last case 7200 are stored, but a break begun 300 seconds ago has 1800 -
        // 300 = 1500 left, so 25:00.
        using var shop = new ReturningGame(setUp: save =>
        {
            save.completeBoxGameDate = "2026-12-24";
            save.dailyBoxGameCount = 1;
            save.delayBoxGameTime = Morning.AddSeconds(startedAt);
            save.delayBoxGameRenewTime = Morning.AddSeconds(endsAt);
        });
        Open(shop.Game);
        Assert.Equal(shown, Text(shop.Game, "breakTimeText"));
    }

    // A break that began at 22:00 seen at 09:00 the same day (the clock set back), and one begun at 23:50 that runs past midnight.
    [Theory]
    [InlineData("2026-12-24T22:00:00", "2026-12-24T09:00:00", "30:00")]
    [InlineData("2026-12-24T23:50:00", "2026-12-24T23:55:00", "25:00")]
    public void A_running_break_ends_its_30_minutes_after_it_began_by_the_clock_now_and_counts_them_down(string began, string now, string shown)
    {
        // The save is made by hand and the game is not yet started, so that StartAt can set the
        // clock before the first frame.
        var save = SaveFiles.Returning();
        save.updateVers.Add(new UpdateVer("2.14") { popupCnt = 3 });
        (save.completeBoxGameDate, save.dailyBoxGameCount) = ("2026-12-24", 1);
        save.delayBoxGameTime = DateTime.Parse(began, System.Globalization.CultureInfo.InvariantCulture);
        save.delayBoxGameRenewTime = save.delayBoxGameTime.AddMinutes(30);
        var at = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        using var game = StartAt(new HeadlessGame(prepare: SaveFiles.With(save)), at);
        Open(game);
        Assert.Equal(shown, Text(game, "breakTimeText"));

        // A break that began before now ends 30 minutes after its beginning: 23:50 gives 00:20 the
        // next day. One that seems to begin in the future counts from now: at 09:00 with a
        // beginning of 22:00 it ends at 09:30.
        var end = save.delayBoxGameTime < at ? save.delayBoxGameTime.AddMinutes(30) : at.AddMinutes(30);
        game.Services.Clock.SetTo(end.AddSeconds(-1));
        game.Wait(1.05);
        Assert.True(Shown(game, "breakTimeView"));
        Assert.Equal("00:01", Text(game, "breakTimeText"));
        // The end itself no longer belongs to the break: one second earlier it still shows 00:01,
        // and on the minute the box is back.
        game.Services.Clock.SetTo(end);
        game.Wait(1.05);
        Assert.False(Shown(game, "breakTimeView"));
        Assert.True(Shown(game, "touchBtnObj"));
    }

    [Fact]
    public void A_clock_set_back_to_the_day_before_a_break_opens_the_box_at_every_start_of_that_day()
    {
        using var shop = new ReturningGame(setUp: save =>
        {
            (save.completeBoxGameDate, save.dailyBoxGameCount) = ("2026-12-24", 1);
            (save.delayBoxGameTime, save.delayBoxGameRenewTime) = (Morning, Morning.AddMinutes(30));
        });
        var dayBefore = RestartAt(shop.Game, Morning.AddDays(-1));
        // The second start matters: the first one already moved the saved date to the 23rd, so
        // this one sees no change of date and must still not fall back into the break of the 24th.
        using var again = RestartAt(dayBefore, Morning.AddDays(-1).AddMinutes(5));
        Open(again);
        Assert.Equal("2026-12-23", again.App.completeBoxGameDate);
        Assert.True(Shown(again, "touchBtnObj"));
        Assert.False(Shown(again, "breakTimeView"));
    }

    [Fact]
    public void A_game_finished_at_the_calendars_last_minutes_rests_and_saves()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        // Ten minutes before the last moment a DateTime can hold, so a plain addition of 30
        // minutes would throw.
        game.Services.Clock.SetTo(DateTime.MaxValue.AddMinutes(-10));
        Open(game);
        PlayOneGame(game);
        Assert.True(Shown(game, "breakTimeView"));
        // The end of the break is held at the largest DateTime instead of overflowing, and it
        // survives the save.
        Assert.Equal(DateTime.MaxValue, SaveFiles.Read(game.DataDir).delayBoxGameRenewTime);
        // Asks for a day beyond the calendar's end; the countdown must take its turn there without
        // failing, and the break still shows.
        game.Run("clock +1d\nwait 1.05");
        Assert.True(Shown(game, "breakTimeView"));
    }

    [Fact]
    public void The_third_game_of_the_day_closes_the_box_until_the_next_date_which_opens_it_even_mid_break()
    {
        // Two games are done today and the last break ended an hour and a half ago, so the third
        // game can be played at once.
        using var shop = new ReturningGame(setUp: save =>
        {
            save.completeBoxGameDate = "2026-12-24";
            save.dailyBoxGameCount = 2;
            save.delayBoxGameTime = Morning.AddHours(-2);
            save.delayBoxGameRenewTime = Morning.AddHours(-1.5);
        });
        var game = shop.Game;
        int coins = shop.App.coin;
        Open(game);
        PlayOneGame(game);

        Assert.Equal(3, shop.App.dailyBoxGameCount);
        Assert.True(Shown(game, "closeTodayView"));
        Assert.True(Shown(game, "breakCatObj"));
        // After the third game the closed view takes the place of the countdown, although a break
        // would otherwise begin here.
        Assert.False(Shown(game, "breakTimeView"));
        Assert.False(Shown(game, "touchBtnObj"));
        game.Player.Tap("addCoinBtn");
        Assert.Equal(coins + 30, shop.App.coin);

        // Fourteen hours on, any break is long over, so only the day's count of 3 can keep the box
        // closed.
        var sameDay = RestartAt(game, Morning.AddHours(14));
        Open(sameDay);
        Assert.True(Shown(sameDay, "closeTodayView"));
        Assert.False(Shown(sameDay, "touchBtnObj"));

        // Late that evening a fourth game would be refused; after midnight the box opens, the break never looked at.
        SaveFiles.Edit(sameDay.DataDir, app => app.delayBoxGameTime = Morning.AddHours(14.9));
        // Morning + 15 h falls on the 25th. The edited break began at + 14.9 h, only 6 minutes
        // earlier, so it would still hold the box closed if the new date did not come first.
        using var nextDay = RestartAt(sameDay, Morning.AddHours(15));
        Open(nextDay);
        Assert.Equal("2026-12-25", nextDay.App.completeBoxGameDate);
        Assert.Equal(0, nextDay.App.dailyBoxGameCount);
        Assert.False(Shown(nextDay, "closeTodayView"));
        Assert.False(Shown(nextDay, "breakTimeView"));
        Assert.True(Shown(nextDay, "touchBtnObj"));
    }

    [Fact]
    public void Mashing_the_box_while_the_cat_pops_in_counts_one_tap_and_closing_the_view_keeps_the_game()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        Open(game);
        // Four counted taps lead from stage 1 to stage 5. Here 0.1 s between them is enough,
        // unlike at the cat's stage below.
        for (int i = 0; i < 4; i++)
        {
            game.Player.Tap("touchBtnObj");
            game.Wait(0.1);
        }
        Assert.Equal("box5", BoxPicture(game));
        game.Player.Tap("touchBtnObj"); // stage 6: the cat pops in
        game.Player.Tap("touchBtnObj");
        game.Player.Tap("touchBtnObj");
        Assert.True(Shown(game, "boxCatObj"));
        // Stage 6 and not 8: the two taps during the pop-in are dropped, so the bar stands at 472
        // * 6 / 79, about 35.8.
        Assert.Equal(FullBar * 6 / 79, Bar(game), 3);
        game.Wait(0.6);
        Assert.True(Shown(game, "heartParticleObj"));

        game.Player.Tap("hideBoxGameViewBtn");
        // The hearts must go with the tap itself, before the view has had its 0.3 s to close.
        Assert.False(Shown(game, "heartParticleObj"));
        game.Wait(0.3);
        Assert.False(Shown(game, "boxGameView"));
        Open(game);
        // Closing and opening the view keeps stage 6; the game does not begin again.
        Assert.Equal(FullBar * 6 / 79, Bar(game), 3);
        game.Player.Tap("touchBtnObj"); // stage 7: out it goes
        Assert.Equal(2, shop.App.makeBoxCount);
        // The box made at stage 7 adds to the boxes made, but the day's count rises only with a
        // finished game of 79 stages.
        Assert.Equal(0, shop.App.dailyBoxGameCount);
    }
}

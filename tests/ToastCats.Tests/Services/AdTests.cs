/*
 * Drives the ads through the game's own buttons with small scripts, then checks coins, flags, log
 * lines and the save on disk. Two times matter: "wait" runs the game's frames, which move the ad's
 * countdown and the delay before a grant, while "clock" moves the date the cool-downs are measured
 * by. The countdown takes five seconds, so scripts wait 5.05 to be past it. Gold and fever time
 * are granted a second after the card closes, the eyes bonus and the end of the break while it is
 * still up. Loads are counted by their log lines.
 */
using System.Text.Json.Nodes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Platform;
using ToastCats.Game.Services;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Services;

/// <summary>The rewarded ads on our house-ad layer: what each reward grants and when, and every way an ad can fail.</summary>
public class AdTests
{
    /// <summary>
    /// The date the game's clock starts at. Waiting does not move it, so a stamp set after several
    /// seconds of play still equals Morning.
    /// </summary>
    static readonly DateTime Morning = HeadlessGame.Start;

    static AdManager Ads(HeadlessGame game) => game.Find("AdManager").GetComponent<AdManager>()!;
    /// <summary>
    /// Single throws unless exactly one channel plays the shop's music, so reading the volume also
    /// checks that.
    /// </summary>
    static float Music(HeadlessGame game) => game.Audio.Channels.Values.Single(c => c.Clip == "bgm_shop").Volume;

    static ReturningGame ThreeMinutesIntoABreak() => new(setUp: save =>
    {
        // The break began at 08:57 and renews at 09:27, 30 minutes in all, of which three have
        // passed. The date is the clock's own day, so the one box game counts as today's.
        save.completeBoxGameDate = "2026-12-24";
        save.dailyBoxGameCount = 1;
        save.delayBoxGameTime = Morning.AddMinutes(-3);
        save.delayBoxGameRenewTime = Morning.AddMinutes(27);
    });

    // What the shop does when it opens: the panel, then its gold-ad button by the cool-down rule.
    static void OpenShop(HeadlessGame game)
    {
        game.Find("shopPanel").SetActive(true);
        game.Run("raise initGoldAd");
    }

    [Fact]
    public void The_gold_ad_pays_30_a_second_after_the_close_and_hides_its_button_for_five_minutes()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        int coins = shop.App.coin;
        OpenShop(game);
        game.Run("""
            expect visible rewardBtnObj
            tap rewardBtnObj
            expect visible adConfirmPopup
            tap AdConfirmOkBtn
            expect hidden adConfirmPopup
            frames 1
            expect visible adView
            expect visible closeAdBtn
            wait 5.05
            expect visible adView
            """);
        // The countdown is over, yet nothing is paid while the card is up.
        Assert.Equal(coins, shop.App.coin);
        Assert.True(Music(game) < 0.5f, "the music ducks under the ad");

        game.Run("""
            tap closeAdBtn
            frames 1
            """);
        Assert.Empty(game.Scene.FindAll("adView"));
        // 0.9 and then 0.15 seconds bracket the one-second delay: still unpaid at 0.9, paid by
        // 1.05. The margins leave room for the length of a frame.
        game.Wait(0.9);
        Assert.Equal(coins, shop.App.coin);
        // The music is back at full volume before the coins arrive: it follows the card, not the
        // grant.
        Assert.Equal(1f, Music(game));
        game.Wait(0.15);
        Assert.Equal(coins + 30, shop.App.coin);
        Assert.Equal(1, shop.App.reward_count);
        Assert.Equal(Morning, shop.App.check_reward_date);
        Assert.False(shop.Shown("rewardBtnObj"));

        // The clock steps add up: 4m59s after the stamp is one second short of five minutes, so
        // the button stays hidden and the count stays 1. With 57m3s more the cool-down is long
        // over, and raising initGoldAd both shows the button and sets the count back to 0.
        game.Run("""
            wait 1
            clock +4m
            clock +59s
            raise initGoldAd
            expect hidden rewardBtnObj
            expect reward_count == 1
            clock +57m
            clock +3s
            raise initGoldAd
            expect visible rewardBtnObj
            expect reward_count == 0
            """);
        // Read from the file, since a count reset only in memory would come back with the next
        // start.
        Assert.Equal(0, SaveFiles.Read(game.DataDir).reward_count);
    }

    // The 30 coins are earned when the countdown ends: a quit with the card still up, or in the
    // second before the grant, keeps them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quit_after_the_gold_ad_was_watched_through_keeps_its_30_coins(bool closed)
    {
        // Held without a using, because Relaunch puts another game in the variable; the finally
        // disposes the one it holds last.
        var game = new ReturningGame().Game;
        int coins = game.App.coin;
        OpenShop(game);
        game.Run("""
            tap rewardBtnObj
            tap AdConfirmOkBtn
            frames 1
            wait 5.05
            """);
        // Half a second after the close lies inside the one-second delay, so the ordinary grant
        // has not run yet. In the other case the card is still open when the run ends.
        if (closed) game.Run("tap closeAdBtn\nwait 0.5");
        game.Host.EndRun();
        game = game.Relaunch();
        try
        {
            game.UntilShown("startBtn");
            Assert.Equal(coins + 30, game.App.coin);
            // The count is kept along with the coins, so a quit does not get round the cool-down.
            Assert.Equal(1, game.App.reward_count);
        }
        finally { game.Dispose(); }
    }

    [Fact]
    public void Each_opening_of_the_shop_shows_the_gold_button_exactly_when_no_cool_down_runs()
    {
        // A restart two minutes into a cool-down.
        using var shop = new ReturningGame(setUp: save => (save.reward_count, save.check_reward_date) = (1, Morning.AddMinutes(-2)));
        // The cool-down began at 08:58. At 09:03 exactly five minutes have passed, which counts as
        // over, and the ad watched then starts the next one: hidden at 09:07, shown at 09:08. The
        // shop is closed and opened around each clock step because the rule is applied on opening.
        shop.Game.Run("""
            tap openShopBtn
            expect visible shopPanel
            expect hidden rewardBtnObj
            tap closeShopBtn
            clock +3m
            tap openShopBtn
            expect visible rewardBtnObj
            tap rewardBtnObj
            tap AdConfirmOkBtn
            frames 1
            wait 5.05
            tap closeAdBtn
            wait 1.1
            expect reward_count == 1
            expect hidden rewardBtnObj
            wait 1
            tap closeShopBtn
            clock +4m
            tap openShopBtn
            expect hidden rewardBtnObj
            tap closeShopBtn
            clock +1m
            tap openShopBtn
            expect visible rewardBtnObj
            expect reward_count == 0
            """);
    }

    [Fact]
    public void A_gold_ad_watched_with_the_clock_a_year_ahead_is_offered_again_five_minutes_after_the_clock_comes_back()
    {
        using var shop = new ReturningGame();
        // The ad is stamped with a date in 2027, so once the clock is back the stamp lies a year
        // in the future and a plain difference would hide the button until then. The opening at
        // 09:10 still hides it, and five minutes after that opening, at 09:15, it is offered
        // again.
        shop.Game.Run("""
            clock 2027-12-24T09:00:00
            tap openShopBtn
            tap rewardBtnObj
            tap AdConfirmOkBtn
            frames 1
            wait 5.05
            tap closeAdBtn
            wait 2
            expect reward_count == 1
            tap closeShopBtn
            clock 2026-12-24T09:10:00
            tap openShopBtn
            expect hidden rewardBtnObj
            tap closeShopBtn
            clock +5m
            tap openShopBtn
            expect visible rewardBtnObj
            """);
    }

    [Fact]
    public void A_gold_button_left_showing_during_the_cool_down_offers_nothing()
    {
        using var shop = new ReturningGame(setUp: save => (save.reward_count, save.check_reward_date) = (1, Morning.AddMinutes(-2)));
        var game = shop.Game;
        game.Find("shopPanel").SetActive(true);
        // Shown by hand, past the rule that would hide it two minutes into the cool-down. The tap
        // therefore has to check the cool-down itself, open no confirmation and put the button
        // away.
        game.Find("rewardBtnObj").SetActive(true);
        game.Run("""
            tap rewardBtnObj
            expect hidden adConfirmPopup
            expect hidden rewardBtnObj
            """);
    }

    // The shop a level-up shows holds the card's gold button beside its own; both follow the shop's rule.
    [Theory]
    [InlineData(2, false)]
    [InlineData(5, true)]
    public void The_gold_buttons_of_the_shop_a_level_up_shows_appear_only_when_no_cool_down_runs(int minutesIn, bool offered)
    {
        using var shop = new ReturningGame(2, save =>
        {
            // With 9 hearts, one served wish is enough for the level-up whose okBtn the script
            // waits for. The stamp lies two minutes back, inside the cool-down, or exactly five,
            // where it has just ended.
            save.heart = 9;
            (save.reward_count, save.check_reward_date) = (1, Morning.AddMinutes(-minutesIn));
        });
        shop.BakeTheWish();
        shop.Serve();
        shop.Game.Run($"""
            until visible okBtn
            tap okBtn
            expect visible shopPanel
            expect {(offered ? "visible" : "hidden")} rewardBtn
            expect {(offered ? "visible" : "hidden")} rewardBtnObj
            """);
        // A hidden button cannot be tapped, so the way on to the confirmation is walked only where
        // the ad is offered.
        if (!offered) return;
        shop.Game.Run("""
            tap rewardBtn
            expect visible adConfirmPopup
            """);
    }

    [Fact]
    public void The_break_time_ad_ends_the_break_when_the_reward_is_reported_and_the_close_grants_nothing_more()
    {
        using var shop = ThreeMinutesIntoABreak();
        var game = shop.Game;
        // The break view is still there at 4.9 seconds and gone by 5.05, with the ad's card open
        // throughout: this reward hangs on the countdown alone and does not wait for the close.
        game.Run("""
            tap showBoxGameViewBtn
            wait 0.5
            expect visible breakTimeView
            tap showRewardBreakTimeBtn
            frames 1
            expect visible adView
            wait 4.9
            expect visible breakTimeView
            wait 0.15
            expect hidden breakTimeView
            expect visible touchBtnObj
            expect visible adView
            """);
        // The break ends by moving its start back 27 minutes, from 08:57 to 08:30, so that its 30
        // minutes are up at 09:00. The renewal time moves by the same 27 minutes, from 09:27 to
        // 09:00, and is already on disk.
        Assert.Equal(Morning.AddMinutes(-30), shop.App.delayBoxGameTime);
        Assert.Equal(Morning, SaveFiles.Read(game.DataDir).delayBoxGameRenewTime);

        // 1.5 seconds is longer than the delay of the rewards that follow a close, so a second
        // grant would have shown by now.
        game.Run("""
            tap closeAdBtn
            wait 1.5
            expect visible touchBtnObj
            expect dailyBoxGameCount == 1
            """);
        // The line must occur exactly once; a grant repeated by the close would log it again.
        Assert.Single(game.Logs.Lines, l => l.Line == "checkGetReward");
    }

    [Fact]
    // The offer closes with the ad watched through it; fever time starts with the grant, a second later.
    public void Closing_the_fever_ad_early_grants_nothing_and_watching_it_through_starts_fever_a_second_after_the_close()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        // The first round closes the card after two of the five seconds and waits past the
        // one-second delay: no fever, and the offer stays open to be tried again. The second runs
        // the countdown out. The offer is gone two frames after the close, but fever is still off
        // 0.9 seconds later and on after another 0.15.
        game.Run("""
            tap feverTimeBtn
            tap feverTimeOkBtn
            frames 1
            expect visible adView
            wait 2
            tap closeAdBtn
            wait 1.2
            expect isFeverTime == false
            expect visible feverTimePopup
            expect visible feverTimeBtn
            wait 0.6
            tap feverTimeOkBtn
            frames 1
            wait 5.05
            tap closeAdBtn
            frames 2
            expect hidden feverTimePopup
            wait 0.9
            expect isFeverTime == false
            wait 0.15
            expect isFeverTime == true
            expect hidden feverTimePopup
            expect hidden feverTimeBtn
            expect visible feverMode
            """);
        Assert.Equal(Morning, shop.App.myFeverTimeTime);
    }

    // Each kind's way from the shop to its ad's button, and what its reward would change.
    [Theory]
    [InlineData("tap eyesBtn", "showRewardEyesBtn", "isEyesTime == false", "house/eyes")]
    [InlineData("tap showBoxGameViewBtn\nwait 0.5", "showRewardBreakTimeBtn", "visible breakTimeView", "house/break-time")]
    [InlineData("tap feverTimeBtn", "feverTimeOkBtn", "isFeverTime == false", "house/fever-time")]
    public void An_ad_closed_before_its_countdown_ends_grants_nothing_and_can_be_watched_again(string open, string adButton, string unchanged, string unit)
    {
        // The break-time row needs a running break to have an ad to offer; the other two rows
        // simply start from the same save.
        using var shop = ThreeMinutesIntoABreak();
        var game = shop.Game;
        game.Run(open);
        // The second round taps the ad's button without opening the view again, which works only
        // if the early close left the view up and a new ad was loaded.
        for (int round = 0; round < 2; round++)
            game.Run($"""
                tap {adButton}
                frames 1
                expect visible adView
                wait 2
                tap closeAdBtn
                wait 2
                expect {unchanged}
                """);
        // One load at the start and one after each of the two closes.
        Assert.Equal(3, game.Logs.Lines.Count(l => l.Line == "Rewarded ad loaded with response : house ad unit " + unit));
    }

    [Fact]
    public void The_eyes_ad_starts_the_eyes_bonus_as_soon_as_its_reward_is_reported()
    {
        using var shop = new ReturningGame();
        // The bonus, its box and the closed message are checked before the tap on closeAdBtn, so
        // none of them can be the work of the close.
        shop.Game.Run("""
            tap eyesBtn
            tap showRewardEyesBtn
            frames 1
            wait 5.05
            expect isEyesTime == true
            expect visible eyesBoxObj
            expect hidden eyesMsgPopup
            tap closeAdBtn
            wait 1.5
            """);
        // The grant loaded the next one; the close loads no other.
        Assert.Equal(2, shop.Game.Logs.Lines.Count(l => l.Line == "Rewarded ad loaded with response : house ad unit house/eyes"));
    }

    [Fact]
    public void Failed_loads_leave_the_gold_button_hidden_log_the_error_and_make_the_other_buttons_do_nothing()
    {
        var save = SaveFiles.Returning();
        save.updateVers.Add(new ToastCats.Game.State.UpdateVer("2.14") { popupCnt = 3 });
        using var game = new HeadlessGame(prepare: dir =>
        {
            SaveFiles.Write(dir, save);
            // The setting is in the folder before the game starts, so the very first loads fail
            // already.
            File.WriteAllText(Path.Combine(dir, "settings.json"), """{ "adsFail": "load" }""");
        });
        game.Run("""
            until visible startBtn
            tap startBtn
            frames 2
            wait 1.2
            """);
        // One failure for each of the four ads loaded at the start.
        Assert.Equal(4, game.Logs.Errors.Count(l => l.StartsWith("Rewarded ad failed to load an ad with error : No fill", StringComparison.Ordinal)));
        OpenShop(game);
        // The gold button needs a loaded ad to appear, the eyes button does not. Tapping the
        // latter shows the request panel, which has to go away by itself, with no bonus and no
        // card, or the player would be stuck behind it.
        game.Run("""
            expect hidden rewardBtnObj
            raise clickBackGround
            tap eyesBtn
            tap showRewardEyesBtn
            expect visible adRequestPanel
            frames 1
            expect isEyesTime == false
            wait 1.4
            expect hidden adRequestPanel
            """);
        Assert.Empty(game.Scene.FindAll("adView"));
        // Opening the shop tries the gold ad once more.
        game.Run("raise openShop");
        // A load takes a moment to answer; the fifth error is due within this time.
        game.Wait(0.6);
        Assert.Equal(5, game.Logs.Errors.Count(l => l.StartsWith("Rewarded ad failed to load", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failed_show_is_logged_grants_nothing_and_loads_the_fever_ad_again_a_second_later()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        // Set while the game runs, after the loads have succeeded, so that the show is what fails.
        // The offer stays open because nothing was earned.
        game.Run("""
            setting adsFail show
            tap feverTimeBtn
            tap feverTimeOkBtn
            frames 2
            wait 1.6
            expect isFeverTime == false
            expect visible feverTimePopup
            """);
        Assert.Empty(game.Scene.FindAll("adView"));
        Assert.Contains("Rewarded ad failed to open full screen content with error : The house ads are set to fail to show (adsFail).", game.Logs.Errors);
        Assert.Contains((ToastCats.Engine.Diagnostics.LogKind.Debug, "reloadRewardAd:rewardedFeverTime"), game.Logs.Lines);
        // The load at the start and the one the failed show asked for.
        Assert.Equal(2, game.Logs.Lines.Count(l => l.Line == "Rewarded ad loaded with response : house ad unit house/fever-time"));
    }

    [Fact]
    public void Show_reward_with_an_unknown_id_does_nothing()
    {
        using var shop = new ReturningGame();
        // The log is counted as well as the card: an unknown id must not even leave a line.
        int lines = shop.Game.Logs.Lines.Count;
        Ads(shop.Game).showReward("rewardedGold100");
        shop.Game.Frames(2);
        Assert.Empty(shop.Game.Scene.FindAll("adView"));
        Assert.Equal(lines, shop.Game.Logs.Lines.Count);
    }

    [Fact]
    public void In_development_every_kind_loads_the_test_unit_and_its_card_says_so()
    {
        var content = Directory.CreateTempSubdirectory("toastcats-content-").FullName;
        try
        {
            // The game reads a copy of its content, so isDev can be switched on without changing
            // the files the other tests use.
            foreach (var file in new[] { "LocaleData.tsv", "GameSettings.json" })
                File.Copy(Path.Combine(AppContext.BaseDirectory, file), Path.Combine(content, file));
            var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(content, "GameSettings.json")))!;
            settings["ads"]!["isDev"] = true;
            File.WriteAllText(Path.Combine(content, "GameSettings.json"), settings.ToJsonString());
            // Disposed at the end of the try block, before the finally deletes the folder it was
            // started on.
            using var game = new HeadlessGame(contentDir: content);
            game.UntilShown("startBtn");
            game.Wait(0.6);

            // The four kinds share one test unit, so the same line comes four times in place of
            // one line for each house unit.
            Assert.Equal(4, game.Logs.Lines.Count(l => l.Line == "Rewarded ad loaded with response : house ad unit house/test-rewarded (test)"));
            Assert.Equal(["SIMULATOR", "3e3bc7c6c3089e2cbf032f2a7176c26a"], ((HouseAds)game.Services.Ads).TestDevices);
            // Called directly, since the title has no button that leads to this ad.
            Ads(game).showReward(AdManager.REWARDED_EYES);
            game.Frames(1);
            Assert.Equal("테스트 광고", game.Find("adTagText").GetComponent<Label>()!.Text);
        }
        finally { Directory.Delete(content, recursive: true); }
    }
}

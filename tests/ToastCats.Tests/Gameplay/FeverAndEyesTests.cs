/*
 * Moves the game's clock by hand to test two timed rewards: fever, which doubles coins, and the
 * view of the guest's wish. Neither ends by itself when its time is up. Fever is checked when a
 * guest is created and the view when showEyes is raised, so each test sets the clock first and
 * then causes that check. StartFever and the setRewardEyes event begin the rewards directly,
 * without playing an ad.
 */
using ToastCats.Engine.Widgets;
using ToastCats.Game.Ui;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

/// <summary>Fever time ends with the first guest after its five minutes; the eyes view shows the wish for ten.</summary>
public class FeverAndEyesTests
{
    static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0);

    static ButtonController Hub(ReturningGame shop) => shop.Find("ButtonController").GetComponent<ButtonController>()!;

    // What the fever-time ad's reward does once its ad has closed.
    static void StartFever(ReturningGame shop)
    {
        var hub = Hub(shop);
        hub.showFeverTimePopup(false);
        hub.showFeverTimeBtn(false);
        hub.showFeverMode(true);
    }

    /// <summary>
    /// Serves the present guest and waits until another has been created, which is the moment fever
    /// is checked. The clock must therefore be set before this is called.
    /// </summary>
    static void ServeAndCallTheNext(ReturningGame shop)
    {
        shop.BakeTheWish();
        shop.Serve();
        shop.Game.Wait(1.05);
        Assert.True(shop.Shown("catGuest"));
        shop.Game.Wait(1.1);
    }

    [Fact]
    public void Fever_started_at_noon_holds_for_a_guest_created_at_12_04_59_and_ends_with_the_one_created_at_12_05()
    {
        using var shop = new ReturningGame();
        shop.Game.Services.Clock.SetTo(Noon);
        StartFever(shop);
        Assert.True(shop.Shown("feverMode"));
        Assert.False(shop.Shown("feverTimeBtn"));

        // One second short of the limit still counts as fever. Exactly five minutes, tested next,
        // does not, so the limit itself is already outside.
        shop.Game.Services.Clock.SetTo(Noon.AddMinutes(5).AddSeconds(-1));
        ServeAndCallTheNext(shop);
        Assert.True(shop.App.isFeverTime);
        Assert.True(shop.Shown("feverMode"));
        Assert.False(shop.Shown("feverTimeBtn"));

        shop.Game.Services.Clock.SetTo(Noon.AddMinutes(5));
        ServeAndCallTheNext(shop);
        Assert.False(shop.App.isFeverTime);
        Assert.False(shop.Shown("feverMode"));
        Assert.True(shop.Shown("feverTimeBtn"));
        Assert.Contains((ToastCats.Engine.Diagnostics.LogKind.Debug, "isFeverTime : false"), shop.Game.Logs.Lines);
    }

    [Fact]
    public void A_clock_set_back_holds_fever_and_the_eyes_for_their_length_from_the_first_look_after_it_and_no_longer()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        StartFever(shop);
        game.Run("raise setRewardEyes");
        // Earlier than the time at which both rewards began, so the time passed since then would
        // come out negative.
        var clockBack = Noon.AddHours(-5);
        game.Services.Clock.SetTo(clockBack);
        // This guest causes the first look at the changed clock, and both lengths are counted anew
        // from there: fever to five minutes after clockBack, the view to ten.
        ServeAndCallTheNext(shop);
        Assert.True(shop.App.isFeverTime && shop.App.isEyesTime, "a clock set back ends nothing early");

        game.Services.Clock.SetTo(clockBack.AddMinutes(5));
        ServeAndCallTheNext(shop);
        Assert.False(shop.App.isFeverTime);
        Assert.True(shop.Shown("feverTimeBtn"));
        // Only five of the view's ten minutes have gone, so it outlasts fever here.
        Assert.True(shop.Shown("eyesBoxObj"));

        // The next wish shown after ten minutes.
        game.Services.Clock.SetTo(clockBack.AddMinutes(10));
        game.Run("raise showEyes");
        Assert.False(shop.App.isEyesTime);
        Assert.True(shop.Shown("eyesBtn"));
    }

    [Fact]
    public void During_fever_a_wished_meal_whose_coin_roll_is_7_pays_14()
    {
        // Every cat that may come to the counter (the late ones are owned at once) rolls 7 coins for a wish.
        using var shop = new ReturningGame(setUp: save =>
        {
            save.my_cats.AddRange(ToastCats.Game.Content.CatCatalog.Build().Where(c => c.id >= 16));
            // The roll leaves out max_coin, so a range from 7 to 8 can only give 7.
            foreach (var cat in save.my_cats) (cat.min_coin, cat.max_coin) = (7, 8);
        });
        StartFever(shop);
        shop.BakeTheWish();
        // Read after the bake, because baking takes coins for the materials. What is added from
        // here on is the guest's payment alone, 7 × 2 = 14.
        int before = shop.App.coin;
        shop.Serve();
        Assert.True(shop.Shown("catGuest/heartObj/heart_like"));
        Assert.Equal(before + 14, shop.App.coin);
    }

    [Fact]
    public void The_eyes_view_shows_two_pictures_for_a_one_topping_wish_three_otherwise_and_closes_ten_minutes_after_it_began()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        // The wish is written into nowFinishFood before the event is raised, because the view
        // takes its pictures from it. A t2 of 0 means no second topping, so the third picture is
        // hidden.
        game.Run("""
            tap eyesBtn
            until visible showRewardEyesBtn 1
            expect hidden eyesBoxObj
            set nowFinishFood.m 1
            set nowFinishFood.t1 6
            set nowFinishFood.t2 0
            raise setRewardEyes
            expect hidden eyesMsgPopup
            expect visible eyesBoxObj
            expect visible eyesM1Img
            expect visible eyesT1Img
            expect hidden eyesT2ImgObj
            expect hidden eyesBtn
            expect isEyesTime == true
            """);
        Assert.Equal(("tfood1", "tfood6"), (Picture(game, "eyesM1Img"), Picture(game, "eyesT1Img")));

        // The clock stands at 9:59 after the second move and the view stays; one second more makes
        // ten minutes and closes it. Each move is followed by showEyes, since the time is looked
        // at only then.
        game.Run("""
            clock +9m
            set nowFinishFood.t2 18
            raise showEyes
            expect visible eyesT2ImgObj
            clock +59s
            raise showEyes
            expect visible eyesBoxObj
            clock +1s
            raise showEyes
            expect hidden eyesBoxObj
            expect visible eyesBtn
            expect isEyesTime == false
            """);
        // The box is hidden by now, but its image still holds the picture set at nine minutes.
        Assert.Equal("tfood18", Picture(game, "eyesT2Img"));
    }

    static string? Picture(HeadlessGame game, string name) => game.Find(name).GetComponent<Image>()!.Picture;
}

/*
 * Checks the celebrations through what is drawn: the coin label's counting number, the confetti of
 * a level-up and the glow of fever time. Small helpers step the game frame by frame and return
 * what they saw, so the same measurement serves both the normal tests and the last one, where
 * reduce motion must leave each of them still. A label has two values here: Text holds the real
 * number at once, while Shown holds the number drawn during a count and is null when nothing
 * counts.
 */
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Ui;

/// <summary>Celebrations where they are earned: numbers that count, a level-up's confetti, fever time's glow; and none of it with reduce motion.</summary>
public class JuiceTests
{
    static List<string?> ShownCoins(ReturningGame shop, int coins, int frames)
    {
        var label = shop.Find("coin_text").GetComponent<Label>()!;
        shop.App.coin += coins;
        // Changing the coins alone is not enough for the test: the event tells the display to take
        // up the new value.
        EventManager.TriggerEvent(Events.updateHeartCoin);
        var shown = new List<string?>();
        for (int f = 0; f < frames; f++)
        {
            shop.Game.Frames(1);
            // Text must hold the final value on each frame of the count, since scripts and other
            // tests read it.
            Assert.Equal(shop.App.coin.ToString(), label.Text);
            shown.Add(label.Shown);
        }
        return shown;
    }

    static int Confetti(ReturningGame shop) => shop.Game.Scene.FindAll("lvPanel/confetti").Count;

    /// <summary>
    /// One toast served has to be enough for a level, so callers start the game with heart at 9.
    /// The wait covers the time until the panel appears.
    /// </summary>
    static void LevelUp(ReturningGame shop)
    {
        shop.BakeTheWish();
        shop.Serve();
        shop.Game.Wait(1.05);
        Assert.True(shop.Shown("lvPanel"));
    }

    /// <summary>
    /// Switches the fever view on directly, without playing up to it, and samples the glow's alpha
    /// over 120 frames.
    /// </summary>
    static List<float> Glow(ReturningGame shop)
    {
        shop.Find("feverMode").SetActive(true);
        var glow = shop.Find("feverGlow");
        var alphas = new List<float>();
        for (int f = 0; f < 120; f++)
        {
            shop.Game.Frames(1);
            alphas.Add(glow.Alpha);
        }
        return alphas;
    }

    [Fact]
    public void Coins_count_up_to_their_new_value_while_the_text_holds_the_value()
    {
        using var shop = new ReturningGame();
        int before = shop.App.coin;
        var numbers = ShownCoins(shop, 40, 50).Select(s => int.Parse(s!)).ToList();
        Assert.All(numbers, n => Assert.InRange(n, before, before + 40));
        // Comparing with the sorted list shows that the number never steps back.
        Assert.Equal(numbers.Order(), numbers);
        Assert.True(numbers.Distinct().Count() > 10, "it counts rather than jumps");
        // The first frame showing the full value must have an index from 30 to 40, so the count is
        // neither cut short nor dragged out.
        Assert.InRange(numbers.IndexOf(before + 40), 30, 40);
        Assert.All(numbers.Skip(40), n => Assert.Equal(before + 40, n));
    }

    [Fact]
    public void A_value_set_late_in_a_frame_never_flashes_before_it_counts()
    {
        using var shop = new ReturningGame();
        int before = shop.App.coin;
        shop.Game.Frames(2);
        var label = shop.Find("coin_text").GetComponent<Label>()!;
        // A level-up pays from a timed step, after the frame's updates: the drawn number must not jump ahead.
        shop.Game.Scene.Scheduler.AddDelayed(() =>
        {
            shop.App.coin += 30;
            EventManager.TriggerEvent(Events.updateHeartCoin);
        }, 0);
        // The delayed step runs within this frame, so Text already has the 30 coins more while the
        // drawn number must still be the old one.
        shop.Game.Frames(1);
        Assert.Equal((before + 30).ToString(), label.Text);
        Assert.Equal(before.ToString(), label.Shown);
    }

    [Fact]
    public void A_level_up_bursts_with_confetti_and_hearts_that_clear_away()
    {
        using var shop = new ReturningGame(2, app => app.heart = 9);
        LevelUp(shop);
        Assert.Equal(4, Confetti(shop));
        // The pieces must be gone from the scene, not just faded, as they are counted by finding
        // the objects.
        shop.Game.Wait(1.6);
        Assert.Equal(0, Confetti(shop));
    }

    [Fact]
    public void Fever_time_glows_warmly_from_the_edges_and_breathes()
    {
        using var shop = new ReturningGame();
        var alphas = Glow(shop);
        // The gap between the brightest and the faintest frame is the breathing; a still glow
        // would give 0.
        Assert.InRange(alphas.Max() - alphas.Min(), 0.3f, 0.45f);
        Assert.Equal("fever_glow", shop.Find("feverGlow").GetComponent<Image>()!.Picture);
    }

    [Fact]
    public void With_reduce_motion_numbers_change_at_once_the_glow_holds_still_and_no_confetti_flies()
    {
        using var shop = new ReturningGame(2, app => app.heart = 9, reduceMotion: true);
        // Null on every frame means that no count ever started, so the label simply shows its
        // Text.
        Assert.All(ShownCoins(shop, 40, 5), Assert.Null);
        Assert.Single(Glow(shop).Distinct());
        shop.Find("feverMode").SetActive(false);
        // The sky's picture is noted after fever is switched off and before the level-up, so that
        // the comparison at the end sees only what the level-up does.
        var sky = shop.Find("sky").GetComponent<Image>()!.Source;
        LevelUp(shop);
        Assert.Equal(0, Confetti(shop));
        Assert.Empty(shop.Game.Scene.FindAll("heart_like/sparkles"));
        Assert.Equal(sky, shop.Find("sky").GetComponent<Image>()!.Source);
    }
}

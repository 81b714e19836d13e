/*
 * Compares the shop with and without reduced motion. Timeline plays one served guest and a
 * level-up with fixed input and records what shows, so two runs can be compared frame by frame.
 * The second test samples positions, scales and opacity on every frame to prove that things only
 * fade, and the last one follows the settings switch through the settings file, the services and
 * the host. Together they keep less motion a matter of looks that must not shift the timing of the
 * game.
 */
using System.Numerics;
using System.Text.Json;
using ToastCats.Engine.Widgets;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Ui;

/// <summary>"Less motion" covers every moving thing of the shop, and is also in the settings.</summary>
public class LessMotionTests
{
    // A served guest from the bake to the next guest's wish, with a level-up between: what shows, each frame.
    static List<string> Timeline(bool less)
    {
        // Nine hearts put the save just short of the level-up, so this one serving brings it on.
        using var shop = new ReturningGame(3, app => app.heart = 9, reduceMotion: less);
        shop.BakeTheWish();
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        var seen = new List<string>();
        string last = "";
        for (int frame = 0; frame < 60 * 10; frame++)
        {
            shop.Game.Frames(1);
            // The taps fall on fixed frames, 420 and 480, rather than when a button appears, so
            // both runs receive the same input at the same moment.
            if (frame == 60 * 7) shop.Game.Player.Tap("okBtn");
            if (frame == 60 * 8) shop.Game.Player.Tap("closeShopBtn");
            var guests = shop.Game.Scene.FindAll("catGuest");
            string now = string.Join(" ",
                shop.App.coin, shop.App.heart, shop.App.total_visit, guests.Count, shop.Game.Scene.FindAll("catLeaving").Count,
                guests.Any(g => g.FindChild("likeBoxObj")!.ActiveInHierarchy), guests.Any(g => g.FindChild("heartObj")!.ActiveInHierarchy),
                shop.Shown("lvPanel"), shop.Shown("okBtn"), shop.Shown("shopPanel"));
            // Only changes are kept, each with its frame number. A state that comes one frame
            // later in one run, say "130: ..." against "131: ...", therefore makes the lists
            // differ. The first frame is recorded too, since last starts empty.
            if (now != last) seen.Add($"{frame}: {now}");
            last = now;
        }
        return seen;
    }

    [Fact]
    public void Less_motion_changes_no_moment_of_the_guest_cycle_or_the_level_up()
    {
        var moving = Timeline(less: false);
        // Without this, two runs in which nothing happened would count as equal.
        Assert.True(moving.Count > 8, string.Join("\n", moving));
        Assert.Equal(moving, Timeline(less: true));
    }

    [Fact]
    public void With_less_motion_the_guests_box_coins_and_popups_stand_where_they_end_and_only_fade()
    {
        using var shop = new ReturningGame(3, reduceMotion: true);
        var game = shop.Game;

        // The material box stands open on the frame after the tap.
        var box = shop.Find("materialBoxPanel");
        game.Player.Tap("openMaterialBtnObj");
        // Taken straight after the tap; a box still sliding would stand elsewhere 0.6 seconds
        // later.
        var opened = box.Position;
        game.Wait(0.6);
        Assert.Equal(opened, box.Position);
        game.Player.Tap("closeMaterialBoxBtn");
        game.Wait(0.6);

        shop.BakeTheWish();
        game.Player.Drag("dragPlateObj", "catGuest");
        var leaving = new List<(float X, float Alpha)>();
        var arriving = new List<(Vector2 At, float Alpha)>();
        float coinsFlown = 0, marksSwelled = 0;
        var coinIcon = shop.Find("topBar/coinIcon").WorldPosition;
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            game.Frames(1);
            // An icon counts as flying only while it can be seen and is more than half a unit from
            // the top bar's coin, so one that fades in place on the target is allowed.
            foreach (var icon in game.Scene.FindAll("addCoin"))
                if (icon.WorldAlpha > 0 && Vector2.Distance(icon.WorldPosition, coinIcon) > 0.5f) coinsFlown++;
            foreach (var mark in new[] { "heart_like", "heart_normal", "heart_bad" }.SelectMany(game.Scene.FindAll))
                if (mark.ActiveInHierarchy && mark.Scale != Vector2.One) marksSwelled++;
            // The list pattern matches only when exactly one leaving cat is in the scene; frames
            // with none add no sample.
            if (game.Scene.FindAll("catLeaving") is [var walker]) leaving.Add((walker.WorldPosition.X, walker.WorldAlpha));
            // Until a cat has been seen leaving, catGuest is still the guest being served, so
            // sampling the newcomer waits for that.
            if (leaving.Count > 0 && game.Scene.FindAll("catGuest") is [var guest])
            {
                arriving.Add((guest.WorldPosition, guest.WorldAlpha));
                // It does not walk in: it sits, facing the player, from the first.
                Assert.DoesNotContain("catwalk", guest.FindChild("catSprite")!.GetComponent<Image>()!.Picture ?? "");
            }
        }
        Assert.Equal(0, coinsFlown);
        Assert.Equal(0, marksSwelled);
        // The leaving cat fades where it stood; the next one fades in where it will wait.
        Assert.True(leaving.Count > 20);
        // One distinct X over more than twenty samples means the cat never moved while its opacity
        // fell.
        Assert.Single(leaving.Select(l => l.X).Distinct());
        Assert.True(leaving[^1].Alpha < 0.2f && leaving[0].Alpha > 0.9f);
        Assert.Single(arriving.Select(a => a.At).Distinct());
        Assert.True(arriving[0].Alpha < 0.2f && arriving[^1].Alpha == 1f);

        // The box game's card, box and cat come in without a swell or a drop.
        game.Player.Tap("showBoxGameViewBtn");
        var card = shop.Find("boxGameCard");
        var boxObj = shop.Find("boxObj");
        // Read before any of the 30 frames below, so a drop into place would show as a difference
        // on one of them.
        var rest = boxObj.Position;
        for (int frame = 0; frame < 30; frame++)
        {
            game.Frames(1);
            Assert.Equal(Vector2.One, card.Scale);
            Assert.Equal(rest, boxObj.Position);
        }
    }

    /// <summary>
    /// Three answers are possible: null when the file or the property is not there, otherwise the
    /// stored value. A choice that was never written is thus not mistaken for "off".
    /// </summary>
    static bool? Kept(HeadlessGame game)
    {
        var path = Path.Combine(game.DataDir, "settings.json");
        return File.Exists(path) && JsonDocument.Parse(File.ReadAllText(path)).RootElement.TryGetProperty("reduce_motion", out var v) ? v.GetBoolean() : null;
    }

    [Fact]
    public void The_settings_switch_it_on_and_off_the_shop_comes_again_with_it_and_the_choice_is_kept()
    {
        using var shop = new ReturningGame(language: "en");
        var game = shop.Game;
        // On comes first because the game starts with it off; the second round then begins from
        // the state the first one left.
        foreach (bool on in new[] { true, false })
        {
            game.Player.Tap("openSetupPanelBtn");
            game.Wait(0.4);
            // The label tells the present state, not what a tap will do, so before switching on it
            // must read "off".
            Assert.Equal(on ? "Less motion: off" : "Less motion: on", game.Find("setupMotionBtn/label").GetComponent<Label>()!.Text);
            game.Player.Tap("setupMotionBtn");
            game.Frames(2);
            // The choice has to arrive in three places: the file for the next launch, the
            // services, and the host.
            Assert.Equal(on, Kept(game));
            Assert.Equal(on, game.Services.ReduceMotion);
            Assert.Equal(on, game.Host.ReduceMotion);
            // The shop again, as Start brings it: no title, and a guest comes.
            Assert.False(shop.Shown("titleView"));
            game.Wait(1.2);
            Assert.True(game.Find("catGuest").FindChild("likeBoxObj")!.ActiveInHierarchy);
            Assert.All(game.Scene.AllComponents.OfType<ToastCats.Game.Ui.CatLife>(), life => Assert.Equal(on, life.reduceMotion));
        }
    }
}

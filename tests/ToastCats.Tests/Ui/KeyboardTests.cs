/*
 * Plays a headless shop through key presses and taps and checks which of them take effect. A test
 * builds its own ReturningGame, brings the shop to the state it needs, and sends input through
 * Game.Player or as a Game.Run script with one step on a line. Where a slide, a serving or a scene
 * load has to finish, time is moved on with Wait or Frames before the scene or the App state is
 * read. Nothing is shared between tests, so their order does not matter.
 */
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Scenes;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Ui;

/// <summary>Keys act as taps on what a tap could reach: never through a popup, once per press; the ring stays in what is open.</summary>
public class KeyboardTests
{
    /// <summary>
    /// The walk up the parents starts at the object itself, so a popup counts as being within
    /// itself, and it ends at the root, whose Parent is null.
    /// </summary>
    static bool Within(SceneObject obj, string ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.Name == ancestor) return true;
        return false;
    }

    [Fact]
    public void Keys_do_nothing_a_tap_could_not_do_behind_an_open_panel_or_with_the_box_closed()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        // The first two keys come while the box is closed, the last three behind the open
        // settings. The 0.6 seconds after them give a wrongly opened box time to slide into view,
        // so the position checked below would show it.
        game.Run("""
            key 1
            key tab
            frames 2
            expect select_m_food == none
            tap openSetupPanelBtn
            wait 0.4
            key m
            key b
            key space
            wait 0.6
            expect coin == 60
            expect visible setupPanel
            """);
        // Y grows downwards and the canvas is 1280 high, so a larger Y lies below the bottom edge.
        Assert.True(game.Find("materialBoxPanel").WorldPosition.Y > 1280, "the box stays closed behind the settings");
        Assert.Equal(0, game.Scene.FindComponent<ToastCats.Game.Gameplay.Shop.ItemController>()!.shownTab);
    }

    // A cell listed a moment ago holds back only a click where the one that listed it was let go:
    // the second press of a double click. Keys, and taps on the other cells, are taken at once.
    [Theory]
    [InlineData("key 1\nkey 1", 6)]
    [InlineData("key 1\nframes 13\nkey 2", 18)]
    [InlineData("tap material1\nframes 4\ntap material18", 18)]
    [InlineData("key 1\nframes 2\ntap material6", 6)]
    [InlineData("tap material1\nframes 4\ntap material6", 0)]
    public void A_topping_picked_right_after_the_bread_is_taken_unless_it_is_a_double_clicks_second_press(string picks, int topping)
    {
        // With this save the toppings listed after bread 1 begin with 6 and then 18. That is why a
        // second "key 1" gives 6 and "key 2" gives 18. In the last case material6 appears where
        // material1 was just let go, so the tap is held back.
        using var shop = new ReturningGame();
        shop.OpenBox();
        // Topping 0 stands for no topping at all: the expectation becomes "== none" instead of an
        // id.
        shop.Game.Run(picks + $"\nexpect select_m_food.id == 1\nexpect select_s_food{(topping == 0 ? " == none" : $".id == {topping}")}");
    }

    [Fact]
    public void A_number_key_scrolls_to_a_cell_below_the_view_and_picks_it()
    {
        // Seven more toppings make the list longer than the view. They follow the two already
        // owned, 6, 18, 7, 8, 9, 10, 11, 12, 13, so the ninth cell holds 13.
        using var shop = new ReturningGame(extraFoods: [7, 8, 9, 10, 11, 12, 13]);
        shop.Game.Run("""
            key m
            wait 0.6
            key 1
            wait 0.5
            key 9
            frames 1
            expect select_m_food.id == 1
            expect select_s_food.id == 13
            """);
    }

    [Fact]
    public void Space_serves_the_finished_toast_once_however_often_it_is_pressed()
    {
        using var shop = new ReturningGame();
        var wish = shop.App.nowFinishFood!;
        shop.OpenBox();
        // A 0 in the wish is an empty topping slot, not a material, so it is dropped before
        // choosing.
        shop.Choose(new[] { wish.m, wish.t1, wish.t2 }.Where(id => id != 0).ToArray());
        shop.Bake();
        // Read after the bake, so the difference taken later holds only what serving pays.
        int coin = shop.App.coin;
        var player = shop.Game.Player;
        // Two presses with no time between them, and a third 0.2 seconds into the serving, cover
        // both ways of pressing too often.
        player.Key("space");
        player.Key("space");
        shop.Game.Wait(0.2);
        player.Key("space");
        shop.Game.Wait(3.1);
        Assert.Equal(1, shop.Guest.total_visit);
        int paid = shop.App.coin - coin;
        Assert.InRange(paid, 1, 1000);
        // The toast is gone by now, so this press must neither pay again nor leave the plate away
        // from its resting place.
        player.Key("space");
        shop.Game.Wait(1);
        Assert.Equal(coin + paid, shop.App.coin);
        Assert.Equal(shop.Find("dragPlateObj").GetComponent<ToastCats.Game.Gameplay.Serving.DragFood>()!.Object.WorldPosition,
            new System.Numerics.Vector2(200, 735));
    }

    [Fact]
    public void Without_a_cat_at_the_counter_the_toast_goes_out_and_back_and_nothing_is_paid()
    {
        using var shop = new ReturningGame();
        var wish = shop.App.nowFinishFood!;
        shop.OpenBox();
        shop.Choose(wish.m);
        shop.Bake();
        // The cat is removed only after the bake, so a finished toast is waiting with nobody to
        // take it.
        shop.Game.Scene.Destroy(shop.Find("catGuest"));
        shop.Game.Frames(1);
        int coin = shop.App.coin;
        shop.Game.Player.Key("space");
        shop.Game.Wait(1);
        Assert.Equal(coin, shop.App.coin);
        Assert.True(shop.Shown("completeFoodObj"));
    }

    [Theory]
    [InlineData("followBtn", "followerPopup")]
    [InlineData("openSetupPanelBtn", "setupPanel")]
    public void The_arrows_keep_the_ring_on_the_buttons_of_the_open_popup(string opener, string popup)
    {
        using var shop = new ReturningGame();
        shop.Game.Player.Tap(opener);
        shop.Game.Wait(0.4);
        var ring = shop.Game.Scene.FindComponent<FocusRing>()!;
        var visited = new HashSet<string>();
        // There are more downs in a row than the popup needs, so the ring is also pushed against
        // its last button, where it could slip out to the shop behind.
        foreach (var key in "down down down right down left down down down up up right down down down down down down down".Split(' '))
        {
            shop.Game.Player.Key(key);
            Assert.True(ring.Shown);
            Assert.True(Within(ring.Focused!, popup), $"{key} took the ring to {ring.Focused!.Path}");
            visited.Add(ring.Focused!.Name);
        }
        // Staying inside is not enough: a ring stuck on one button would pass the loop, so at
        // least three different names must have been visited.
        Assert.True(visited.Count >= 3, string.Join(", ", visited));
        // A press of the pointer takes the ring away.
        shop.Game.Player.Tap(popup);
        Assert.False(ring.Shown);
    }

    [Fact]
    public void Ctrl_m_silences_music_and_sound_and_gives_back_the_volumes_kept()
    {
        using var shop = new ReturningGame(setUp: a => a.music_value = 0.7f);
        var game = shop.Game;
        // The shop's piece, or the title's after the language switch.
        float Music() => game.Audio.Channels.Values.Single(c => c.Clip.StartsWith("bgm_", StringComparison.Ordinal)).Volume;
        // Music uses Single, so it also fails when no piece or more than one is playing.
        Assert.Equal(0.7f, Music());
        game.Player.Key("ctrl+m");
        Assert.Equal(0f, Music());
        // Silence leaves the stored setting alone; that is where the second press gets 0.7 back
        // from.
        Assert.Equal(0.7f, game.App.music_value);
        // A scene load keeps the silence.
        game.Player.Tap("openSetupPanelBtn");
        game.Wait(0.4);
        game.Player.Tap("toEnglishBtn");
        game.Frames(3);
        Assert.Equal(0f, Music());
        game.Player.Key("ctrl+m");
        Assert.Equal(0.7f, Music());
    }

    [Theory]
    [InlineData("f1")]
    [InlineData("?")]
    public void The_key_guide_opens_and_closes_with_its_key_and_lists_every_key_in_the_language_shown(string key)
    {
        using var shop = new ReturningGame(language: "en");
        shop.Game.Player.Key(key);
        Assert.True(shop.Shown("keyHelpPanel"));
        shop.Game.Run("""
            expect text keyHelpDoes6 == "Serve the cat / tap the box"
            expect text keyHelpKeys11 == "Arrows, Enter"
            """);
        shop.Game.Player.Key(key);
        Assert.False(shop.Shown("keyHelpPanel"));
        // Opened a second time to try the other way out, the close button, once the popup has had
        // time to settle.
        shop.Game.Player.Key(key);
        shop.Game.Wait(0.4);
        shop.Game.Player.Tap("closeKeyHelpBtn");
        Assert.False(shop.Shown("keyHelpPanel"));
    }
}

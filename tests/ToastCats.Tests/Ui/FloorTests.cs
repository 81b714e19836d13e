/*
 * Checks which owned cat naps on the rug and when the rug stands empty. The tests start a headless
 * game and read the picture of napCat, which ends in the sleeper's id. WithCats puts cats into the
 * player's state while the shop is being set up; the tests then change friendship, talk or tap,
 * and let frames run, because one sleeper fades out before the next fades in.
 */
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Content;
using ToastCats.Game.Gameplay.Serving;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Ui;

/// <summary>The floor in front of the counter: the best friend among the owned cats asleep on the rug.</summary>
public class FloorTests
{
    /// <summary>
    /// Cats join my_cats in the order given, and that order settles a tie in friendship. The
    /// catalogue list is read at id - 1, so cat 12 comes from index 11.
    /// </summary>
    static Shop WithCats(params (int Id, int Friendship)[] cats) => new(2, app =>
    {
        var all = CatCatalog.Build().ToList();
        foreach (var (id, friendship) in cats)
        {
            var cat = all[id - 1];
            cat.friendsy = friendship;
            app.my_cats.Add(cat);
        }
    });

    static string? Sleeper(Shop shop) => shop.Find("napCat").GetComponent<Image>()!.Picture;

    [Fact]
    public void A_new_players_only_cat_naps_until_it_comes_to_the_counter_and_then_the_rug_is_empty()
    {
        using var game = new HeadlessGame();
        game.Run(FirstRun.ToFirstLine);
        var nap = game.Find("napCat");
        Assert.Equal("catnap1", nap.GetComponent<Image>()!.Picture);
        game.Run("""
            tap clickTalkNextBtn
            wait 0.3
            tap clickTalkNextBtn
            until visible catGuest 2
            wait 0.7
            """);
        Assert.True(game.Find("floorRug").ActiveInHierarchy);
        Assert.Null(nap.GetComponent<Image>()!.Picture);
        Assert.False(game.Find("napZ").ActiveInHierarchy);
    }

    [Fact]
    public void The_best_friend_not_at_the_counter_sleeps_there_the_earliest_owned_first()
    {
        using var shop = WithCats((2, 12), (5, 7), (12, 12));
        // Cats 2 and 12 tie at friendship 12, above cat 5 with 7. Cat 2 was added first and
        // sleeps, unless it is the guest; then 12 takes the rug.
        int guest = shop.Find("catGuest").GetComponent<CatGuest>()!.id;
        int expected = guest == 2 ? 12 : 2;
        Assert.Equal($"catnap{expected}", Sleeper(shop));
        Assert.Equal(1f, shop.Find("napCat").Alpha);
        Assert.True(shop.Shown("napZ"));

        // Friendship changes who sleeps there: the sleeper fades out and the new one in.
        shop.App.getMyCat(5)!.friendsy = 40;
        // With cat 5 at the counter its new friendship of 40 cannot bring it to the rug, so there
        // is no swap to watch.
        if (guest == 5) return;
        shop.Game.Frames(6);
        Assert.True(shop.Find("napCat").Alpha < 1f);
        shop.Game.Wait(0.7);
        Assert.Equal("catnap5", Sleeper(shop));
        Assert.Equal(1f, shop.Find("napCat").Alpha);
    }

    [Fact]
    public void A_tap_on_the_sleeper_makes_it_purr_and_the_floor_takes_no_tap_meant_for_a_control()
    {
        using var shop = WithCats((2, 3));
        shop.Game.Audio.ClearPlayed();
        shop.Game.Player.Tap("napCat");
        Assert.Contains(shop.Game.Audio.Played, p => p.Clip == "purr");

        var nap = shop.Find("napCat");
        var buttons = shop.Game.Scene.AllComponents.OfType<Button>().Where(b => b.IsActiveAndEnabled && b.Object != nap);
        Assert.All(buttons, b => Assert.False(Overlap(b.Object.WorldRect, nap.WorldRect), $"{b.Object.Path} lies under the sleeper"));
        shop.OpenBox();
        // With the box open, the same point must reach something other than the sleeper.
        Assert.NotEqual(nap, shop.Game.Scene.Pointer.HitTest(nap.WorldRect.Center, out _));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}

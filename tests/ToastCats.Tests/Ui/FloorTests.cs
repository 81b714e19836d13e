/*
 * Checks which cat sleeps on the rug, shown by the picture of napCat, and that it never doubles
 * the cat at the counter. WithCats builds a game whose player owns given cats at given friendship,
 * and Sleeper reads the picture back. The tests cover a lone cat, the choice by friendship with
 * its fade, taps on and around the sleeper, and a run of guests watched frame by frame. Which cat
 * comes as the guest is not fixed, so the tests read its id first and work out the expected
 * sleeper from it.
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
    /// Cats are added in argument order, which is what settles a tie in friendship.
    /// </summary>
    static ReturningGame WithCats(params (int Id, int Friendship)[] cats) => new(2, app =>
    {
        var all = CatCatalog.Build().ToList();
        foreach (var (id, friendship) in cats)
        {
            // The catalog is taken to be in id order starting at 1, so id 5 is found at index 4.
            var cat = all[id - 1];
            cat.friendsy = friendship;
            app.my_cats.Add(cat);
        }
    });

    /// <summary>
    /// Null means that nobody sleeps on the rug.
    /// </summary>
    static string? Sleeper(ReturningGame shop) => shop.Find("napCat").GetComponent<Image>()!.Picture;

    [Fact]
    public void A_players_only_cat_is_at_the_counter_and_never_on_the_rug()
    {
        using var game = new HeadlessGame();
        game.Run(FirstRun.ToFirstLine);
        var nap = game.Find("napCat");
        Assert.Null(nap.GetComponent<Image>()!.Picture);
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
        int guest = shop.Find("catGuest").GetComponent<CatGuest>()!.id;
        // Cats 2 and 12 tie at 12, ahead of cat 5 at 7. Cat 2 was added first and wins, unless it
        // is the guest, which leaves the place to 12.
        int expected = guest == 2 ? 12 : 2;
        Assert.Equal($"catnap{expected}", Sleeper(shop));
        Assert.Equal(1f, shop.Find("napCat").Alpha);
        Assert.True(shop.Shown("napZ"));

        // Friendship changes who sleeps there: the sleeper fades out and the new one in.
        shop.App.getMyCat(5)!.friendsy = 40;
        // Cat 5 now leads with 40, but as the guest it cannot sleep on the rug, so there would be
        // no change to look for.
        if (guest == 5) return;
        // Six frames land in the middle of the fade; the wait after it lets the new sleeper come
        // in fully.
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
        // With the box open, a tap at the sleeper's centre has to land on something else.
        Assert.NotEqual(nap, shop.Game.Scene.Pointer.HitTest(nap.WorldRect.Center, out _));
    }

    // Guest after guest with two cats owned, looked at every frame: once the rug has had a frame to
    // see the guest, the cat at the counter is never asleep there too, however the guests come and go.
    [Fact]
    public void The_cat_at_the_counter_is_never_asleep_on_the_rug_as_well()
    {
        using var shop = WithCats((2, 12));
        var nap = shop.Find("napCat");
        var image = nap.GetComponent<Image>()!;
        var seen = new HashSet<int>();
        int before = 0;
        // The frame limit keeps the loop from running forever if one of the two cats never comes;
        // the count after it then fails the test.
        for (int frame = 0; frame < 6000 && seen.Count < 2; frame++)
        {
            shop.Game.Frames(1);
            // An id of 0 stands for no active guest.
            int guest = shop.Game.Scene.FindAll("catGuest").FirstOrDefault(o => o.ActiveInHierarchy)?.GetComponent<CatGuest>()?.id ?? 0;
            // The check needs the same guest on two frames in a row, which gives the rug its one
            // frame to react to an arrival.
            if (guest > 0 && guest == before)
                Assert.False(nap.ActiveInHierarchy && nap.Alpha > 0 && image.Picture == $"catnap{guest}", $"cat {guest} is at the counter and on the rug");
            before = guest;
            // The guest can only be served once its wish shows, so the loop keeps stepping until
            // then.
            if (guest == 0 || !shop.Shown("catGuest/likeBoxObj")) continue;
            seen.Add(guest);
            shop.BakeTheWish();
            shop.Serve();
        }
        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one from 0
    /// to 10 and one starting at 10 give 10 &lt; 10, which is false.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}

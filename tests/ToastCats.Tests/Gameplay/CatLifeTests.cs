/*
 * Checks how the guest at the counter looks and moves by running a shop scene frame by frame and
 * reading the pictures, scales and rotations of the guest's parts. Watch samples an idle guest
 * once per frame into parallel lists, and Starts reduces a list of faces to the frames where one
 * face begins. The serving tests bake a toast, drag the plate to the guest and look again after
 * set waits, so they depend on the timing of the eating sequence.
 */
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Serving;
using ToastCats.Game.Ui;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

/// <summary>The guest at the counter lives: it blinks, glances, breathes, sways, chews, shows its verdict and walks.</summary>
public class CatLifeTests
{
    /// <summary>What the waiting guest did, frame by frame, for a while.</summary>
    sealed record Watched(List<string> Faces, List<float> BodyHeights, List<float> TailAngles, List<string?> EyePictures, int GuestId);

    /// <summary>
    /// Adds one entry to each list per frame at 60 frames a second, so index i means the same frame
    /// in all four lists; 16 seconds give 960 entries. The guest, its parts and its id are looked
    /// up once at the start, so the same guest must stay for the whole watch.
    /// </summary>
    static Watched Watch(Shop shop, double seconds)
    {
        var guest = shop.Find("catGuest");
        var life = guest.GetComponent<CatLife>()!;
        var (body, tail, eyes) = (shop.Find("catBody"), shop.Find("catTail"), shop.Find("catEyes").GetComponent<Image>()!);
        var watched = new Watched([], [], [], [], guest.GetComponent<CatGuest>()!.id);
        for (int f = 0; f < seconds * 60; f++)
        {
            shop.Game.Frames(1);
            watched.Faces.Add(life.Face);
            watched.BodyHeights.Add(body.Scale.Y);
            watched.TailAngles.Add(tail.Rotation);
            // A null entry marks a frame on which the eye overlay was not showing, whatever
            // picture it still held.
            watched.EyePictures.Add(eyes.IsActiveAndEnabled ? eyes.Picture : null);
        }
        return watched;
    }

    /// <summary>The frames at which a run of <paramref name="face"/> begins.</summary>
    static List<int> Starts(List<string> faces, string face) =>
        Enumerable.Range(0, faces.Count).Where(i => faces[i] == face && (i == 0 || faces[i - 1] != face)).ToList();

    [Fact]
    public void A_waiting_guest_blinks_at_random_glances_at_the_machine_breathes_and_sways_its_tail()
    {
        using var shop = new Shop(4);
        var w = Watch(shop, 16);
        // A blink can last several frames, so only the first frame of each run counts: with blink
        // on frames 10, 11 and 12, Starts returns just 10.
        var blinks = Starts(w.Faces, "blink");
        Assert.InRange(blinks.Count, 3, 8);
        // Pairs each start with the next and divides by 60 to get seconds: starts at 120 and 330
        // give 3.5. At least three blinks, checked above, mean at least two gaps to compare.
        var gaps = blinks.Zip(blinks.Skip(1), (a, b) => (b - a) / 60.0).ToList();
        Assert.All(gaps, g => Assert.InRange(g, 2, 7));
        Assert.True(gaps.Distinct().Count() > 1, "blinks come at random intervals");
        Assert.All(Enumerable.Range(0, w.Faces.Count).Where(i => w.Faces[i] == "blink"), i => Assert.Equal($"catblink{w.GuestId}", w.EyePictures[i]));
        Assert.NotEmpty(Starts(w.Faces, "look"));
        Assert.Contains($"catlook{w.GuestId}", w.EyePictures);
        // The spread between the tallest and flattest frame measures the breath, so the phase in
        // which the watch begins does not matter.
        Assert.InRange(w.BodyHeights.Max() - w.BodyHeights.Min(), 0.02, 0.05);
        Assert.InRange(w.TailAngles.Max() - w.TailAngles.Min(), 8, 14);
        Assert.Equal($"cattail{w.GuestId}", shop.Find("catTail").GetComponent<Image>()!.Picture);
    }

    [Fact]
    public void The_same_seed_blinks_and_glances_on_the_same_frames()
    {
        // Each call builds its own shop and disposes of it before the next begins. The lists are
        // then compared entry by entry, 720 frames each, so a blink one frame late fails.
        List<string> Run()
        {
            using var shop = new Shop(7);
            return Watch(shop, 12).Faces;
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_liked_toast_gets_the_delighted_face_with_the_mark_and_then_the_guest_waits_again()
    {
        using var shop = new Shop();
        shop.BakeTheWish();
        int id = shop.Find("catGuest").GetComponent<CatGuest>()!.id;
        var sprite = shop.Find("catSprite").GetComponent<Image>()!;
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        shop.Game.UntilShown("catGuest/heartObj/heart_like", 3);
        Assert.Equal($"catjoy{id}", sprite.Picture);
        // The face ends before the verdict does: after this wait the heart is still up while the
        // sprite is already back to the plain picture.
        shop.Game.Wait(1.7);
        Assert.True(shop.Shown("catGuest/heartObj"));
        Assert.Equal($"cat{id}", sprite.Picture);
    }

    [Fact]
    public void A_bad_toast_gets_the_sad_face_and_a_normal_one_the_so_so_face()
    {
        var seen = new HashSet<string>();
        // The wish depends on the seed, so seeds are tried until both verdicts have turned up,
        // with twelve as the limit.
        for (int seed = 1; seed <= 12 && seen.Count < 2; seed++)
        {
            using var shop = new Shop(seed, extraFoods: 2);
            shop.OpenBox();
            shop.Choose(2); // bread alone: every wish names a topping
            shop.Bake();
            int id = shop.Find("catGuest").GetComponent<CatGuest>()!.id;
            shop.Game.Player.Drag("dragPlateObj", "catGuest");
            shop.Game.Wait(2.05);
            // The heart on show decides which face to expect. Without the bad heart only the so-so
            // face passes, so a delighted guest would fail here.
            string face = shop.Shown("catGuest/heartObj/heart_bad") ? "sad" : "soso";
            Assert.Equal($"cat{face}{id}", shop.Find("catSprite").GetComponent<Image>()!.Picture);
            Assert.Equal(face, shop.Find("catGuest").GetComponent<CatLife>()!.Face);
            seen.Add(face);
        }
        // Sorting removes the dependence on which verdict came first, and the comparison fails if
        // twelve seeds gave only one of them.
        Assert.Equal(["sad", "soso"], seen.Order());
    }

    [Fact]
    public void An_eating_guest_chews_with_crumbs_and_a_leaving_one_walks_off_instead_of_vanishing()
    {
        using var shop = new Shop();
        shop.BakeTheWish();
        shop.Game.Audio.ClearPlayed();
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        var body = shop.Find("catBody");
        var heights = new List<float>();
        bool crumbs = false;
        for (int f = 0; f < 110; f++)
        {
            shop.Game.Frames(1);
            heights.Add(body.Scale.Y);
            // The flag latches, because the crumbs may be gone again before the 110 frames (about
            // 1.8 s) are over.
            crumbs |= shop.Game.Scene.FindAll("catGuest/crumbs").Count > 0;
        }
        Assert.True(crumbs, "crumbs fall while it eats");
        Assert.True(heights.Min() < 0.975f, "it chews");
        Assert.Contains(shop.Game.Audio.Played, p => p.Clip == "chew");

        // The id is read while the eater is still at the counter, since the walker is found later
        // under another name and must carry this guest's picture.
        int id = shop.Find("catGuest").GetComponent<CatGuest>()!.id;
        // Subtracts the 110 frames already run: 3.9 - 1.83 + 0.05 leaves about 2.12 s, which lands
        // just after the guest starts to leave.
        shop.Game.Wait(3.9 - 110 / 60.0 + 0.05);
        var walker = shop.Find("catLeaving");
        Assert.Equal($"cat{id}", shop.Find("leavingSprite").GetComponent<Image>()!.Picture);
        float x = walker.WorldPosition.X;
        shop.Game.Wait(0.4);
        Assert.True(walker.WorldPosition.X < x - 100, "it walks off to the left");
        // The walker is an object of its own, so exactly one catGuest exists even while the old
        // guest is still crossing the screen.
        Assert.Single(shop.Game.Scene.FindAll("catGuest"));
        shop.Game.Wait(0.6);
        Assert.Empty(shop.Game.Scene.FindAll("catLeaving"));
    }

    [Fact]
    public void With_reduce_motion_the_guest_still_blinks_and_shows_its_faces_but_nothing_moves()
    {
        using var shop = new Shop(4, reduceMotion: true);
        var w = Watch(shop, 10);
        Assert.NotEmpty(Starts(w.Faces, "blink"));
        // Exact equality is meant: with reduced motion the scale must stay at 1 and the tail at 0,
        // not merely move less.
        Assert.All(w.BodyHeights, h => Assert.Equal(1f, h));
        Assert.All(w.TailAngles, a => Assert.Equal(0f, a));

        shop.BakeTheWish();
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        for (int f = 0; f < 110; f++)
        {
            shop.Game.Frames(1);
            Assert.Empty(shop.Game.Scene.FindAll("crumbs"));
            Assert.Equal(1f, shop.Find("catBody").Scale.Y);
        }
        Assert.StartsWith("catjoy", shop.Find("catSprite").GetComponent<Image>()!.Picture);
    }
}

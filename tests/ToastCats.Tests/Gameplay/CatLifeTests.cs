/*
 * Watches the guest at the counter frame by frame: its face, body height, tail angle and pictures
 * while it waits, eats, gets its verdict, leaves and arrives. Watch collects what an idle guest
 * does, and Starts finds where a face begins, so the tests can measure times in frames at 60 to
 * the second. The serving tests bake a toast, drag the plate to the guest and then step through
 * the meal. The guest's id is part of its picture names, so it is read before the names are
 * compared.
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
    /// The four lists grow together, so index i means the same frame in each of them. The objects
    /// are looked up once, so the same guest must stay at the counter the whole time; nothing may
    /// be served meanwhile.
    /// </summary>
    static Watched Watch(ReturningGame shop, double seconds)
    {
        var guest = shop.Find("catGuest");
        var life = guest.GetComponent<CatLife>()!;
        var (body, tail, eyes) = (shop.Find("catBody"), shop.Find("catTail"), shop.Find("catEyes").GetComponent<Image>()!);
        var watched = new Watched([], [], [], [], guest.GetComponent<CatGuest>()!.id);
        // A frame is a sixtieth of a second: 16 seconds make 960 entries.
        for (int f = 0; f < seconds * 60; f++)
        {
            shop.Game.Frames(1);
            watched.Faces.Add(life.Face);
            watched.BodyHeights.Add(body.Scale.Y);
            watched.TailAngles.Add(tail.Rotation);
            // Null stands for eyes that are not drawn, so a picture left set on a hidden image
            // does not count as seen.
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
        // The seed is fixed, so the random blinks fall on the same frames at each run and the
        // ranges below cannot fail by chance.
        using var shop = new ReturningGame(4);
        var w = Watch(shop, 16);
        var blinks = Starts(w.Faces, "blink");
        Assert.InRange(blinks.Count, 3, 8);
        // Measured from the start of one blink to the start of the next, in seconds: starts at
        // frames 120 and 300 give 3.
        var gaps = blinks.Zip(blinks.Skip(1), (a, b) => (b - a) / 60.0).ToList();
        Assert.All(gaps, g => Assert.InRange(g, 2, 7));
        Assert.True(gaps.Distinct().Count() > 1, "blinks come at random intervals");
        Assert.All(Enumerable.Range(0, w.Faces.Count).Where(i => w.Faces[i] == "blink"), i => Assert.Equal($"catblink{w.GuestId}", w.EyePictures[i]));
        Assert.NotEmpty(Starts(w.Faces, "look"));
        Assert.Contains($"catlook{w.GuestId}", w.EyePictures);
        // The full swing of the height, from lowest to highest: breathing stretches the body by 2
        // to 5 hundredths of its size.
        Assert.InRange(w.BodyHeights.Max() - w.BodyHeights.Min(), 0.02, 0.05);
        // Also the full swing, from one end to the other, not the distance from the middle.
        Assert.InRange(w.TailAngles.Max() - w.TailAngles.Min(), 8, 14);
        Assert.Equal($"cattail{w.GuestId}", shop.Find("catTail").GetComponent<Image>()!.Picture);
    }

    [Fact]
    public void The_same_seed_blinks_and_glances_on_the_same_frames()
    {
        List<string> Run()
        {
            using var shop = new ReturningGame(7);
            return Watch(shop, 12).Faces;
        }
        // Compares the face of each of 720 frames, so one blink that comes a single frame late is
        // enough to fail.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_liked_toast_gets_the_delighted_face_with_the_mark_and_then_the_guest_waits_again()
    {
        using var shop = new ReturningGame();
        shop.BakeTheWish();
        int id = shop.Find("catGuest").GetComponent<CatGuest>()!.id;
        var sprite = shop.Find("catSprite").GetComponent<Image>()!;
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        // Stops at the first frame that shows the mark, so the next line proves that the face
        // changes no later than the mark appears.
        shop.Game.UntilShown("catGuest/heartObj/heart_like", 3);
        Assert.Equal($"catjoy{id}", sprite.Picture);
        shop.Game.Wait(1.7);
        // The mark outlasts the face: 1.7 s on it is still up while the guest already wears its
        // plain picture again.
        Assert.True(shop.Shown("catGuest/heartObj"));
        Assert.Equal($"cat{id}", sprite.Picture);
    }

    [Fact]
    public void A_bad_toast_gets_the_sad_face_and_a_normal_one_the_so_so_face()
    {
        // The verdict on bread alone depends on the guest's wish, and so on the seed. Seeds are
        // tried until both verdicts have turned up, 12 at most.
        var seen = new HashSet<string>();
        for (int seed = 1; seed <= 12 && seen.Count < 2; seed++)
        {
            using var shop = new ReturningGame(seed, extraFoods: 2);
            shop.OpenBox();
            shop.Choose(2); // bread alone: every wish names a topping
            shop.Bake();
            int id = shop.Find("catGuest").GetComponent<CatGuest>()!.id;
            shop.Game.Player.Drag("dragPlateObj", "catGuest");
            // Long enough for the meal to end and the verdict to show, and short enough for the
            // verdict's face to be still on.
            shop.Game.Wait(2.05);
            // The expected face is taken from the mark on the screen, so the test checks that mark
            // and face agree, whichever verdict it is.
            string face = shop.Shown("catGuest/heartObj/heart_bad") ? "sad" : "soso";
            Assert.Equal($"cat{face}{id}", shop.Find("catSprite").GetComponent<Image>()!.Picture);
            Assert.Equal(face, shop.Find("catGuest").GetComponent<CatLife>()!.Face);
            seen.Add(face);
        }
        // Fails also when 12 seeds brought only one of the two verdicts. Sorted, because a set has
        // no order to rely on.
        Assert.Equal(["sad", "soso"], seen.Order());
    }

    [Fact]
    public void An_eating_guest_chews_with_crumbs_and_a_leaving_one_walks_off_instead_of_vanishing()
    {
        using var shop = new ReturningGame();
        shop.BakeTheWish();
        // Clears the sounds of the baking, so the chewing found below must come from this meal.
        shop.Game.Audio.ClearPlayed();
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        var body = shop.Find("catBody");
        var heights = new List<float>();
        bool crumbs = false;
        for (int f = 0; f < 110; f++)
        {
            shop.Game.Frames(1);
            heights.Add(body.Scale.Y);
            // Kept once seen: crumbs need not be there on the last frame, only on some frame of
            // the 110.
            crumbs |= shop.Game.Scene.FindAll("catGuest/crumbs").Count > 0;
        }
        Assert.True(crumbs, "crumbs fall while it eats");
        Assert.True(heights.Min() < 0.975f, "it chews");
        Assert.Contains(shop.Game.Audio.Played, p => p.Clip == "chew");

        // Read while the served guest is still at the counter; afterwards catGuest may already be
        // the next one.
        int id = shop.Find("catGuest").GetComponent<CatGuest>()!.id;
        while (shop.Game.Scene.FindAll("catLeaving").Count == 0) shop.Game.Frames(1);
        var walker = shop.Find("catLeaving");
        var leaving = shop.Find("leavingSprite").GetComponent<Image>()!;
        Assert.Equal($"cat{id}", leaving.Picture);
        float x = walker.WorldPosition.X;
        shop.Game.Wait(0.4);
        // More than 100 units in 0.4 s, so a slight sway would not pass for walking.
        Assert.True(walker.WorldPosition.X < x - 100, "it walks off to the left");
        // It has turned: side on, in the steps of its walk, its tail in the picture.
        Assert.StartsWith($"catwalk{id}_", leaving.Picture);
        Assert.False(shop.Find("leavingTail").GetComponent<Image>()!.IsActiveAndEnabled);
        // The leaver goes under a name of its own, so a search for catGuest finds one guest while
        // two may be on the screen.
        Assert.Single(shop.Game.Scene.FindAll("catGuest"));
        shop.Game.Wait(0.6);
        // One second after it set off, the walker must be removed from the scene.
        Assert.Empty(shop.Game.Scene.FindAll("catLeaving"));
    }

    [Fact]
    public void With_reduce_motion_the_guest_still_blinks_and_shows_its_faces_but_nothing_moves()
    {
        using var shop = new ReturningGame(4, reduceMotion: true);
        var w = Watch(shop, 10);
        Assert.NotEmpty(Starts(w.Faces, "blink"));
        // Exactly 1 and 0 on each frame, with no tolerance: reduced motion means none, not less.
        Assert.All(w.BodyHeights, h => Assert.Equal(1f, h));
        Assert.All(w.TailAngles, a => Assert.Equal(0f, a));

        shop.BakeTheWish();
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        for (int f = 0; f < 110; f++)
        {
            shop.Game.Frames(1);
            // Looked for on each frame, since crumbs that came and went between two looks would be
            // missed.
            Assert.Empty(shop.Game.Scene.FindAll("crumbs"));
            Assert.Equal(1f, shop.Find("catBody").Scale.Y);
        }
        Assert.StartsWith("catjoy", shop.Find("catSprite").GetComponent<Image>()!.Picture);
    }

    [Fact]
    public void An_arriving_guest_walks_in_side_on_in_steps_and_sits_facing_the_player_when_it_stops()
    {
        using var shop = new ReturningGame();
        shop.BakeTheWish();
        shop.Serve();
        // Kept so that the loop below can tell the next guest from this one, which has the same
        // name. It ends only when a single catGuest is left and it is another object.
        var served = shop.Find("catGuest");
        while (shop.Game.Scene.FindAll("catGuest") is not [var next] || next == served) shop.Game.Frames(1);
        // It comes in from beyond the canvas's edge, where its first frame, before it starts, is not seen.
        shop.Game.Frames(1);
        var guest = shop.Find("catGuest");
        int id = guest.GetComponent<CatGuest>()!.id;
        var sprite = shop.Find("catSprite").GetComponent<Image>()!;
        var tail = shop.Find("catTail").GetComponent<Image>()!;
        var shown = new List<string>();
        // Collects the picture of each frame for as long as the walk-in state lasts; the tail must
        // stay hidden throughout, and comes back once the guest sits.
        while (guest.GetComponent<ToastCats.Engine.Animation.Animator>()!.CurrentState == "CatMotionIn")
        {
            shown.Add(sprite.Picture!);
            Assert.False(tail.IsActiveAndEnabled);
            shop.Game.Frames(1);
        }
        // One frame after the state has changed, for the sitting picture and the tail to be put in
        // place.
        shop.Game.Frames(1);
        // Steps 1, 2, 3, 2 and round again, each for a moment, all the way in.
        var steps = shown.Where((p, i) => i == 0 || shown[i - 1] != p).ToList();
        // Six changes of picture are more than one round of four, so the repeat is tested too.
        Assert.True(steps.Count >= 6, string.Join(", ", shown));
        int[] order = [1, 2, 3, 2];
        // The index wraps at four: changes 0 to 5 expect steps 1, 2, 3, 2, 1, 2.
        Assert.Equal(steps.Select((_, i) => $"catwalk{id}_{order[i % 4]}"), steps);
        Assert.Equal($"cat{id}", sprite.Picture);
        Assert.True(tail.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_toast_loses_its_bites_as_the_guest_eats_and_its_toppings_go_with_them(int seed)
    {
        using var shop = new ReturningGame(seed);
        shop.BakeTheWish();
        // Taken before the toast is served, because the names of the bitten pictures are checked
        // against it after the meal.
        var wish = shop.App.nowFinishFood!;
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        var bread = shop.Find("plateObj/completeMItemSprite").GetComponent<Image>()!;
        var toppings = new[] { "plateObj/completeT1ItemSprite", "plateObj/completeT2ItemSprite" }.Select(n => shop.Find(n)).ToArray();
        var bitten = new List<string>();
        for (int f = 0; f < 118; f++)
        {
            shop.Game.Frames(1);
            // Adds a picture only when it differs from the last, so the list holds the whole bread
            // first and then one entry for each bite.
            if (bitten.Count == 0 || bitten[^1] != bread.Picture) bitten.Add(bread.Picture!);
            // No topping reaches past where the bites go deepest.
            int bites = bitten.Count - 1;
            if (bites == 0) continue;
            // The bread is eaten from the right. A depth is scaled from a width of 220 to the
            // bread's width on the screen: at 110 the bite would reach the middle, and no
            // topping's right edge may lie beyond it.
            var box = bread.Object.WorldRect;
            float deepest = box.X + box.Width * BittenToast.Depths[bites - 1] / 220;
            foreach (var t in toppings) Assert.True(t.WorldRect.Right <= deepest + 0.01f, $"{t.Name} after {bites} bites");
        }
        // The whole sequence must match, so a skipped bite, or one that comes back, fails.
        Assert.Equal([$"cfood{wish.m}", $"bite1cfood{wish.m}", $"bite2cfood{wish.m}", $"bite3cfood{wish.m}"], bitten);
        Assert.True(shop.Shown("catGuest/heartObj"), "the verdict comes with the last bite gone, at its time");
    }

    [Fact]
    public void The_bitten_breads_are_drawn_as_deep_as_the_plate_cuts_their_toppings()
    {
        // The depths are held twice, once for drawing the bread and once for cutting the toppings.
        // A change to one alone would leave toppings hanging over a bite.
        Assert.Equal(BittenToast.Depths, ToastCats.Assets.Pictures.PictureBook.BiteDepths);
        foreach (var food in ToastCats.Assets.Pictures.PictureBook.All.Where(p => p.Name.StartsWith("cfood", StringComparison.Ordinal)))
            for (int bites = 1; bites <= 3; bites++)
                Assert.Equal(IsBread(food.Name), ToastCats.Assets.Pictures.PictureBook.TryGet($"bite{bites}{food.Name}", out _));

        // Only foods of type M are breads. A cfood picture without a food in the catalogue makes
        // First throw, which fails the test as well.
        static bool IsBread(string name) => ToastCats.Game.Content.FoodCatalog.Build().First(f => $"cfood{f.id}" == name).type == "M";
    }
}

/*
 * Plays one short clip on a TinyHost and checks position, events and completion frame by frame.
 * Slide builds the scene, runs the first frame and returns the object, its animator and a list
 * that records each event with the clock's frame number. Since a frame lasts 1/60 s, the expected
 * numbers follow from the clip's times, counting the frame Slide has already run.
 */
using System.Numerics;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;

namespace ToastCats.Tests.Engine;

public class AnimatorTests
{
    /// <summary>A 0.51 s linear move of 102 units right with a "pop" at 0.26 s, on an object resting at (50, 60).</summary>
    static (TinyHost Game, SceneObject Obj, Animator Anim, List<string> Heard) Slide(bool loop = false)
    {
        // Events and completions share one list, so their order is checked as well as their
        // frames.
        var heard = new List<string>();
        SceneObject obj = null!;
        Animator anim = null!;
        var game = new TinyHost(scene =>
        {
            obj = scene.Create("toast");
            obj.Position = new Vector2(50, 60);
            var clip = new AnimClip("slide").Move(Vector2.Zero, new Vector2(102, 0), 0.51f, ease: Ease.Linear).Event(0.26f, "pop");
            anim = obj.Add(new Animator().Add(loop ? clip.Looping() : clip));
            anim.AutoPlay = "slide";
            anim.EventFired += e => heard.Add($"{e}@{scene.Host.Clock.FrameCount}");
            anim.Completed += s => heard.Add($"done {s}@{scene.Host.Clock.FrameCount}");
        });
        game.Frame();                              // loads, plays and runs the first 1/60 s
        return (game, obj, anim, heard);
    }

    [Fact]
    public void A_clip_moves_the_object_fires_its_event_once_at_its_time_and_completes_at_its_end()
    {
        var (game, obj, anim, heard) = Slide();

        // With Slide's own frame this makes 15, so the move has covered 0.25 / 0.51 of 102 units
        // and X is about 100.
        game.Frames(14);                           // 0.25 s
        Assert.Empty(heard);
        Assert.Equal(50 + 102 * 0.25f / 0.51f, obj.Position.X, 1e-2f);
        Assert.Equal(60, obj.Position.Y);

        game.Frames(16);                           // 0.5167 s
        // An event fires on the first frame at or past its time: 0.26 s * 60 = 15.6 gives frame
        // 16, and 0.51 s * 60 = 30.6 gives frame 31.
        Assert.Equal(["pop@16", "done slide@31"], heard);
        // The last frame overshoots the clip's end, yet the object stops exactly at 50 + 102
        // instead of running on to about 153.
        Assert.Equal(new Vector2(152, 60), obj.Position);
        Assert.False(anim.IsPlaying);

        game.Frames(30);
        Assert.Equal(2, heard.Count);
        Assert.Equal(new Vector2(152, 60), obj.Position);
    }

    [Fact]
    public void A_looping_clip_fires_its_event_each_round_and_never_completes()
    {
        var (game, _, anim, heard) = Slide(loop: true);

        game.Frames(99);                           // 1.67 s: rounds end at 0.51, 1.02, 1.53

        // The pops fall due at 0.26, 0.77 and 1.28 s, or frames 15.6, 46.2 and 76.8. The time left
        // over at a round's end must carry into the next: restarting from zero each round would
        // put the third pop on frame 78.
        Assert.Equal(["pop@16", "pop@47", "pop@77"], heard);
        Assert.True(anim.IsPlaying);
    }

    [Theory]
    [InlineData("animator disabled")]
    [InlineData("object inactive")]
    public void A_held_animator_keeps_its_pose_and_goes_on_when_released(string hold)
    {
        var (game, obj, anim, heard) = Slide();
        // Both ways of holding go through one delegate, so the same steps and numbers apply to
        // each.
        Action<bool> set = hold == "animator disabled" ? on => anim.Enabled = on : on => obj.Active = on;
        game.Frames(9);
        var pose = obj.Position;

        set(false);
        game.Frames(60);
        Assert.Equal(pose, obj.Position);
        Assert.Empty(heard);

        set(true);
        game.Frames(21);                           // 31 frames of play in all
        // The host's clock counts on through the 60 held frames while the clip stands still, so
        // the usual frames 16 and 31 become 76 and 91.
        Assert.Equal(["pop@76", "done slide@91"], heard);
        Assert.Equal(new Vector2(152, 60), obj.Position);
    }
}

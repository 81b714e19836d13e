/*
 * Checks when overlapping trigger areas tell each other about a contact. Area builds a 50 by 50
 * object with a TriggerArea and a Listener, and both listeners write to one shared log. Tests
 * move, enable or create such objects between or during frames, then compare the log, whose
 * entries carry the frame number. Contacts are reported on entry only, so silence matters as much
 * as the entries.
 */
using System.Numerics;
using ToastCats.Engine.Physics;
using ToastCats.Engine.Scenes;

namespace ToastCats.Tests.Engine;

public class TriggerTests
{
    /// <summary>
    /// Marks any contact heard before its own Start with " before Start". The expected entries lack
    /// that mark, so they also check the order of Start and contact.
    /// </summary>
    sealed class Listener(List<string> log) : Component, ITriggerListener
    {
        bool started;
        public override void Start() => started = true;
        public void OnTriggerEnter(SceneObject other) =>
            log.Add($"{Object.Name}<-{other.Name}{(started ? "" : " before Start")}@{Scene.Host.Clock.FrameCount}");
    }

    /// <summary>
    /// Two areas of this size at the same height touch while their x positions differ by less than
    /// 50.
    /// </summary>
    static SceneObject Area(Scene scene, string name, Vector2 at, List<string> log, SceneObject? parent = null)
    {
        var o = scene.Create(name, parent);
        o.Position = at;
        o.Size = new Vector2(50, 50);
        o.Add(new TriggerArea());
        o.Add(new Listener(log));
        return o;
    }

    [Fact]
    public void Both_sides_hear_a_contact_once_and_again_after_parting_and_touching_anew()
    {
        var log = new List<string>();
        SceneObject mover = null!;
        var game = new TinyHost(scene =>
        {
            Area(scene, "seat", new Vector2(100, 100), log);
            mover = Area(scene, "cat", new Vector2(300, 100), log);
        });
        // The areas stand 200 apart here, so three frames pass in silence and the first contact
        // can only come on frame 4.
        game.Frames(3);
        Assert.Empty(log);

        mover.Position = new Vector2(130, 100);   // overlaps by 20
        game.Frames(5);
        mover.Position = new Vector2(140, 110);   // still touching
        game.Frames(5);
        // Ten frames of overlap, with a move in between, give just one entry per side.
        Assert.Equal(["seat<-cat@4", "cat<-seat@4"], log);

        mover.Position = new Vector2(150, 100);   // edges meet: apart
        game.Frames(2);
        mover.Position = new Vector2(120, 100);
        // Frames so far are 3 + 5 + 5 + 2 = 15, so the new contact falls on frame 16. Without the
        // parting at distance 50 the contact would count as the old one.
        game.Frame();

        Assert.Equal(["seat<-cat@4", "cat<-seat@4", "seat<-cat@16", "cat<-seat@16"], log);
    }

    [Theory]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("area disabled")]
    public void An_area_that_is_not_active_never_triggers_until_it_is(string off)
    {
        var log = new List<string>();
        SceneObject holder = null!, ghost = null!;
        // The lambdas read ghost and holder when called, not when chosen, so they may be picked
        // here before the scene has assigned either.
        Action<bool> set = off switch
        {
            "object inactive" => on => ghost.Active = on,
            "parent inactive" => on => holder.SetActive(on),
            _ => on => ghost.GetComponent<TriggerArea>()!.Enabled = on,
        };
        var game = new TinyHost(scene =>
        {
            Area(scene, "seat", new Vector2(100, 100), log);
            holder = scene.Create("holder");
            // Only 10 from the seat, so the two overlap from the start and nothing but the
            // switched-off state keeps them silent.
            ghost = Area(scene, "ghost", new Vector2(110, 100), log, holder);
            set(false);
        });

        game.Frames(10);
        Assert.Empty(log);

        set(true);
        game.Frames(3);
        // Ten silent frames come first, so frame 11 is the first on which the area can take part.
        // No movement is needed to set the contact off.
        Assert.Equal(["seat<-ghost@11", "ghost<-seat@11"], log);
    }

    [Fact]
    public void An_area_made_during_a_frame_takes_part_from_the_next_after_its_Start()
    {
        var log = new List<string>();
        var cat = new ObjectTemplate("cat", o =>
        {
            o.Size = new Vector2(50, 50);
            o.Add(new TriggerArea());
            o.Add(new Listener(log));
        });
        var game = new TinyHost(scene =>
        {
            var seat = Area(scene, "seat", new Vector2(100, 100), log);
            // The probe creates the cat during its second update, in frame 2, as a child of the
            // seat and so on top of it. Its own log is a throwaway list, which keeps its hooks out
            // of the compared one.
            scene.Create("door").Add(new Probe("door", [])
            {
                OnUpdate = p => { if (p.Updates == 2) p.Scene.Instantiate(cat, seat); },
            });
        });

        game.Frames(2);
        // The cat already overlaps in frame 2 but has to stay silent until frame 3.
        Assert.Empty(log);
        game.Frame();

        Assert.Equal(["seat<-cat@3", "cat<-seat@3"], log);
    }
}

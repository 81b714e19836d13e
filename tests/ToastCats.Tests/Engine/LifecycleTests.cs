/*
 * Pins the order in which components hear Awake, OnEnabled, Start, Update, OnDisabled and
 * OnDestroy, and the frame each call falls in. Each lifecycle test builds a scene in a TinyHost
 * and adds Probes that share one log list, then runs frames and compares the log. An entry reads
 * name.Event@frame, and a call made between two frames carries the number of the frame that ran
 * last. The OnAwake and OnUpdate hooks run test code inside those calls, which is how objects get
 * looked up, spawned or destroyed in mid-frame.
 */
using ToastCats.Engine.Scenes;

namespace ToastCats.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void Loading_wakes_every_component_in_builder_order_then_starts_them_before_any_update()
    {
        var log = new List<string>();
        string? seenInAwake = null;
        var cell = new ObjectTemplate("cell", o => o.Add(new Probe("cell", log)));
        var game = new TinyHost(scene =>
        {
            var a = scene.Create("a");
            // Awake runs once the whole scene exists, so it may look up objects made after it.
            a.Add(new Probe("a1", log) { OnAwake = p => seenInAwake = p.Scene.FindUnique("last").Path });
            scene.Create("b", a).Add(new Probe("b1", log));
            // Added to the first object after its child got b1, so the log can tell builder order
            // (a1, b1, a2) from object order (a1, a2, b1).
            a.Add(new Probe("a2", log));
            scene.Instantiate(cell, a);
            scene.Create("last").Add(new Probe("z", log));
            // Still inside the builder: adding a component here must not wake it yet.
            Assert.Empty(log);
        });

        game.Frames(2);

        // The lookup ran in a1's Awake, though "last" was created after a1 was added, so it
        // succeeds only if waking waits for the whole builder.
        Assert.Equal("last", seenInAwake);
        // Awake and OnEnabled come as a pair for each component, but no Start comes before the
        // last pair, and no Update before the last Start.
        Assert.Equal(
        [
            "a1.Awake@1", "a1.OnEnabled@1", "b1.Awake@1", "b1.OnEnabled@1", "a2.Awake@1", "a2.OnEnabled@1",
            "cell.Awake@1", "cell.OnEnabled@1", "z.Awake@1", "z.OnEnabled@1",
            "a1.Start@1", "b1.Start@1", "a2.Start@1", "cell.Start@1", "z.Start@1",
            "a1.Update@1", "b1.Update@1", "a2.Update@1", "cell.Update@1", "z.Update@1",
            "a1.Update@2", "b1.Update@2", "a2.Update@2", "cell.Update@2", "z.Update@2",
        ], log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_component_made_during_a_frame_wakes_at_once_and_starts_on_the_next_frame(bool fromTemplate)
    {
        var log = new List<string>();
        var template = new ObjectTemplate("toast", o => o.Add(new Probe("new", log)));
        var game = new TinyHost(scene => scene.Create("spawner").Add(new Probe("spawner", log)
        {
            OnUpdate = p =>
            {
                // Updates already counts the running call, so this lets the spawn happen once, in
                // frame 2.
                if (p.Updates != 2) return;
                log.Add("spawn");
                if (fromTemplate) p.Scene.Instantiate(template, p.Scene.Root);
                else p.Scene.Create("toast").Add(new Probe("new", log));
                // The two marks bracket the call: new.Awake and new.OnEnabled logged between them
                // ran inside Instantiate or Add, not later in the frame.
                log.Add("spawned");
            },
        }));

        game.Frames(4);

        // Drops what came before the spawn and the spawner's own updates. The marks "spawn" and
        // "spawned" stay, as neither starts with "spawner".
        var fromSpawn = log.SkipWhile(l => l != "spawn").Where(l => !l.StartsWith("spawner")).ToList();
        Assert.Equal(["spawn", "new.Awake@2", "new.OnEnabled@2", "spawned", "new.Start@3", "new.Update@3", "new.Update@4"], fromSpawn);
    }

    [Theory]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("component disabled")]
    public void Update_skips_inactive_objects_and_disabled_components_and_resumes_after_and_each_change_is_heard_once(string off)
    {
        var log = new List<string>();
        SceneObject parent = null!, child = null!;
        Probe probe = null!;
        var game = new TinyHost(scene =>
        {
            parent = scene.Create("parent");
            child = scene.Create("child", parent);
            probe = child.Add(new Probe("p", log));
        });
        // Three ways to switch the same probe off: its own object, its parent through the Active
        // property, or the component alone.
        Action<bool> set = off switch
        {
            "object inactive" => on => child.SetActive(on),
            "parent inactive" => on => parent.Active = on,
            _ => on => probe.Enabled = on,
        };

        game.Frame();
        set(false);
        set(false);
        // Frames 2 to 4 pass while the probe is off, so its count stays at the 1 from frame 1. The
        // second set(false) changed nothing and must log nothing.
        game.Frames(3);
        Assert.Equal(1, probe.Updates);
        Assert.False(probe.IsActiveAndEnabled);

        set(true);
        game.Frames(2);
        Assert.Equal(3, probe.Updates);
        Assert.Equal(["p.Awake@1", "p.OnEnabled@1", "p.Start@1", "p.Update@1", "p.OnDisabled@1", "p.OnEnabled@4", "p.Update@5", "p.Update@6"], log);
    }

    [Fact]
    public void A_component_hidden_while_its_parent_is_hidden_hears_nothing_until_both_are_shown()
    {
        var log = new List<string>();
        SceneObject parent = null!, child = null!;
        var game = new TinyHost(scene =>
        {
            parent = scene.Create("parent");
            child = scene.Create("child", parent);
            child.Add(new Probe("p", log));
            // Hidden while the scene is built: woken hidden, so no OnEnabled at all.
            child.SetActive(false);
        });
        game.Frame();
        parent.SetActive(false);
        // The child's own flag turns on, but the hidden parent still keeps it from being active,
        // so nothing changes for the probe.
        child.SetActive(true);
        Assert.DoesNotContain(log, l => l.Contains("Enabled") || l.Contains("Disabled"));

        parent.SetActive(true);
        game.Frame();
        Assert.Equal(["p.Awake@1", "p.Start@1", "p.OnEnabled@1"], log.Take(3));
    }

    [Fact]
    public void Destroy_takes_effect_at_the_frame_end_and_calls_OnDestroy_down_the_tree()
    {
        var log = new List<string>();
        SceneObject victim = null!;
        var game = new TinyHost(scene =>
        {
            scene.Create("killer").Add(new Probe("killer", log)
            {
                OnUpdate = p =>
                {
                    if (p.Updates != 2) return;
                    p.Scene.Destroy(victim);
                    log.Add("destroy asked");
                    // Between the request and the frame end the object is in a middle state:
                    // lookups no longer find it, yet it is not destroyed.
                    Assert.False(victim.IsDestroyed);
                    Assert.Null(p.Scene.Find("victim"));
                },
            });
            victim = scene.Create("victim");
            victim.Add(new Probe("victim", log));
            scene.Create("kid", victim).Add(new Probe("kid", log));
            scene.Create("after").Add(new Probe("after", log));
        });

        game.Frames(3);

        var frame2 = log.Where(l => l.EndsWith("@2") || l == "destroy asked").ToList();
        // The victim and its kid still get their Update in frame 2. The teardown then goes parent
        // first, with OnDisabled before OnDestroy on each object.
        Assert.Equal(
        [
            "killer.Update@2", "destroy asked", "victim.Update@2", "kid.Update@2", "after.Update@2",
            "victim.OnDisabled@2", "victim.OnDestroy@2", "kid.OnDisabled@2", "kid.OnDestroy@2",
        ], frame2);
        Assert.True(victim.IsDestroyed);
        // The destroyed parent still lists its child, so the child's state can be read through it.
        Assert.True(victim.Children[0].IsDestroyed);
        Assert.DoesNotContain(log, l => l.EndsWith("@3") && (l.StartsWith("victim") || l.StartsWith("kid")));
        Assert.DoesNotContain(game.Scene.AllComponents, c => c.Object == victim);
    }

    [Fact]
    public void Loading_another_scene_destroys_the_old_one_at_the_start_of_the_next_frame()
    {
        var log = new List<string>();
        SceneObject oldObj = null!, oldKid = null!;
        bool oldStepRan = false;
        var game = new TinyHost(scene =>
        {
            oldObj = scene.Create("old");
            oldObj.Add(new Probe("old", log));
            oldKid = scene.Create("kid", oldObj);
            // Due 0.5 s in, about frame 30. The scene is replaced in frame 3, so the step is still
            // waiting when its scene goes.
            scene.Scheduler.AddDelayed(() => oldStepRan = true, 0.5);
        }, "A");
        game.Host.RegisterScene("B", scene => scene.Create("new").Add(new Probe("new", log)));
        game.Frames(2);
        // Kept now, because game.Scene gives the new scene once the switch is made.
        var oldScene = game.Scene;

        game.Host.LoadScene("B");
        // LoadScene only asks for the switch; the old scene stays current and intact until the
        // next frame begins.
        Assert.Same(oldScene, game.Host.Scene);
        Assert.False(oldObj.IsDestroyed);

        game.Frame();
        // One frame holds it all: the old scene is torn down first, then the new one wakes, starts
        // and updates.
        Assert.Equal(["old.OnDisabled@3", "old.OnDestroy@3", "new.Awake@3", "new.OnEnabled@3", "new.Start@3", "new.Update@3"],
            log.SkipWhile(l => !l.StartsWith("old.OnDisabled")));
        Assert.Equal("B", game.Scene.Name);
        Assert.True(oldScene.IsUnloaded);
        Assert.True(oldObj.IsDestroyed);
        Assert.True(oldKid.IsDestroyed);

        game.Frames(60);
        Assert.False(oldStepRan, "a timed step outlived its scene");
        Assert.DoesNotContain(log, l => l.StartsWith("old.Update@3"));
    }

    [Fact]
    public void Loading_an_unknown_scene_names_it()
    {
        var game = new TinyHost(_ => { });
        // The name is checked in the call itself, so the error comes without running a frame.
        var e = Assert.Throws<ArgumentException>(() => game.Host.LoadScene("Nope"));
        Assert.Contains("'Nope'", e.Message);
    }
}

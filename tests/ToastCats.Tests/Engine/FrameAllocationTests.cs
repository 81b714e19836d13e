using System.Numerics;
using ToastCats.Engine.Input;
using ToastCats.Engine.Scenes;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Engine;

/// <summary>Frames that allocate nothing never wake the collector in the middle of play.</summary>
[Collection(Alone.Name)]
public class FrameAllocationTests
{
    /// <summary>
    /// Counts a tap only when the pointer is released over it, which lets the test prove that its
    /// taps arrived.
    /// </summary>
    sealed class Pad : Component, IPointerTarget
    {
        public int Taps;
        public bool TakesPointer => true;
        public void OnPointerDown(Vector2 point) { }
        public void OnPointerDrag(Vector2 point) { }
        public void OnPointerUp(Vector2 point, bool over) { if (over) Taps++; }
    }

    /// <summary>
    /// Gives every nested object an Update to run, so the idle frames are not empty.
    /// </summary>
    sealed class Ticker : Component
    {
        public int Ticks;
        public override void Update(float frameTime) => Ticks++;
    }

    [Fact]
    public void Idle_frames_taps_and_name_lookups_allocate_nothing()
    {
        Pad pad = null!;
        var game = new TinyHost(scene =>
        {
            // A deep and wide tree, as a shop with its panels is.
            for (int i = 0; i < 8; i++)
            {
                var parent = scene.Create($"panel{i}");
                for (int depth = 0; depth < 6; depth++)
                {
                    parent = scene.Create($"part{depth}", parent);
                    parent.Size = new Vector2(720, 1280);
                    parent.Add(new Ticker());
                }
            }
            var target = scene.Create("pad");
            target.Size = new Vector2(100, 100);
            target.Position = new Vector2(360, 640);
            pad = target.Add(new Pad());
        });
        // The warm-up lets first-use allocations, such as buffers growing to size, happen before
        // the count starts.
        game.Frames(3);
        game.Tap(new Vector2(360, 640));
        game.Scene.Count("panel3/part0", out _);

        // The counter is per thread, so tests running on other threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(60);
        game.Tap(new Vector2(360, 640));
        int found = game.Scene.Count("panel3/part0", out _);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The warm-up tap and the measured one make 2, and the path matches one of the eight part0
        // objects. Without these checks, zero bytes could also mean that nothing ran.
        Assert.Equal(2, pad.Taps);
        Assert.Equal(1, found);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Runs the frames one at a time: each that allocated, with the timed steps that ran in it and
    /// the components that updated (type on object), so that a failure says where to look.
    /// </summary>
    static List<string> AllocatingFrames(HeadlessGame game, int count)
    {
        var found = new List<string>();
        for (int i = 0; i < count; i++)
        {
            var waiting = game.Host.Scheduler.Waiting.Concat(game.Scene.Scheduler.Waiting).Select(s => (Step: s, s.DueTime)).ToList();
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames(1);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated == 0) continue;
            // A step ran when it completed, or when it ran and asked to run again.
            var ran = waiting.Where(w => w.Step.Completed || w.Step.DueTime != w.DueTime).Select(w => w.Step.Name);
            var updating = game.Scene.AllComponents.Where(c => c.IsActiveAndEnabled && c.GetType().GetMethod("Update")!.DeclaringType != typeof(Component))
                .Select(c => $"{c.GetType().Name} on {c.Object.Name}").Distinct();
            found.Add($"frame {i} at {game.Host.Clock.CurrentTime:F2} s: {allocated} bytes; timed steps run: {string.Join(", ", ran)}; updating: {string.Join(", ", updating)}");
        }
        return found;
    }

    [Fact]
    public void The_shop_s_frames_allocate_nothing_while_a_guest_waits_nor_while_its_rewards_fly()
    {
        using var shop = new ReturningGame();
        // Two guests served first: what runs once (the first bake, the first payment, the first
        // flight again of a landed icon) has run.
        for (int guest = 0; guest < 2; guest++)
        {
            shop.BakeTheWish();
            shop.Serve();
            shop.Game.Wait(3);
        }

        // A guest shows its wish and waits; the cats in the shop live their lives.
        var idle = AllocatingFrames(shop.Game, 120);
        shop.BakeTheWish();
        // Paid a moment ago: the heart and the coin fly to the top bar, the guest's leaving waits.
        shop.Serve();
        Assert.NotEmpty(shop.Game.Scene.FindAll("addCoin"));
        var busy = AllocatingFrames(shop.Game, 30);

        Assert.True(idle.Count == 0, "idle frames allocated:\n" + string.Join("\n", idle));
        Assert.True(busy.Count == 0, "busy frames allocated:\n" + string.Join("\n", busy));
    }
}

using System.Numerics;
using ToastCats.Engine.Input;
using ToastCats.Engine.Scenes;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Engine;

/// <summary>Frames that allocate nothing never wake the collector in the middle of play.</summary>
[Collection(Alone.Name)]
public class FrameAllocationTests
{
    sealed class Pad : Component, IPointerTarget
    {
        public int Taps;
        public bool TakesPointer => true;
        public void OnPointerDown(Vector2 point) { }
        public void OnPointerDrag(Vector2 point) { }
        public void OnPointerUp(Vector2 point, bool over) { if (over) Taps++; }
    }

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
        game.Frames(3);
        game.Tap(new Vector2(360, 640));
        game.Scene.Count("panel3/part0", out _);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(60);
        game.Tap(new Vector2(360, 640));
        int found = game.Scene.Count("panel3/part0", out _);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, pad.Taps);
        Assert.Equal(1, found);
        Assert.Equal(0, allocated);
    }
}

using System.Diagnostics;
using ToastCats.Desktop.Window;
using ToastCats.Engine.Diagnostics;
using ToastCats.Game.Platform;

namespace ToastCats.Tests.Desktop;

/// <summary>The frame log of a scripted run: what making saves' JSON cost the frames, and the saves made and written.</summary>
public class FrameCostsTests
{
    [Fact]
    public void Each_section_tells_the_saves_made_and_written_and_the_cost_of_the_frames_that_made_one()
    {
        var saves = new SaveCounts();
        var costs = new FrameCosts(saves);
        void Frame(int made = 0, double makingMs = 0, int writtenAfter = 0)
        {
            costs.StartFrame();
            saves.Made += made;
            saves.MakingTicks += (long)(makingMs * Stopwatch.Frequency / 1000);
            costs.EndFrame(0);
            // The writer's thread writes between the frames as well as during them.
            for (int i = 0; i < writtenAfter; i++) saves.CountWritten();
        }
        // Made before the first section's frames: no frame paid for it, and it is not counted.
        saves.Made++;
        costs.Begin("play");
        Frame();
        Frame(made: 1, makingMs: 1, writtenAfter: 1);
        Frame(made: 2, makingMs: 3);
        Frame(made: 1, makingMs: 2, writtenAfter: 2);
        costs.Begin("idle");
        Frame();
        Frame();

        var logs = new MemoryLogSink();
        Log.AddLocalSink(logs);
        try { costs.Report(); }
        finally { Log.RemoveLocalSink(logs); }
        string Line(string start) => Assert.Single(logs.Lines, l => l.Line.StartsWith(start, StringComparison.Ordinal)).Line;

        Assert.Contains(", 4 saves made (on 3 frames: save p50 2.00 ms, save max 3.00 ms), 1 written;", Line("frames play "));
        // The two written after the last frame of "play" are seen at the end of the next frame.
        Assert.Contains(", 0 saves made, 2 written;", Line("frames idle "));
        Assert.EndsWith(", 4 saves made (on 3 frames: save p50 2.00 ms, save max 3.00 ms), 3 written", Line("frames 6:"));
    }
}

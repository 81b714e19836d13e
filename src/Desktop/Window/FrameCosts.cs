using System.Diagnostics;
using ToastCats.Engine.Diagnostics;
using ToastCats.Game.Platform;

namespace ToastCats.Desktop.Window;

/// <summary>
/// What each scripted frame cost to update and draw, and what it allocated, for judging the
/// frame rate the window can hold: for the whole run and for each section a script names.
/// With the save store's counts, also what making saves' JSON cost the frames that made one, and
/// how many were made and written.
/// </summary>
sealed class FrameCosts(SaveCounts? saves = null)
{
    sealed class Section(string name)
    {
        public readonly string Name = name;
        public readonly List<double> Costs = new(4096);
        // The same less the final buffer swap: the game's own work, steadier than a whole frame.
        public readonly List<double> Work = new(4096);
        // What of each frame the main thread spent on the CPU (NaN where it cannot be read).
        public readonly List<double> Cpu = new(4096);
        public long Allocated;
        // The time making saves' JSON took on each frame that made one.
        public readonly List<double> Saving = [];
        public int Made, Written;

        public void Add(double ms, double swapMilliseconds, double cpu, long allocated, int made, double saving, int written)
        {
            Costs.Add(ms);
            Work.Add(ms - swapMilliseconds);
            Cpu.Add(cpu);
            Allocated += allocated;
            if (made > 0) Saving.Add(saving);
            Made += made;
            Written += written;
        }

        public string Saves()
        {
            if (Saving.Count == 0) return $"{Made} saves made, {Written} written";
            double[] sorted = [.. Saving.Order()];
            return $"{Made} saves made (on {sorted.Length} frames: save p50 {At(sorted, 0.5):F2} ms, save max {sorted[^1]:F2} ms), {Written} written";
        }
    }

    /// <summary>A frame of 60 a second.</summary>
    const double FrameBudget = 16.7;

    readonly Section all = new("");
    readonly List<Section> sections = [];
    readonly Stopwatch watch = new();
    long allocatedBefore, makingBefore;
    double cpuBefore;
    int madeBefore, writtenBefore;

    public void Begin(string section) => sections.Add(new Section(section));

    public void StartFrame()
    {
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        if (saves is not null) (madeBefore, makingBefore) = (saves.Made, saves.MakingTicks);
        cpuBefore = Native.ThreadCpu.Milliseconds();
        watch.Restart();
    }

    /// <summary>Ends the frame; <paramref name="swapMilliseconds"/> is what its buffer swap took.</summary>
    public void EndFrame(double swapMilliseconds)
    {
        double ms = watch.Elapsed.TotalMilliseconds;
        double cpu = Native.ThreadCpu.Milliseconds() - cpuBefore;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int made = 0, written = 0;
        double saving = 0;
        if (saves is not null)
        {
            made = saves.Made - madeBefore;
            saving = Stopwatch.GetElapsedTime(0, saves.MakingTicks - makingBefore).TotalMilliseconds;
            // Written on the writer's thread at any time: each counts in the first frame whose end sees it.
            int now = saves.Written;
            written = now - writtenBefore;
            writtenBefore = now;
        }
        all.Add(ms, swapMilliseconds, cpu, allocated, made, saving, written);
        if (sections.Count > 0) sections[^1].Add(ms, swapMilliseconds, cpu, allocated, made, saving, written);
    }

    public void Report()
    {
        if (all.Costs.Count == 0) return;
        var sorted = all.Costs.Order().ToArray();
        Log.Debug($"frames {sorted.Length}: mean {sorted.Average():F2} ms, p99 {At(sorted, 0.99):F2} ms, max {sorted[^1]:F2} ms{(saves is null ? "" : ", " + all.Saves())}");
        foreach (var s in sections)
        {
            if (s.Costs.Count == 0) continue;
            sorted = [.. s.Costs.Order()];
            double[] work = [.. s.Work.Order()];
            int over = sorted.Count(ms => ms > FrameBudget);
            // Which frames of the section were slowest (counted from 1), to find what they did, and
            // how much of each was the game's own work rather than the buffer swap.
            var slowest = s.Costs.Select((ms, i) => (ms, i)).OrderByDescending(f => f.ms).Take(3).Select(f => $"#{f.i + 1} {f.ms:F1} ms (work {s.Work[f.i]:F1} ms)");
            Log.Debug($"frames {s.Name} {sorted.Length}: mean {sorted.Average():F2} ms, p50 {At(sorted, 0.5):F2} ms, p99 {At(sorted, 0.99):F2} ms, max {sorted[^1]:F2} ms, {over} over {FrameBudget} ms, {s.Allocated} bytes allocated, work p50 {At(work, 0.5):F2} ms, work p99 {At(work, 0.99):F2} ms, work max {work[^1]:F2} ms ({Busiest(s)}){(saves is null ? "" : ", " + s.Saves())}; slowest {string.Join(", ", slowest)}");
        }
        Log.Debug($"peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:F0} MiB");
    }

    // The frame that worked the longest, and what of it the main thread spent on the CPU: the rest it waited for a core.
    static string Busiest(Section s)
    {
        int i = s.Work.IndexOf(s.Work.Max());
        return double.IsNaN(s.Cpu[i]) ? $"#{i + 1}" : $"#{i + 1}, {s.Cpu[i]:F2} ms of its frame on the CPU";
    }

    static double At(double[] sorted, double quantile) => sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * quantile))];
}

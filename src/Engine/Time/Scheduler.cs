namespace ToastCats.Engine.Time;

/// <summary>
/// Timed steps: run an action once, after a number of seconds of game time, on the
/// main thread. Each scene owns one; its steps die with the scene.
/// </summary>
public sealed class Scheduler
{
    readonly FrameClock clock;
    readonly List<ScheduledStep> steps = [];
    readonly List<ScheduledStep> due = [];
    readonly List<ScheduledStep> running = [];
    long sequence;

    public Scheduler(FrameClock clock) => this.clock = clock;

    public ScheduledStep AddDelayed(Action action, double seconds)
    {
        var step = new ScheduledStep(action, clock.CurrentTime + seconds, sequence++);
        steps.Add(step);
        return step;
    }

    /// <summary>Runs a step that has run once more, after a delay: a step that repeats makes no garbage.</summary>
    public void AddAgain(ScheduledStep step, double seconds)
    {
        if (!step.Completed || step.Cancelled) throw new InvalidOperationException("only a step that has run can run again");
        step.Rearm(clock.CurrentTime + seconds, sequence++);
        steps.Add(step);
    }

    /// <summary>The steps still to run, in no order.</summary>
    public IReadOnlyList<ScheduledStep> Waiting => steps;

    /// <summary>Runs every step that is due, earliest first; steps added while running wait for the next update.</summary>
    public void Update()
    {
        if (steps.Count == 0) return;
        double now = clock.CurrentTime;
        due.Clear();
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            var s = steps[i];
            if (s.Cancelled) steps.RemoveAt(i);
            else if (s.DueTime <= now + 1e-9) { due.Add(s); steps.RemoveAt(i); }
        }
        if (due.Count == 0) return;
        due.Sort(Earliest);
        // A step may add steps; they wait in the list for the next update.
        running.Clear();
        running.AddRange(due);
        foreach (var s in running)
            if (!s.Cancelled) { s.Completed = true; s.Action(); }
        running.Clear();
    }

    static readonly Comparison<ScheduledStep> Earliest = (a, b) =>
        a.DueTime != b.DueTime ? a.DueTime.CompareTo(b.DueTime) : a.Sequence.CompareTo(b.Sequence);

    public int Pending => steps.Count(s => !s.Cancelled);
}

/*
 * Carries one delayed action and its state; the scheduler orders steps by due time, then sequence,
 * and can rearm a completed one.
 */
namespace ToastCats.Engine.Time;

public sealed class ScheduledStep
{
    internal ScheduledStep(Action action, double dueTime, long sequence)
    {
        Action = action; DueTime = dueTime; Sequence = sequence;
    }

    internal Action Action { get; }
    internal long Sequence { get; private set; }
    public double DueTime { get; private set; }
    public bool Cancelled { get; private set; }
    /// <summary>
    /// Set before the action runs, so the action can already add its own step again.
    /// </summary>
    public bool Completed { get; internal set; }

    /// <summary>
    /// Only sets a flag; the scheduler drops a waiting step at its next update.
    /// </summary>
    public void Cancel() => Cancelled = true;

    /// <summary>What it runs, for a report: the method's type and name.</summary>
    public string Name => $"{Action.Method.DeclaringType?.Name}.{Action.Method.Name}";

    internal void Rearm(double dueTime, long sequence)
    {
        (DueTime, Sequence, Completed) = (dueTime, sequence, false);
    }
}

/*
 * Holds one action for Scheduler, which orders steps by DueTime, then Sequence, and sets Completed
 * just before running the action.
 */
namespace ToastCats.Engine.Time;

public sealed class ScheduledStep
{
    internal ScheduledStep(Action action, double dueTime, long sequence)
    {
        Action = action; DueTime = dueTime; Sequence = sequence;
    }

    internal Action Action { get; }
    internal long Sequence { get; }
    public double DueTime { get; }
    public bool Cancelled { get; private set; }
    public bool Completed { get; internal set; }

    /// <summary>
    /// Checked again right before the action, so a step can cancel a later one in the same update.
    /// </summary>
    public void Cancel() => Cancelled = true;
}

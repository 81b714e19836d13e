/*
 * Pins down when delayed steps and posted callbacks run in relation to frames. Each test drives
 * TinyHost frame by frame with a chosen frame time, and records either the game time, the frame
 * number or the order in which the work ran. Delayed steps go through the scene's Scheduler and
 * follow game time, while posted callbacks go through the host's MainThread queue and wait for a
 * frame. In both, work added by running work is left for the next frame.
 */
namespace ToastCats.Tests.Engine;

/// <summary>Timed steps on the frame clock, and callbacks queued for the main thread.</summary>
public class TimingTests
{
    /// <summary>
    /// The second number is the first frame whose total reaches 1 s. With 0.3 s frames, three give
    /// 0.9 and the fourth 1.2; with 0.4 s frames, two give 0.8 and the third 1.2.
    /// </summary>
    [Theory]
    [InlineData(1 / 60.0, 60)]
    [InlineData(0.25, 4)]
    [InlineData(0.3, 4)]
    [InlineData(0.4, 3)]
    public void A_step_due_in_one_second_runs_on_the_frame_game_time_reaches_it(double frameTime, int frames)
    {
        var game = new TinyHost(_ => { });
        // Moves the clock off its start, so the delay has to count from the time of scheduling and
        // not from zero.
        game.Frame(frameTime: frameTime);
        double scheduledAt = game.Time;
        double? ranAt = null;
        game.Scene.Scheduler.AddDelayed(() => ranAt = game.Time, 1.0);

        // Runs one frame fewer than expected, so the check after it proves the step did not come
        // early.
        for (int i = 1; i < frames; i++) game.Frame(frameTime: frameTime);
        Assert.Null(ranAt);
        game.Frame(frameTime: frameTime);

        Assert.NotNull(ranAt);
        // The tolerance covers rounding: sixty additions of 1/60 need not sum to exactly 1.
        Assert.True(ranAt >= scheduledAt + 1 - 1e-9, $"ran at {ranAt}, due at {scheduledAt + 1}");
        Assert.Equal(0, game.Scene.Scheduler.Pending);
    }

    [Fact]
    public void Steps_due_in_the_same_frame_run_earliest_first_then_in_the_order_added()
    {
        var game = new TinyHost(_ => { });
        game.Frame();
        var order = new List<string>();
        var s = game.Scene.Scheduler;
        s.AddDelayed(() => order.Add("late"), 0.5);
        s.AddDelayed(() => order.Add("early"), 0.3);
        s.AddDelayed(() => order.Add("early too"), 0.3);
        s.AddDelayed(() => order.Add("first"), 0.1);

        // One long frame passes all four due times at once, so the order comes from the
        // scheduler's sorting and not from separate frames.
        game.Frame(frameTime: 1.0);

        Assert.Equal(["first", "early", "early too", "late"], order);
    }

    [Fact]
    public void A_cancelled_step_never_runs_even_when_cancelled_by_a_step_of_the_same_frame()
    {
        var game = new TinyHost(_ => { });
        game.Frame();
        var s = game.Scene.Scheduler;
        var ran = new List<string>();
        var before = s.AddDelayed(() => ran.Add("before"), 0.2);
        var victim = s.AddDelayed(() => ran.Add("victim"), 0.5);
        // Due at 0.4, before the victim at 0.5, and both fall in the same 1 s frame. The cancel
        // therefore reaches a step that is already due but has not run.
        s.AddDelayed(() => { ran.Add("canceller"); victim.Cancel(); }, 0.4);
        before.Cancel();
        // Three steps were added and one cancelled, so a cancelled step leaves the pending count
        // at once.
        Assert.Equal(2, s.Pending);

        game.Frame(frameTime: 1.0);
        // A second frame shows that the cancelled steps were not merely put off.
        game.Frame(frameTime: 1.0);

        Assert.Equal(["canceller"], ran);
        Assert.True(victim.Cancelled);
        Assert.False(victim.Completed);
        Assert.Equal(0, s.Pending);
    }

    [Fact]
    public void A_step_added_by_a_running_step_waits_for_the_next_update()
    {
        var game = new TinyHost(_ => { });
        game.Frame();
        var ran = new List<long>();
        game.Scene.Scheduler.AddDelayed(() =>
        {
            ran.Add(game.FrameCount);
            // A delay of 0 makes this step due at once, yet it must wait for frame 3. Running it
            // in the same update would let a step that re-adds itself keep the frame from ending.
            game.Scene.Scheduler.AddDelayed(() => ran.Add(game.FrameCount), 0);
        }, 0);

        game.Frame();
        Assert.Equal([2L], ran);
        game.Frame();
        Assert.Equal([2L, 3L], ran);
    }

    [Fact]
    public void A_callback_posted_from_another_thread_runs_inside_the_next_frame_on_the_frame_thread()
    {
        var log = new List<string>();
        var game = new TinyHost(scene => scene.Create("p").Add(new Probe("p", log)));
        game.Frame();
        int frameThread = Environment.CurrentManagedThreadId;
        int posterThread = 0, ranOn = 0;
        using var posted = new ManualResetEventSlim();

        _ = Task.Run(() =>
        {
            posterThread = Environment.CurrentManagedThreadId;
            game.Host.MainThread.Post(() => { ranOn = Environment.CurrentManagedThreadId; log.Add($"callback@{game.FrameCount}"); });
            posted.Set();
        });
        // Waits for the event and not for the task, since waiting on a task may run it on the
        // waiting thread. That would spoil the comparison of thread ids.
        Assert.True(posted.Wait(TimeSpan.FromSeconds(10)), "the post never happened");
        // Post only queues: nothing has run before the next frame.
        Assert.Equal(0, ranOn);

        game.Frame();

        Assert.NotEqual(frameThread, posterThread);
        Assert.Equal(frameThread, ranOn);
        // Queued callbacks run after the clock moves and before the scene's frame.
        Assert.Equal(["callback@2", "p.Update@2"], log.Skip(log.IndexOf("callback@2")));
    }

    [Fact]
    public void A_callback_posted_by_a_queued_callback_waits_for_the_following_frame()
    {
        var game = new TinyHost(_ => { });
        var ran = new List<string>();
        game.Host.MainThread.Post(() =>
        {
            ran.Add($"outer@{game.FrameCount}");
            game.Host.MainThread.Post(() => ran.Add($"inner@{game.FrameCount}"));
        });

        game.Frame();
        Assert.Equal(["outer@1"], ran);
        // The inner callback is already queued while the outer one's frame ends, which shows that
        // the queue is not drained until empty.
        Assert.False(game.Host.MainThread.IsEmpty);
        game.Frame();
        Assert.Equal(["outer@1", "inner@2"], ran);
    }
}

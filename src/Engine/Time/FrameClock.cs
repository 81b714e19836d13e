namespace ToastCats.Engine.Time;

/// <summary>
/// Game time. It moves only when the host runs a frame, so everything read during
/// one frame sees the same time.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Seconds of game time since the host started.</summary>
    public double CurrentTime { get; private set; }

    /// <summary>Duration of the frame being processed, in seconds.</summary>
    public float FrameTime { get; private set; }

    public long FrameCount { get; private set; }

    public void Advance(double seconds)
    {
        FrameTime = (float)seconds;
        CurrentTime += seconds;
        FrameCount++;
    }
}

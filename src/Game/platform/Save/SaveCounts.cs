namespace ToastCats.Game.Platform;

/// <summary>
/// What a save store did since the start, for the host's own figures (the frame log, the
/// autoplay's last line): saves asked for, the JSON made of them and the time that took on the
/// game's thread, and the saves that reached the disk.
/// </summary>
public sealed class SaveCounts
{
    // The game's thread alone.
    public int Asked, Made;
    public long MakingTicks;
    // Counted on the writer's thread.
    int written;

    public int Written => Volatile.Read(ref written);

    internal void CountWritten() => Interlocked.Increment(ref written);
}

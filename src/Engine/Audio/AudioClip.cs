namespace ToastCats.Engine.Audio;

/// <summary>A named sound clip; the host's audio device knows the samples.</summary>
public sealed record AudioClip(string Name)
{
    /// <summary>The debug log's line for each time the clip starts, made once.</summary>
    public string LogLine { get; } = "sound " + Name;
}

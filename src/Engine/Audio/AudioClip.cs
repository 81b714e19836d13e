namespace ToastCats.Engine.Audio;

/// <summary>A named sound clip; the host's audio device knows the samples.</summary>
public sealed record AudioClip(string Name);

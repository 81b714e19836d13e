namespace ToastCats.Assets.Sounds;

/// <summary>A synthesised clip: mono 16-bit samples.</summary>
public sealed record SoundClipData(string Name, int SampleRate, short[] Samples, bool Loop);

using System.Numerics;

namespace ToastCats.Engine.Animation;

/// <summary>
/// One change over time. Move is an offset from the object's rest position, Scale a
/// factor of its rest scale, Fade an absolute opacity, Rotate degrees added to its rest angle.
/// A <see cref="From"/> of NaN starts from wherever the object is when the clip plays.
/// </summary>
public sealed record AnimTrack(AnimProperty Property, Vector2 From, Vector2 To, float Start, float Duration, Ease Ease);

/*
 * Holds what Animator needs to play one named state, built by chained calls that add a track or an
 * event, or turn on looping, and return the same clip. Times count from the clip's start. Nothing
 * here moves an object: Animator reads the tracks and applies them.
 */
using System.Numerics;

namespace ToastCats.Engine.Animation;

/// <summary>A named animation state: tracks, key-moment events, a length and looping.</summary>
public sealed class AnimClip(string name)
{
    public string Name { get; } = name;
    public bool Loop { get; private set; }
    public List<AnimTrack> Tracks { get; } = [];
    public List<(float Time, string Name)> Events { get; } = [];

    /// <summary>
    /// The latest track end or event time: a track from 0.2 lasting 0.3 and an event at 0.8 give
    /// 0.8, and an empty clip gives 0. Worked out on each read; Animator keeps the value it got in
    /// Play.
    /// </summary>
    public float Duration
    {
        get
        {
            float d = 0;
            foreach (var t in Tracks) d = MathF.Max(d, t.Start + t.Duration);
            foreach (var e in Events) d = MathF.Max(d, e.Time);
            return d;
        }
    }

    public AnimClip Looping() { Loop = true; return this; }

    /// <summary>
    /// NaN equals nothing, itself included, so Animator tests From.X with IsNaN and then starts
    /// from the object's present value.
    /// </summary>
    public static readonly Vector2 Current = new(float.NaN);

    public AnimClip Move(Vector2 from, Vector2 to, float duration, float start = 0, Ease ease = Ease.OutQuad) =>
        Add(new AnimTrack(AnimProperty.Move, from, to, start, duration, ease));

    /// <summary>Moves from wherever the object is to an offset from its rest position.</summary>
    public AnimClip MoveTo(Vector2 to, float duration, float start = 0, Ease ease = Ease.OutQuad) =>
        Add(new AnimTrack(AnimProperty.Move, Current, to, start, duration, ease));

    public AnimClip Scale(float from, float to, float duration, float start = 0, Ease ease = Ease.OutQuad) =>
        Add(new AnimTrack(AnimProperty.Scale, new Vector2(from), new Vector2(to), start, duration, ease));

    /// <summary>
    /// Both halves of the vector hold the opacity; Animator reads X alone.
    /// </summary>
    public AnimClip Fade(float from, float to, float duration, float start = 0, Ease ease = Ease.Linear) =>
        Add(new AnimTrack(AnimProperty.Fade, new Vector2(from), new Vector2(to), start, duration, ease));

    public AnimClip Rotate(float from, float to, float duration, float start = 0, Ease ease = Ease.InOutSine) =>
        Add(new AnimTrack(AnimProperty.Rotate, new Vector2(from), new Vector2(to), start, duration, ease));

    /// <summary>Fires <paramref name="eventName"/> when the clip passes this time.</summary>
    public AnimClip Event(float time, string eventName)
    {
        Events.Add((time, eventName));
        return this;
    }

    AnimClip Add(AnimTrack track)
    {
        Tracks.Add(track);
        return this;
    }
}

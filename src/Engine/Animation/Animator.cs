using System.Numerics;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Animation;

/// <summary>
/// Plays named animation states on its object. A disabled animator holds its pose.
/// Events of a clip reach <see cref="EventFired"/>; <see cref="Completed"/> hears the
/// end of a clip that does not loop. With <see cref="Hosting.GameHost.ReduceMotion"/> a clip's
/// moves, scales and turns stand at their last value from its first frame; fades and events play as ever.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, AnimClip> clips = new(StringComparer.Ordinal);
    Vector2 restPosition, restScale;
    float restRotation;
    // By the track itself: a record's own equality would hash all its fields every frame.
    readonly Dictionary<AnimTrack, Vector2> startValues = new(ReferenceEqualityComparer.Instance);
    Vector2? restOverride;
    AnimClip? current;
    float time, duration;

    public event Action<string>? EventFired;
    public event Action<string>? Completed;

    public string? CurrentState => current?.Name;
    public bool IsPlaying => current is not null;

    public Animator Add(AnimClip clip)
    {
        clips[clip.Name] = clip;
        return this;
    }

    public bool Has(string state) => clips.ContainsKey(state);

    /// <summary>A state to play on the first frame.</summary>
    public string? AutoPlay { get; set; }

    /// <summary>Moves are offsets from this position rather than from where the object stands when created.</summary>
    public Vector2 RestPosition { set => restOverride = value; }

    public override void Start()
    {
        if (AutoPlay is not null) Play(AutoPlay);
    }

    public override void Awake()
    {
        restPosition = restOverride ?? Object.Position;
        restScale = Object.Scale;
        restRotation = Object.Rotation;
    }

    /// <summary>Starts a state from its beginning; an unknown name stops nothing and plays nothing.</summary>
    public void Play(string state)
    {
        if (!clips.TryGetValue(state, out var clip)) return;
        current = clip;
        time = 0;
        duration = clip.Duration;
        startValues.Clear();
        foreach (var track in clip.Tracks)
            if (float.IsNaN(track.From.X)) startValues[track] = CurrentValue(track.Property);
        Apply(clip, 0);
        FireEvents(clip, -1, 0);
    }

    public override void Update(float frameTime)
    {
        if (current is null) return;
        var clip = current;
        float before = time;
        time += frameTime;
        if (clip.Loop && duration > 0)
        {
            if (time >= duration)
            {
                FireEvents(clip, before, duration);
                time %= duration;
                before = -1;
            }
            Apply(clip, time);
            FireEvents(clip, before, time);
            return;
        }
        float t = MathF.Min(time, duration);
        Apply(clip, t);
        FireEvents(clip, before, t);
        if (time >= duration && current == clip)
        {
            current = null;
            Completed?.Invoke(clip.Name);
        }
    }

    void FireEvents(AnimClip clip, float after, float upTo)
    {
        foreach (var (at, name) in clip.Events)
            if (at > after && at <= upTo && current == clip) EventFired?.Invoke(name);
    }

    void Apply(AnimClip clip, float t)
    {
        bool still = Scene.Host.ReduceMotion;
        foreach (var track in clip.Tracks)
        {
            bool cut = still && track.Property != AnimProperty.Fade;
            if (cut ? HasLaterTrack(clip, track) : t < track.Start && HasEarlierTrack(clip, track)) continue;
            float k = cut || track.Duration <= 0 ? 1 : Easing.Apply(track.Ease, (t - track.Start) / track.Duration);
            var from = startValues.Count > 0 && startValues.TryGetValue(track, out var s) ? s : track.From;
            var v = Vector2.Lerp(from, track.To, k);
            switch (track.Property)
            {
                case AnimProperty.Move: Object.Position = restPosition + v; break;
                case AnimProperty.Scale: Object.Scale = restScale * v; break;
                case AnimProperty.Fade: Object.Alpha = v.X; break;
                case AnimProperty.Rotate: Object.Rotation = restRotation + v.X; break;
            }
        }
    }

    Vector2 CurrentValue(AnimProperty property) => property switch
    {
        AnimProperty.Move => Object.Position - restPosition,
        AnimProperty.Scale => Object.Scale / restScale,
        AnimProperty.Fade => new Vector2(Object.Alpha),
        _ => new Vector2(Object.Rotation - restRotation),
    };

    // A later track of a property waits until its start, while an earlier one of that property runs.
    static bool HasEarlierTrack(AnimClip clip, AnimTrack track) => HasOther(clip, track, other => other.Start < track.Start);

    // A cut goes to where the property ends: the value of its last track.
    static bool HasLaterTrack(AnimClip clip, AnimTrack track) => HasOther(clip, track, other => other.Start > track.Start);

    static bool HasOther(AnimClip clip, AnimTrack track, Func<AnimTrack, bool> test)
    {
        foreach (var other in clip.Tracks)
            if (other != track && other.Property == track.Property && test(other)) return true;
        return false;
    }
}

using System.Numerics;
using ToastCats.Engine.Input;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Widgets;

/// <summary>A horizontal slider from 0 to 1: a track, its filled part and a round handle.</summary>
public sealed class Slider : Component, IDrawable, IPointerTarget
{
    float value;

    public float Value
    {
        get => value;
        // Math.Clamp lets NaN through, so NaN becomes 0 first.
        set => this.value = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
    }

    public Rgba TrackColor { get; set; } = Rgba.Hex("#e8d6c3");
    public Rgba FillColor { get; set; } = Rgba.Hex("#f29e6d");
    public Rgba HandleColor { get; set; } = Rgba.Hex("#fffaf3");
    public bool TakesPointer => true;
    /// <summary>Called when the pointer moves the value, so what it sets can follow it at once.</summary>
    public Action? Moved { get; set; }

    public void OnPointerDown(Vector2 point) => SetFrom(point);
    public void OnPointerDrag(Vector2 point) => SetFrom(point);

    /// <summary>Moves the value as the player does (the arrow keys), telling <see cref="Moved"/>.</summary>
    public void MoveBy(float delta) => MoveTo(value + delta);

    void SetFrom(Vector2 point)
    {
        var r = Object.WorldRect;
        float knob = r.Height / 2;
        MoveTo((point.X - r.X - knob) / MathF.Max(1, r.Width - 2 * knob));
    }

    void MoveTo(float to)
    {
        float before = value;
        Value = to;
        if (value != before) Moved?.Invoke();
    }

    public void Draw(IRenderer renderer)
    {
        var r = Object.WorldRect;
        float a = Object.WorldAlpha, knob = r.Height / 2, trackH = r.Height * 0.36f;
        var track = new Rect(r.X + knob, r.Center.Y - trackH / 2, r.Width - 2 * knob, trackH);
        renderer.FillRoundedRect(track, trackH / 2, TrackColor.WithAlpha(a));
        renderer.FillRoundedRect(track with { Width = track.Width * value }, trackH / 2, FillColor.WithAlpha(a));
        float cx = track.X + track.Width * value;
        renderer.FillRoundedRect(new Rect(cx - knob, r.Y, 2 * knob, r.Height), knob, FillColor.WithAlpha(a));
        renderer.FillRoundedRect(new Rect(cx - knob + 4, r.Y + 4, 2 * knob - 8, r.Height - 8), knob - 4, HandleColor.WithAlpha(a));
    }
}

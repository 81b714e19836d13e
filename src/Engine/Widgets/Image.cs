using ToastCats.Engine.Input;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Widgets;

/// <summary>
/// Shows a picture by name over its object's box: the engine's image and sprite alike.
/// A name the picture catalogue lacks leaves it empty.
/// </summary>
public sealed class Image(string? picture = null) : Component, IDrawable, IPointerTarget
{
    string? requested = picture;

    /// <summary>The picture shown, or null when none (also when the name finds no picture).</summary>
    public string? Picture
    {
        get => requested is not null && Scene.Host.Pictures.Has(requested) ? requested : null;
        set => requested = value;
    }

    /// <summary>The name asked for, whether or not the catalogue has it.</summary>
    public string? RequestedPicture => requested;

    public Rgba Tint { get; set; } = Rgba.White;
    /// <summary>Fit the picture inside the box keeping its proportions.</summary>
    public bool PreserveAspect { get; set; }
    /// <summary>The part of the picture shown: (0, 0, 1, 1) once; larger sizes tile it.</summary>
    public Rect Source { get; set; } = new(0, 0, 1, 1);
    /// <summary>The point of the box the picture turns about, in fractions of its size (the centre unless set).</summary>
    public System.Numerics.Vector2 RotationPivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Takes presses so that what lies underneath gets none (panels, popups).</summary>
    public bool BlocksPointer { get; set; }

    public bool TakesPointer => BlocksPointer;
    public bool Covers => BlocksPointer;

    public void Draw(IRenderer renderer)
    {
        var name = Picture;
        if (name is null) return;
        var dest = Object.WorldRect;
        if (PreserveAspect && Scene.Host.Pictures.SizeOf(name) is { } size && size.X > 0 && size.Y > 0)
        {
            float s = MathF.Min(dest.Width / size.X, dest.Height / size.Y);
            float w = size.X * s, h = size.Y * s;
            dest = new Rect(dest.X + (dest.Width - w) / 2, dest.Y + (dest.Height - h) / 2, w, h);
        }
        float angle = Object.Rotation;
        if (angle != 0 && RotationPivot != new System.Numerics.Vector2(0.5f, 0.5f)) dest = AboutPivot(dest, angle);
        renderer.DrawPicture(name, dest, angle, Tint.WithAlpha(Object.WorldAlpha), Source);
    }

    // Renderers turn a picture about its centre; shifting the box by what that misses turns it about the pivot.
    Rect AboutPivot(Rect dest, float degrees)
    {
        float a = degrees * MathF.PI / 180, cos = MathF.Cos(a), sin = MathF.Sin(a);
        float vx = (RotationPivot.X - 0.5f) * dest.Width, vy = (RotationPivot.Y - 0.5f) * dest.Height;
        float dx = vx - (vx * cos - vy * sin), dy = vy - (vx * sin + vy * cos);
        return new Rect(dest.X + dx, dest.Y + dy, dest.Width, dest.Height);
    }
}

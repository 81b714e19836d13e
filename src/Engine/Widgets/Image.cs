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
    /// <summary>Takes presses so that what lies underneath gets none (panels, popups).</summary>
    public bool BlocksPointer { get; set; }

    public bool TakesPointer => BlocksPointer;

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
        renderer.DrawPicture(name, dest, Object.Rotation, Tint.WithAlpha(Object.WorldAlpha), Source);
    }
}

using ToastCats.Engine.Input;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Widgets;

/// <summary>
/// A filled rounded rectangle over the object's box: backgrounds, dimmers, and bars whose
/// width a component sets through the object's size.
/// </summary>
public sealed class Panel(Rgba color, float cornerRadius = 0) : Component, IDrawable, IPointerTarget
{
    public Rgba Color { get; set; } = color;
    public float CornerRadius { get; set; } = cornerRadius;
    public bool BlocksPointer { get; set; }
    public bool TakesPointer => BlocksPointer;
    public bool Covers => BlocksPointer;

    public void Draw(IRenderer renderer)
    {
        var r = Object.WorldRect;
        if (r.Width <= 0 || r.Height <= 0) return;
        renderer.FillRoundedRect(r, CornerRadius * Object.WorldScale.Y, Color.WithAlpha(Object.WorldAlpha));
    }
}

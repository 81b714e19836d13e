using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Widgets;

/// <summary>Text inside the object's box; Korean and English alike.</summary>
public sealed class Label(string text = "", float size = 32) : Component, IDrawable
{
    public string Text { get; set; } = text;
    public float Size { get; set; } = size;
    public Rgba Color { get; set; } = Rgba.Hex("#4a3426");
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; } = true;
    public float LineSpacing { get; set; } = 1.25f;

    public void Draw(IRenderer renderer)
    {
        if (Text.Length == 0) return;
        var color = Color.WithAlpha(Object.WorldAlpha);
        if (color.A == 0) return;
        renderer.DrawText(Text, Object.WorldRect, Size * Object.WorldScale.Y, color, Align, Wrap, LineSpacing);
    }
}

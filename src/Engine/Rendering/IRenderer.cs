using System.Numerics;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Rendering;

/// <summary>What the scene asks of a drawing back end. All coordinates are canvas units.</summary>
public interface IRenderer
{
    /// <param name="source">the part of the picture to show, in picture units (0..1 covers it once; more tiles it)</param>
    void DrawPicture(string name, Rect dest, float rotation, Rgba tint, Rect source);
    void FillRoundedRect(Rect rect, float radius, Rgba color);
    /// <summary>The outline of a rounded rectangle, <paramref name="width"/> thick, inside the rectangle's edge.</summary>
    void StrokeRoundedRect(Rect rect, float radius, float width, Rgba color);
    /// <summary>Lines laid out by <see cref="TextLayout"/>, stacked and centred in the box's height.</summary>
    void DrawText(IReadOnlyList<string> lines, Rect box, float size, Rgba color, TextAlign align, float lineSpacing);
    void PushClip(Rect rect);
    void PopClip();
    Vector2 MeasureText(string text, float size);
    /// <summary>
    /// Moves on whenever a text measured before may measure otherwise now: a font that puts the
    /// characters it meets on a page between frames measures them as nothing until then.
    /// </summary>
    int TextVersion => 0;
}

using System.Numerics;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Rendering;
using Rect = ToastCats.Engine.Scenes.Rect;

namespace ToastCats.Desktop.Window;

/// <summary>Draws nothing: notes the pictures a frame of the scene would show, and lets the font meet its texts.</summary>
sealed class PictureNames(GlyphFont font) : IRenderer
{
    readonly HashSet<string> names = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Of(GameHost host, GlyphFont font)
    {
        var collector = new PictureNames(font);
        host.Draw(collector);
        return collector.names;
    }

    public void DrawPicture(string name, Rect dest, float rotation, Rgba tint, Rect source)
    {
        if (tint.A > 0) names.Add(name);
    }

    public void FillRoundedRect(Rect rect, float radius, Rgba color) { }
    public void StrokeRoundedRect(Rect rect, float radius, float width, Rgba color) { }
    // Measured, so that the font puts the characters on a page before the frame draws them.
    public void DrawText(IReadOnlyList<string> lines, Rect box, float size, Rgba color, TextAlign align, float lineSpacing)
    {
        foreach (var line in lines) font.Measure(line, size);
    }

    public void PushClip(Rect rect) { }
    public void PopClip() { }
    public Vector2 MeasureText(string text, float size) => font.Measure(text, size);
    public int TextVersion => font.Version;
}

using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Widgets;

/// <summary>Text inside the object's box; Korean and English alike.</summary>
public sealed class Label(string text = "", float size = 32) : Component, IDrawable
{
    TextLayout.Fitted? fitted;
    (string Text, float Width, float Size, int Version) fittedFor;

    public string Text { get; set; } = text;
    /// <summary>When set, drawn in place of <see cref="Text"/>: a number on its way to its value, say.</summary>
    public string? Shown { get; set; }
    public float Size { get; set; } = size;
    public Rgba Color { get; set; } = Rgba.Hex("#4a3426");
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; } = true;
    /// <summary>With a limit, a wrapping text shrinks until it takes no more lines, down to <see cref="MinSize"/>.</summary>
    public int MaxLines { get; set; }
    public float MinSize { get; set; }
    public float LineSpacing { get; set; } = 1.25f;

    /// <summary>The lines and size the text takes in a box of this width (unscaled units).</summary>
    public TextLayout.Fitted Layout(float width, Func<string, float, float> measure) =>
        TextLayout.Fit(Text, width, Size, Wrap, MaxLines, MinSize, measure);

    public void Draw(IRenderer renderer)
    {
        var text = Shown ?? Text;
        if (text.Length == 0) return;
        var color = Color.WithAlpha(Object.WorldAlpha);
        if (color.A == 0) return;
        var box = Object.WorldRect;
        float scale = Object.WorldScale.Y;
        if (scale <= 0) return;
        // Measuring is the costly part; a label keeps its lines until its text or box changes.
        // They are laid out at the label's own size, so a pop that scales it lays out nothing; and
        // again once the font has the characters it lacked, which measured as nothing.
        var key = (text, box.Width / scale, Size, renderer.TextVersion);
        if (fitted is null || key != fittedFor) Fit(renderer, key);
        renderer.DrawText(fitted!.Lines, box, fitted.Size * scale, color, Align, LineSpacing);
    }

    void Fit(IRenderer renderer, (string Text, float Width, float Size, int Version) key)
    {
        fitted = TextLayout.Fit(key.Text, key.Width, Size, Wrap, MaxLines, MinSize, (t, s) => renderer.MeasureText(t, s).X);
        fittedFor = key;
    }
}

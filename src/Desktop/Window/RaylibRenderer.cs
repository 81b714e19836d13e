/*
 * Turns drawing calls given in canvas units into Raylib calls in window pixels. Begin stores the
 * letterbox that the later calls scale and shift by, so it must run before a frame's first draw.
 * RaylibCamera calls it too, with scale 1, to draw a photo, so the frame's own drawing needs a
 * Begin after that. Pictures come from the texture cache or from the photos the camera puts up,
 * text goes through the glyph font, and rounded fills through RoundedFill. While Recording is set,
 * what reaches Raylib is also noted, in window pixels.
 */
using System.Numerics;
using Raylib_cs;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Rendering;
using Rect = ToastCats.Engine.Scenes.Rect;

namespace ToastCats.Desktop.Window;

/// <summary>Draws canvas-unit shapes into the letterboxed window with Raylib.</summary>
public sealed class RaylibRenderer(TextureCache textures, GlyphFont font, RoundedFill rounded) : IRenderer
{
    const float Spacing = 0f;
    /// <summary>
    /// In canvas units, each already cut to the one beneath it, so the top alone is the area in
    /// force.
    /// </summary>
    readonly Stack<Rect> clips = new();
    Letterbox box;

    /// <summary>Where the calls of the frame being drawn are written down, when a script asked for them.</summary>
    internal DrawList? Recording { get; set; }

    /// <summary>Photos shown as pictures, by name (see <see cref="RaylibCamera"/>).</summary>
    internal Dictionary<string, Texture2D> Photos { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Clearing the stack keeps a clip left over from earlier drawing from narrowing this one.
    /// </summary>
    public void Begin(Letterbox letterbox)
    {
        box = letterbox;
        clips.Clear();
    }

    /// <summary>
    /// At scale 0.5 and offset (100, 0), the rectangle (40, 20, 200, 100) becomes (120, 10, 100,
    /// 50).
    /// </summary>
    Rectangle ToScreen(Rect r) => new(r.X * box.Scale + box.Offset.X, r.Y * box.Scale + box.Offset.Y, r.Width * box.Scale, r.Height * box.Scale);

    static Color C(Rgba c) => new(c.R, c.G, c.B, c.A);

    public void DrawPicture(string name, Rect dest, float rotation, Rgba tint, Rect source)
    {
        // The tint is tested first because TryGet marks the picture as shown and hurries its
        // drawing, which an invisible one does not need. The cache wins over a photo of the same
        // name.
        if (tint.A == 0 || (!textures.TryGet(name, out var t) && !Photos.TryGetValue(name, out t))) return;
        var d = ToScreen(dest);
        // The source is in fractions of the texture, so it holds at whatever size the cache drew
        // it. A negative width mirrors: X 1 and width -0.25 of 400 pixels give 400 and -100.
        var src = new Rectangle(source.X * t.Width, source.Y * t.Height, source.Width * t.Width, source.Height * t.Height);
        // Raylib puts the origin at the destination's position and turns around it. Moving both by
        // half the size turns the picture about its centre and leaves its place unchanged.
        var origin = new Vector2(d.Width / 2, d.Height / 2);
        d.X += origin.X;
        d.Y += origin.Y;
        Raylib.DrawTexturePro(t, src, d, origin, rotation, C(tint));
        Recording?.Add("picture", name, src.X, src.Y, src.Width, src.Height, d.X, d.Y, d.Width, d.Height, origin.X, origin.Y, rotation, tint.R, tint.G, tint.B, tint.A);
    }

    public void FillRoundedRect(Rect rect, float radius, Rgba color)
    {
        if (color.A == 0) return;
        var r = ToScreen(rect);
        float shorter = MathF.Min(r.Width, r.Height);
        // Also keeps the division by the shorter side below from meeting zero.
        if (radius <= 0 || shorter <= 0)
        {
            Raylib.DrawRectangleRec(r, C(color));
            Recording?.Add("rect", r.X, r.Y, r.Width, r.Height, color.R, color.G, color.B, color.A);
            return;
        }
        // Only the recording uses this share; RoundedFill takes the radius in pixels and caps it
        // itself.
        float roundness = MathF.Min(1f, 2 * radius * box.Scale / shorter);
        rounded.Draw(r, radius * box.Scale, C(color));
        Recording?.Add("rounded", r.X, r.Y, r.Width, r.Height, roundness, 12, color.R, color.G, color.B, color.A);
    }

    public void StrokeRoundedRect(Rect rect, float radius, float width, Rgba color)
    {
        if (color.A == 0) return;
        var r = ToScreen(rect);
        // The corner is at least as large as the stroke, so the rings' inner radius, c - w, does
        // not fall below zero.
        float w = width * box.Scale, c = Math.Clamp(radius * box.Scale, w, MathF.Min(r.Width, r.Height) / 2);
        var k = C(color);
        float right = r.X + r.Width, bottom = r.Y + r.Height;
        // The strips stop short of the corners: overlapping the rings would show twice in a
        // see-through colour.
        Raylib.DrawRectangleRec(new Rectangle(r.X + c, r.Y, r.Width - 2 * c, w), k);
        Raylib.DrawRectangleRec(new Rectangle(r.X + c, bottom - w, r.Width - 2 * c, w), k);
        Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y + c, w, r.Height - 2 * c), k);
        Raylib.DrawRectangleRec(new Rectangle(right - w, r.Y + c, w, r.Height - 2 * c), k);
        // Angles run clockwise from the right on a screen whose y goes down.
        int segments = Math.Clamp((int)(c / 2), 6, 48);
        Raylib.DrawRing(new Vector2(r.X + c, r.Y + c), c - w, c, 180, 270, segments, k);
        Raylib.DrawRing(new Vector2(right - c, r.Y + c), c - w, c, 270, 360, segments, k);
        Raylib.DrawRing(new Vector2(right - c, bottom - c), c - w, c, 0, 90, segments, k);
        Raylib.DrawRing(new Vector2(r.X + c, bottom - c), c - w, c, 90, 180, segments, k);
        Recording?.Add("ring", r.X, r.Y, r.Width, r.Height, c, w, color.R, color.G, color.B, color.A);
    }

    public Vector2 MeasureText(string text, float size) => font.Measure(text, size);
    public int TextVersion => font.Version;

    public void DrawText(IReadOnlyList<string> lines, Rect box, float size, Rgba color, TextAlign align, float lineSpacing)
    {
        float lineHeight = size * lineSpacing;
        // The last line adds its size without a gap: three lines of size 20 at spacing 1.5 take 2
        // * 30 + 20 = 80.
        float total = lineHeight * (lines.Count - 1) + size;
        float y = box.Y + (box.Height - total) / 2;
        // The parameter hides the field of the same name, so the letterbox is reached through
        // this.
        float screenSize = size * this.box.Scale;
        // Indexed, not enumerated: enumerating the list through its interface would allocate every frame.
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // An empty line draws nothing but still takes its height.
            if (line.Length > 0)
            {
                float w = MeasureText(line, size).X;
                float x = align switch
                {
                    TextAlign.Left => box.X,
                    TextAlign.Right => box.Right - w,
                    _ => box.X + (box.Width - w) / 2,
                };
                var pos = new Vector2(x * this.box.Scale + this.box.Offset.X, y * this.box.Scale + this.box.Offset.Y);
                font.Draw(line, pos, screenSize, C(color));
                Recording?.Add("text", pos.X, pos.Y, screenSize, Spacing, color.R, color.G, color.B, color.A, line);
            }
            y += lineHeight;
        }
    }

    public void PushClip(Rect rect)
    {
        var r = clips.Count > 0 ? clips.Peek().Intersect(rect) : rect;
        clips.Push(r);
        Scissor(r);
    }

    public void PopClip()
    {
        // Needs a matching PushClip since Begin: popping an empty stack throws.
        clips.Pop();
        // Raylib holds one scissor area at a time, so the enclosing clip has to be set again.
        if (clips.Count > 0) Scissor(clips.Peek());
        else
        {
            Raylib.EndScissorMode();
            Recording?.Add("unclip");
        }
    }

    void Scissor(Rect r)
    {
        var s = ToScreen(r);
        Raylib.EndScissorMode();
        // Position rounds down and size up, each on its own: X 10.6 and width 20.2 become 10 and
        // 21.
        int x = (int)MathF.Floor(s.X), y = (int)MathF.Floor(s.Y), w = (int)MathF.Ceiling(s.Width), h = (int)MathF.Ceiling(s.Height);
        Raylib.BeginScissorMode(x, y, w, h);
        Recording?.Add("clip", x, y, w, h);
    }
}

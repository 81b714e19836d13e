/*
 * Take draws the scene's world into a new Painter, wraps the painter's pixel array in a Photo and
 * posts the callback to the host's main thread queue. Show and Forget only add and remove a name
 * in the host's picture catalogue. Within the painter, the clip stack set by PushClip and PopClip
 * limits what FillRoundedRect colours.
 */
using System.Numerics;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Rendering;

/// <summary>
/// The camera where nothing is drawn on a screen: a photo of the world's panels, drawn in
/// software in their colours (pictures and texts are left out), so headless runs take photos
/// of the canvas's size as the window does. A shown photo is only named.
/// </summary>
public sealed class SoftCamera(GameHost host) : ICamera
{
    public void Take(Action<Photo?> done)
    {
        int w = (int)host.CanvasSize.X, h = (int)host.CanvasSize.Y;
        var painter = new Painter(w, h);
        host.DrawWorld(painter);
        var photo = new Photo(w, h, painter.Pixels);
        host.MainThread.Post(() => done(photo));
    }

    /// <summary>
    /// The bytes go unread; the name gets the canvas's size, which is also the size Take gives its
    /// photos.
    /// </summary>
    public void Show(string name, byte[] png) => host.Pictures.Register(name, host.CanvasSize.X, host.CanvasSize.Y);

    public void Forget(string name) => host.Pictures.Forget(name);

    sealed class Painter(int width, int height) : IRenderer
    {
        readonly Stack<Rect> clips = new();
        public byte[] Pixels { get; } = Opaque(width, height);

        static byte[] Opaque(int width, int height)
        {
            var pixels = new byte[width * height * 4];
            // Starts at 3 to set each pixel's alpha; fills write only the other three bytes, so
            // the photo stays opaque.
            for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
            return pixels;
        }

        /// <summary>
        /// The radius is ignored, so corners come out square.
        /// </summary>
        public void FillRoundedRect(Rect rect, float radius, Rgba color)
        {
            if (clips.Count > 0) rect = rect.Intersect(clips.Peek());
            // Edges round outward and stay within the buffer: 10.4 to 12.2 fills columns 10, 11
            // and 12.
            int x0 = Math.Max(0, (int)rect.X), y0 = Math.Max(0, (int)rect.Y);
            int x1 = Math.Min(width, (int)MathF.Ceiling(rect.Right)), y1 = Math.Min(height, (int)MathF.Ceiling(rect.Bottom));
            int a = color.A;
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    int i = (y * width + x) * 4;
                    // Alpha 128 with 200 over 100 gives (200 * 128 + 100 * 127) / 255 = 150.
                    Pixels[i] = (byte)((color.R * a + Pixels[i] * (255 - a)) / 255);
                    Pixels[i + 1] = (byte)((color.G * a + Pixels[i + 1] * (255 - a)) / 255);
                    Pixels[i + 2] = (byte)((color.B * a + Pixels[i + 2] * (255 - a)) / 255);
                }
        }

        public void DrawPicture(string name, Rect dest, float rotation, Rgba tint, Rect source) { }
        public void StrokeRoundedRect(Rect rect, float radius, float width, Rgba color) { }
        public void DrawText(IReadOnlyList<string> lines, Rect box, float size, Rgba color, TextAlign align, float lineSpacing) { }
        /// <summary>
        /// Stores the overlap with the clip outside it, so the top entry alone holds every nested
        /// limit.
        /// </summary>
        public void PushClip(Rect rect) => clips.Push(clips.Count > 0 ? clips.Peek().Intersect(rect) : rect);
        public void PopClip() => clips.Pop();
        public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
    }
}

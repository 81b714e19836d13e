using System.Collections.Concurrent;
using System.Numerics;
using Raylib_cs;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Rendering;
using Image = Raylib_cs.Image;

namespace ToastCats.Desktop.Window;

/// <summary>
/// Photos in the window: the world drawn once more, before the frame's own drawing, into a
/// target of the canvas's size and read back; a photo shown again is decoded on a worker, at
/// half its size (a page never shows it larger), and uploaded before the next frame is drawn.
/// </summary>
public sealed unsafe class RaylibCamera(GameHost host, RaylibRenderer renderer) : ICamera, IDisposable
{
    readonly List<Action<Photo?>> waiting = [];
    readonly ConcurrentQueue<(string Name, Image Image)> decoded = new();
    // The names shown and not forgotten since; a decode that ends after its name was forgotten is dropped.
    readonly ConcurrentDictionary<string, bool> wanted = new(StringComparer.Ordinal);
    RenderTexture2D target;

    public void Take(Action<Photo?> done) => waiting.Add(done);

    public void Show(string name, byte[] png)
    {
        host.Pictures.Register(name, host.CanvasSize.X, host.CanvasSize.Y);
        if (!wanted.TryAdd(name, true)) return;
        Task.Run(() =>
        {
            var image = Raylib.LoadImageFromMemory(".png", png);
            if (image.Data == null)
            {
                Log.Error($"The photo {name} could not be decoded.");
                return;
            }
            Raylib.ImageResize(ref image, image.Width / 2, image.Height / 2);
            decoded.Enqueue((name, image));
        });
    }

    public void Forget(string name)
    {
        host.Pictures.Forget(name);
        wanted.TryRemove(name, out _);
        if (renderer.Photos.Remove(name, out var texture)) Raylib.UnloadTexture(texture);
    }

    /// <summary>Before a frame is drawn: the photos decoded since go up, and the photos asked for are taken.</summary>
    public void Develop()
    {
        while (decoded.TryDequeue(out var d))
        {
            if (wanted.ContainsKey(d.Name) && !renderer.Photos.ContainsKey(d.Name))
            {
                var texture = Raylib.LoadTextureFromImage(d.Image);
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                renderer.Photos[d.Name] = texture;
            }
            Raylib.UnloadImage(d.Image);
        }
        if (waiting.Count > 0) Answer();
    }

    // Apart from Develop: the answers' closure over the photo would otherwise be made on every frame's call.
    void Answer()
    {
        var photo = Shoot();
        foreach (var done in waiting) host.MainThread.Post(() => done(photo));
        waiting.Clear();
    }

    Photo? Shoot()
    {
        int w = (int)host.CanvasSize.X, h = (int)host.CanvasSize.Y;
        if (target.Id == 0) target = Raylib.LoadRenderTexture(w, h);
        if (target.Id == 0)
        {
            Log.Error("A photo could not be taken: the graphics card gave no picture to draw it in.");
            return null;
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        renderer.Begin(new Letterbox(1, Vector2.Zero, host.CanvasSize));
        host.DrawWorld(renderer);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // A target's rows come bottom first.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var rgba = new Span<byte>(image.Data, w * h * 4).ToArray();
        Raylib.UnloadImage(image);
        // Blending leaves the target's alpha below full where see-through shapes lay; a photo is opaque.
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        return new Photo(w, h, rgba);
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        foreach (var texture in renderer.Photos.Values) Raylib.UnloadTexture(texture);
        renderer.Photos.Clear();
    }
}

using ToastCats.Engine.Hosting;
using ToastCats.Engine.Rendering;
using Rect = ToastCats.Engine.Scenes.Rect;

namespace ToastCats.Desktop.Window;

/// <summary>
/// In a window wider than the portrait picture, the space beside it shows the shop going on: its
/// wall and floor repeated outwards, mirrored on the right, and the window's light spilling over the edges. It is drawn
/// under the canvas and takes no taps (nothing of the scene lies there).
/// </summary>
public static class SideScenery
{
    const string Tile = "shop_side", Light = "side_light";
    const float TileWidth = 720, LightWidth = 360;

    /// <summary>The side space's width in canvas units; 0 when the window is not wider than the picture.</summary>
    public static float Width(Letterbox box) => box.Offset.X < 0.5f ? 0 : MathF.Ceiling(box.Offset.X / box.Scale);

    public static void Draw(IRenderer renderer, Letterbox box)
    {
        float side = Width(box);
        if (side <= 0) return;
        float right = box.Canvas.X, height = box.Canvas.Y;
        // The tile repeats outwards from the left edge, ending there; the right side is its mirror
        // (a source of negative width is read from right to left). Next to each edge lies the lit
        // half, which is the tile's own last half with the light on it.
        renderer.DrawPicture(Tile, new Rect(-side, 0, side, height), 0, Rgba.White, new Rect(-side / TileWidth, 0, side / TileWidth, 1));
        renderer.DrawPicture(Tile, new Rect(right, 0, side, height), 0, Rgba.White, new Rect(1, 0, -side / TileWidth, 1));
        float lit = MathF.Min(side, LightWidth);
        renderer.DrawPicture(Light, new Rect(-lit, 0, lit, height), 0, Rgba.White, new Rect(1 - lit / LightWidth, 0, lit / LightWidth, 1));
        renderer.DrawPicture(Light, new Rect(right, 0, lit, height), 0, Rgba.White, new Rect(1, 0, -lit / LightWidth, 1));
    }
}

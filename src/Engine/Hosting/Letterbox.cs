using System.Numerics;

namespace ToastCats.Engine.Hosting;

/// <summary>
/// Fits the portrait canvas into a window of any shape: as large as fits, centred,
/// with bars on the two free sides.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 Canvas)
{
    public static Letterbox Fit(Vector2 window, Vector2 canvas)
    {
        float scale = MathF.Min(window.X / canvas.X, window.Y / canvas.Y);
        if (scale <= 0 || float.IsNaN(scale)) scale = 1e-3f;
        var offset = (window - canvas * scale) / 2;
        return new Letterbox(scale, offset, canvas);
    }

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;
    public Vector2 ToWindow(Vector2 canvasPoint) => canvasPoint * Scale + Offset;
}

namespace ToastCats.Engine.Rendering;

/// <summary>A photo's pixels: rows from the top, four bytes a pixel (red, green, blue, alpha).</summary>
public sealed record Photo(int Width, int Height, byte[] Rgba);

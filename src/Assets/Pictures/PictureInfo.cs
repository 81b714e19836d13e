namespace ToastCats.Assets.Pictures;

/// <summary>A named picture and its size in canvas units (the 720×1280 portrait canvas).</summary>
public readonly record struct PictureInfo(string Name, int Width, int Height);

/// <summary>Pixels of one drawn picture: RGBA, 8 bits a channel, not premultiplied, rows top to bottom.</summary>
public sealed record RgbaImage(string Name, int Width, int Height, byte[] Pixels);

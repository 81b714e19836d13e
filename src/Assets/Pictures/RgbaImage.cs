namespace ToastCats.Assets.Pictures;

/// <summary>Pixels of one drawn picture: RGBA, 8 bits a channel, not premultiplied, rows top to bottom.</summary>
public sealed record RgbaImage(string Name, int Width, int Height, byte[] Pixels);

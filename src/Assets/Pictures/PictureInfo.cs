namespace ToastCats.Assets.Pictures;

/// <summary>A named picture and its size in canvas units (the 720×1280 portrait canvas).</summary>
public readonly record struct PictureInfo(string Name, int Width, int Height);

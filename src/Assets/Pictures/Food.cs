using SkiaSharp;

namespace ToastCats.Assets.Pictures;

/// <summary>One toast material: its layer on the toast (220×160) and how it looks in the pantry (150×150).</summary>
internal sealed record Food(int Id, string Name, bool IsBread, Action<SKCanvas> Layer, Action<SKCanvas> Pantry);

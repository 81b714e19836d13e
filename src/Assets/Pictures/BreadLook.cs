using SkiaSharp;

namespace ToastCats.Assets.Pictures;

/// <summary>How a bread looks cut: crumb and crust colours plus what is baked into it.</summary>
internal sealed record BreadLook(SKColor Inside, SKColor Crust, CrumbKind Pattern, SKColor Bits, SKColor Bits2);

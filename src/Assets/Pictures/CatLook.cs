using SkiaSharp;

namespace ToastCats.Assets.Pictures;

/// <summary>How one guest looks. Marks/Marks2 are stripes, spots or patches depending on the coat.</summary>
internal sealed record CatLook(
    int Number, SKColor Fur, SKColor Marks, SKColor Marks2, SKColor Belly, Coat Coat, EarKind Ears,
    EyeKind Eyes, SKColor EyeLeft, SKColor EyeRight, MouthKind Mouth, CatProp Props,
    float Build = 1f, float Size = 1f)
{
    public bool Has(CatProp p) => (Props & p) != 0;

    /// <summary>Dark coats need light face lines or the mouth and whiskers vanish.</summary>
    public bool DarkFace => Coat is Coat.Tuxedo || Luma(Fur) < 0.3f;

    private static float Luma(SKColor c) => (0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue) / 255f;
}

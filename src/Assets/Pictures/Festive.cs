using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>What celebrates: confetti for a level-up and the warm glow of fever time.</summary>
internal static class Festive
{
    public static readonly (string Name, uint Colour)[] Confetti =
        [("confetti_pink", 0xFF8FB1), ("confetti_mint", 0x7FD6B8), ("confetti_gold", 0xFFCB5C)];

    public static void ConfettiPiece(SKCanvas c, uint colour)
    {
        using var piece = RoundRect(2, 3, 24, 12, 4);
        Blob(c, piece, Rgb(colour), 1.6f, 0.2f);
        Shine(c, 9, 7, 5, 2, 200);
    }

    /// <summary>
    /// Warm light from the edges of the screen, clear in the middle where the guest stands and over
    /// the top bar. Drawn
    /// small and stretched over the screen: a soft gradient loses nothing by it.
    /// </summary>
    public static void FeverGlow(SKCanvas c)
    {
        using var paint = FillPaint(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(90, 90), 96,
            [Rgba(0xFFD27A, 0), Rgba(0xFFC561, 50), Rgba(0xFF9F4A, 150), Rgba(0xFF7F50, 200)], [0.55f, 0.75f, 0.92f, 1f],
            SKShaderTileMode.Clamp);
        c.SaveLayer();
        c.Save();
        // Stretched to the screen's height, the glow keeps the same width at every edge.
        c.Scale(1, 320 / 180f);
        c.DrawRect(new SKRect(0, 0, 180, 180), paint);
        c.Restore();
        // It fades out at the very top, where the top bar's numbers must stay clear.
        using var fade = new SKPaint { BlendMode = SKBlendMode.DstIn };
        fade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 20), new SKPoint(0, 44), [SKColors.Transparent, SKColors.White], SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(0, 0, 180, 320), fade);
        c.Restore();
    }
}

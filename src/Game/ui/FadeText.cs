/*
 * Lowers the label's alpha from its value at the first frame to zero, while FadeOut drives
 * progress and removes the object.
 */
using ToastCats.Engine.Widgets;

namespace ToastCats.Game.Ui;

public sealed class FadeText : FadeOut
{
    Label label = null!;
    float startAlpha;

    protected override void Begin()
    {
        label = GetComponent<Label>()!;
        startAlpha = label.Color.A / 255f;
    }

    /// <summary>
    /// From an alpha of 128, t = 0.5 gives 64.
    /// </summary>
    protected override void Apply(float t) =>
        label.Color = label.Color with { A = (byte)MathF.Round(255 * (startAlpha + (0 - startAlpha) * t)) };
}

/*
 * Turns linear progress into eased progress, which Animator.Apply uses to blend a track's start
 * value into its end value.
 */
namespace ToastCats.Engine.Animation;

public static class Easing
{
    public static float Apply(Ease ease, float t)
    {
        // Holds the start value before a track begins and the end value after it.
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case Ease.OutBack:
                {
                    const float c1 = 1.70158f, c3 = c1 + 1;
                    // Passes 1 before settling there: t = 0.5 gives 1 - 0.338 + 0.425 = 1.088.
                    return 1 + c3 * MathF.Pow(t - 1, 3) + c1 * MathF.Pow(t - 1, 2);
                }
            case Ease.OutBounce:
                {
                    const float n = 7.5625f, d = 2.75f;
                    // As n equals d * d, the arcs meet at 1: at t = 1 / d the second gives 0.25 +
                    // 0.75.
                    if (t < 1 / d) return n * t * t;
                    if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
                    if (t < 2.5 / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
                    t -= 2.625f / d; return n * t * t + 0.984375f;
                }
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            default: return t;
        }
    }
}

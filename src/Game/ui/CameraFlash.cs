using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui;

/// <summary>
/// The white of a photo taken, over the whole canvas: at once, fading in a third of a second; with
/// less motion asked for, a gentle rise and fall at half the strength instead of a flash.
/// </summary>
public sealed class CameraFlash : Component
{
    public bool reduceMotion;
    const float FlashTime = 0.35f, SoftRise = 0.25f, SoftFall = 0.5f, SoftPeak = 0.5f;
    float t = -1;

    public void Fire()
    {
        t = 0;
        Object.SetActive(true);
        Object.Alpha = reduceMotion ? 0 : 1;
    }

    public override void Update(float frameTime)
    {
        if (t < 0) return;
        t += frameTime;
        float alpha = reduceMotion
            ? (t < SoftRise ? t / SoftRise : 1 - (t - SoftRise) / SoftFall) * SoftPeak
            : 1 - t / FlashTime;
        if (alpha <= 0 && t > SoftRise)
        {
            t = -1;
            Object.SetActive(false);
            return;
        }
        Object.Alpha = Math.Max(0, alpha);
    }
}

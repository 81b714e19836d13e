using System.Numerics;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui;

/// <summary>
/// Pops its object in every time it is shown: it fades in while swelling a little past its
/// size and settling back. It never draws smaller than its size, so a tap during the pop
/// lands where the player sees the object (and where it will stay). With less motion it only fades in.
/// </summary>
public sealed class PopOnShow : Component
{
    const float Duration = 0.28f, Swell = 0.08f, FirstAlpha = 0.35f;
    Vector2 restScale = Vector2.One;
    float restAlpha = 1, age = Duration;

    public override void Awake() => (restScale, restAlpha) = (Object.Scale, Object.Alpha);

    public override void OnEnabled()
    {
        age = 0;
        Pose();
    }

    public override void OnDisabled()
    {
        // Hidden mid-pop: it rests at its size, ready for the next showing.
        age = Duration;
        Pose();
    }

    public override void Update(float frameTime)
    {
        if (age >= Duration) return;
        age += frameTime;
        Pose();
    }

    void Pose()
    {
        float t = Math.Clamp(age / Duration, 0, 1);
        Object.Scale = Scene.Host.ReduceMotion ? restScale : restScale * (1 + Swell * MathF.Sin(MathF.PI * t));
        Object.Alpha = restAlpha * (FirstAlpha + (1 - FirstAlpha) * Easing.Apply(Ease.OutQuad, t));
    }
}

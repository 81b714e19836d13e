using System.Numerics;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui;

/// <summary>Carries a leaving cat off to the left with a few hops, then removes it; with less motion it fades out where it stood.</summary>
public sealed class WalkOff : Component
{
    const float Duration = 0.8f, Distance = 620;
    public required SceneObject hopper;
    Vector2 from, hopperRest;
    float age;

    public override void Start() => (from, hopperRest) = (Object.Position, hopper.Position);

    public override void Update(float frameTime)
    {
        age += frameTime;
        float t = Math.Clamp(age / Duration, 0, 1);
        if (Scene.Host.ReduceMotion) Object.Alpha = 1 - t;
        else
        {
            Object.Position = from - new Vector2(Distance * Easing.Apply(Ease.InQuad, t), 0);
            hopper.Position = hopperRest - new Vector2(0, 16 * MathF.Abs(MathF.Sin(t * MathF.PI * 3)));
        }
        if (t >= 1) Scene.Destroy(Object);
    }
}

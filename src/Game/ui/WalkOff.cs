using System.Numerics;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;

namespace ToastCats.Game.Ui;

/// <summary>
/// Carries a leaving cat off to the left, then removes it: it turns side on after a beat and walks
/// off in its steps (with a few hops for a cat that has no steps to show). With less motion it
/// fades out where it stood.
/// </summary>
public sealed class WalkOff : Component
{
    const float Duration = 0.8f, Distance = 620, TurnTime = 0.12f;
    public required SceneObject hopper;
    /// <summary>The cat's picture and tail as it left, and the steps of its walk (none: it hops).</summary>
    public required Image sprite, tail;
    public string[] steps = [];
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
            if (steps.Length == 0) hopper.Position = hopperRest - new Vector2(0, 16 * MathF.Abs(MathF.Sin(t * MathF.PI * 3)));
            else if (age >= TurnTime)
            {
                sprite.Picture = CatLife.Step(steps, age - TurnTime);
                tail.Enabled = false;
            }
        }
        if (t >= 1) Scene.Destroy(Object);
    }
}

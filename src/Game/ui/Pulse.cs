using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui;

/// <summary>Its object's opacity breathes between two values, or rests between them with reduce motion.</summary>
public sealed class Pulse : Component
{
    public float low = 0.55f, high = 1f, period = 1.6f;
    public bool reduceMotion;
    float age;

    public override void Update(float frameTime)
    {
        age += frameTime;
        float k = reduceMotion ? 0.5f : 0.5f + 0.5f * MathF.Sin(age * MathF.PI * 2 / period);
        Object.Alpha = low + (high - low) * k;
    }
}

using System.Numerics;
using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui;

/// <summary>A quick swell and settle of its object, played when something lands on it.</summary>
public sealed class Bump : Component
{
    const float Duration = 0.22f, Swell = 0.22f;
    public bool reduceMotion;
    Vector2 rest = Vector2.One;
    float age = Duration;

    public override void Awake() => rest = Object.Scale;

    public void play()
    {
        if (!reduceMotion) age = 0;
    }

    public override void Update(float frameTime)
    {
        if (age >= Duration) return;
        age += frameTime;
        Object.Scale = age >= Duration ? rest : rest * (1 + Swell * MathF.Sin(MathF.PI * age / Duration));
    }
}

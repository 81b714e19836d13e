using System.Numerics;
using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui;

/// <summary>
/// A reward icon flying from where it was made to a display of the top bar; as it lands it
/// plays its sound and the display's icon gives a little bump, and the flying icon hides until it is
/// shown again to fly once more from where it was made. With less motion it fades in on the display
/// instead of flying there, and lands at the same moment.
/// </summary>
public sealed class FlyingIcon(SceneObject target, Engine.Audio.AudioClip? landSound, float duration = 0.7f) : Component
{
    Vector2 start;
    float age;

    // Each showing is a flight from where it was made. With less motion it shows nowhere but on the display.
    public override void OnEnabled()
    {
        age = 0;
        Object.Position = Vector2.Zero;
        Object.Scale = Vector2.One;
        Object.Alpha = 1;
        start = Object.WorldPosition;
        if (Scene.Host.ReduceMotion) Arrive(0);
    }

    public override void Update(float frameTime)
    {
        age += frameTime;
        float t = Math.Clamp(age / duration, 0, 1);
        if (Scene.Host.ReduceMotion) Arrive(t);
        else Fly(t);
        if (t < 1) return;
        SoundController.instance?.play(landSound);
        target.GetComponent<Bump>()?.play();
        Object.SetActive(false);
    }

    void Fly(float t)
    {
        float k = Engine.Animation.Easing.Apply(Engine.Animation.Ease.InOutQuad, t);
        var p = Vector2.Lerp(start, target.WorldPosition, k);
        p.Y -= MathF.Sin(t * MathF.PI) * 120;
        Object.WorldPosition = p;
        Object.Scale = new Vector2(1 + 0.3f * MathF.Sin(t * MathF.PI));
    }

    void Arrive(float t)
    {
        Object.WorldPosition = target.WorldPosition;
        Object.Alpha = t;
    }
}

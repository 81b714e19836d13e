using System.Numerics;
using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui;

/// <summary>
/// A reward icon flying from where it was made to a display of the top bar; as it lands it
/// plays its sound and the display's icon gives a little bump, and the flying icon is gone.
/// </summary>
public sealed class FlyingIcon(SceneObject target, Engine.Audio.AudioClip? landSound, float duration = 0.7f) : Component
{
    Vector2 start;
    float age;

    public override void Start() => start = Object.WorldPosition;

    public override void Update(float frameTime)
    {
        age += frameTime;
        float t = Math.Clamp(age / duration, 0, 1);
        float k = Engine.Animation.Easing.Apply(Engine.Animation.Ease.InOutQuad, t);
        var p = Vector2.Lerp(start, target.WorldPosition, k);
        p.Y -= MathF.Sin(t * MathF.PI) * 120;
        Object.WorldPosition = p;
        Object.Scale = new Vector2(1 + 0.3f * MathF.Sin(t * MathF.PI));
        if (t < 1) return;
        SoundController.instance?.play(landSound);
        target.GetComponent<Bump>()?.play();
        Scene.Destroy(Object);
    }
}

using System.Numerics;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>Removes a particle effect's object 1.5 s after its first frame.</summary>
public sealed class RemoveParticle : Component
{
    public override void Start() => Scene.Scheduler.AddDelayed(() => Scene.Destroy(Object), 1.5);
}

/// <summary>Scrolls a repeating picture endlessly: its shown part moves by (_x, _y) a second.</summary>
public sealed class BGMove : Component
{
    public Image _img = null!;
    public float _x, _y;

    public override void Update(float frameTime)
    {
        var r = _img.Source;
        // Whole turns of the picture look the same; dropping them keeps the numbers small.
        float x = (r.X + _x * frameTime) % 1f, y = (r.Y + _y * frameTime) % 1f;
        _img.Source = r with { X = x, Y = y };
    }
}

/// <summary>A tap on the backdrop closes the open panels.</summary>
public sealed class BackGroundController : Component
{
    public void clickBackGround() => EventManager.TriggerEvent(Events.clickBackGround);
}

/// <summary>A reward icon flying from where it was made to a display of the top bar, then gone.</summary>
public sealed class FlyingIcon(Vector2 target, float duration = 0.7f) : Component
{
    Vector2 start;
    float age;

    public override void Start() => start = Object.WorldPosition;

    public override void Update(float frameTime)
    {
        age += frameTime;
        float t = Math.Clamp(age / duration, 0, 1);
        float k = Engine.Animation.Easing.Apply(Engine.Animation.Ease.InOutQuad, t);
        var p = Vector2.Lerp(start, target, k);
        p.Y -= MathF.Sin(t * MathF.PI) * 120;
        Object.WorldPosition = p;
        Object.Scale = new Vector2(1 + 0.3f * MathF.Sin(t * MathF.PI));
        if (t >= 1) Scene.Destroy(Object);
    }
}

using System.Numerics;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Input;
using ToastCats.Engine.Scenes;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Gameplay.Serving;

/// <summary>
/// The plate follows the pointer while the button is held after a press on it; letting go
/// over the plate puts it back. The food is delivered on contact with the cat, not on release.
/// A press that a button or popup drawn over the plate took does not move it. A key can send
/// the plate along the same path a drag would take (<see cref="glideTo"/>).
/// </summary>
public sealed class DragFood : Component, IReadsPointer
{
    const float GlideTime = 0.4f;
    /// <summary>Heard as the plate is picked up.</summary>
    public AudioClip? pickSource;
    bool beingDragged;
    Vector3 initPosition;
    Vector2 glideFrom;
    Vector2? glideTarget;
    float glided;

    public override void Start()
    {
        var p = Object.WorldPosition;
        initPosition = new Vector3(p.X, p.Y, 0);
    }

    /// <summary>
    /// Moves the plate onto the point as a drag would, frame by frame, so the cat meets it by
    /// the same contact; then it goes back as a drag let go does. Not while it moves already.
    /// </summary>
    public void glideTo(Vector2 target)
    {
        if (beingDragged || glideTarget is not null) return;
        glideFrom = Object.WorldPosition;
        glideTarget = target;
        glided = 0;
    }

    public override void Update(float frameTime)
    {
        if (glideTarget is { } to)
        {
            // The frame after arriving, once the contacts of the arrival have been seen, it returns.
            if (glided >= GlideTime)
            {
                glideTarget = null;
                Object.WorldPosition = new Vector2(initPosition.X, initPosition.Y);
                return;
            }
            glided = MathF.Min(GlideTime, glided + frameTime);
            Object.WorldPosition = Vector2.Lerp(glideFrom, to, Easing.Apply(Ease.InOutSine, glided / GlideTime));
            return;
        }
        var input = Scene.Input;
        var p = input.Pointer;
        bool over = Object.WorldRect.Contains(p) && Scene.Pointer.PressReaches(Object);
        beingDragged = beingDragged && input.Fire1Held;
        if (over)
        {
            if (input.Fire1Held && !beingDragged)
            {
                beingDragged = true;
                SoundController.instance?.play(pickSource);
            }
            var at = Object.WorldPosition;
            if (input.Fire1Released && (at.X != 0 || at.Y != 0)) Object.WorldPosition = new Vector2(initPosition.X, initPosition.Y);
        }
        if (beingDragged) Object.WorldPosition = p;
    }
}

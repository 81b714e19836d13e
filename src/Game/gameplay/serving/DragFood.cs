using System.Numerics;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Gameplay.Serving;

/// <summary>
/// The plate follows the pointer while the button is held after a press on it; letting go
/// over the plate puts it back. The food is delivered on contact with the cat, not on release.
/// A press that a button or popup drawn over the plate took does not move it.
/// </summary>
public sealed class DragFood : Component
{
    /// <summary>Heard as the plate is picked up.</summary>
    public AudioClip? pickSource;
    bool beingDragged;
    Vector3 initPosition;

    public override void Start()
    {
        var p = Object.WorldPosition;
        initPosition = new Vector3(p.X, p.Y, 0);
    }

    public override void Update(float frameTime)
    {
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

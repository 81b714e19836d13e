using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui;

/// <summary>Plays one state of its object's animator every time the object is shown.</summary>
public sealed class PlayOnShow(string state) : Component
{
    public override void OnEnabled() => GetComponent<Animator>()!.Play(state);
}

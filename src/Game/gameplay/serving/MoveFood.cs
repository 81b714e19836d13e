using ToastCats.Engine.Physics;
using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Gameplay.Serving;

/// <summary>A flying material thumbnail; it is gone when it reaches the counter's goal.</summary>
public sealed class MoveFood : Component, ITriggerListener
{
    public void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag == "MoveFoodGoal") Scene.Destroy(Object);
    }
}

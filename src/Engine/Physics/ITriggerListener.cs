/*
 * Lets a component beside a TriggerArea receive the object whose area began overlapping.
 */
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Physics;

public interface ITriggerListener
{
    void OnTriggerEnter(SceneObject other);
}

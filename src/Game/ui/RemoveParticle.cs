using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui;

/// <summary>Removes a particle effect's object 1.5 s after its first frame.</summary>
public sealed class RemoveParticle : Component
{
    public override void Start() => Scene.Scheduler.AddDelayed(() => Scene.Destroy(Object), 1.5);
}

using ToastCats.Engine.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game.Gameplay.Shop;

/// <summary>An object on the counter that opens the material box when touched.</summary>
public sealed class MaterialStartBtn : Component
{
    public override void Update(float frameTime)
    {
        var input = Scene.Input;
        if (!input.Fire1Pressed) return;
        if (Scene.Triggers.OverlapPoint(input.Pointer) == Object) startMaterialBox();
    }

    public void startMaterialBox() => EventManager.TriggerEvent(Events.openMaterialBox);
}

using ToastCats.Engine.Input;
using ToastCats.Engine.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game.Gameplay.Shop;

/// <summary>
/// An object on the counter that opens the material box when touched; a press that a hint or
/// popup drawn over it took is theirs alone. It invites the first run's opening only: a returning
/// player opens the box by the counter's own basket.
/// </summary>
public sealed class MaterialStartBtn : Component, IReadsPointer
{
    static App app => App.getInstance();

    public override void Update(float frameTime)
    {
        // A returning player's save, from the disk or the cloud, takes the basket away.
        if (!app.is_run_first)
        {
            Object.SetActive(false);
            return;
        }
        var input = Scene.Input;
        if (!input.Fire1Pressed || !Scene.Pointer.PressReaches(Object)) return;
        if (Scene.Triggers.OverlapPoint(input.Pointer) == Object) startMaterialBox();
    }

    /// <summary>Opens the box; during the first run the dialogue shows its next hint first, as the box button does.</summary>
    public void startMaterialBox()
    {
        if (app.is_run_first) EventManager.TriggerEvent(Events.showT3);
        EventManager.TriggerEvent(Events.openMaterialBox);
    }
}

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

    /// <summary>Opens the box; the dialogue hears of it first, as from the box button, and shows its hint during the first run.</summary>
    public void startMaterialBox()
    {
        EventManager.TriggerEvent(Events.showT3);
        EventManager.TriggerEvent(Events.openMaterialBox);
    }
}

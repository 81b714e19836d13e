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

    // A local save is restored before the first frame; one from the cloud comes later.
    public override void Start()
    {
        EventManager.StartListening(Events.completeLoadData, completeLoadData);
        completeLoadData();
    }

    void completeLoadData()
    {
        if (!app.is_run_first) Object.SetActive(false);
    }

    public override void Update(float frameTime)
    {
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

using ToastCats.Engine.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>A tap on the backdrop closes the open panels.</summary>
public sealed class BackGroundController : Component
{
    public void clickBackGround() => EventManager.TriggerEvent(Events.clickBackGround);
}

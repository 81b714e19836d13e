using ToastCats.Engine.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>A tap on the backdrop closes the open panels.</summary>
public sealed class BackGroundController : Component
{
    public required SceneObject shopPanel;

    /// <summary>Closing the shop this way is closing it as its own button does, so that a level-up's next guest comes.</summary>
    public void clickBackGround()
    {
        bool closesShop = shopPanel.ActiveInHierarchy;
        EventManager.TriggerEvent(Events.clickBackGround);
        if (closesShop) EventManager.TriggerEvent(Events.closeShop);
    }
}

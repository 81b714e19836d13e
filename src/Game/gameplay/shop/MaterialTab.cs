using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;

namespace ToastCats.Game.Gameplay.Shop;

/// <summary>A tab of the material box or the shop: in its own colours while its list is shown, pale otherwise.</summary>
public sealed class MaterialTab : Component
{
    public int tab;
    public required Panel shadow, face;
    public required Label label;
    public Rgba activeFace, activeShadow, activeText, idleFace, idleShadow, idleText;
    /// <summary>The list shown now: the material box's unless told otherwise.</summary>
    public Func<ItemController, int> shown = items => items.shownTab;
    ItemController? items;

    public bool IsActive => items is not null && shown(items) == tab;

    public override void Start() => items = Scene.FindComponent<ItemController>();

    public override void Update(float frameTime)
    {
        bool on = IsActive;
        face.Color = on ? activeFace : idleFace;
        shadow.Color = on ? activeShadow : idleShadow;
        label.Color = on ? activeText : idleText;
    }
}

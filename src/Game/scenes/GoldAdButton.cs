using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;

namespace ToastCats.Game.Scenes;

/// <summary>The button that offers the gold ad, for the shop to hold; the scene connects its tap.</summary>
static class GoldAdButton
{
    public static SceneObject Build(SceneObject parent, string name, float x, float y, PlatformServices services)
    {
        var button = Layout.Obj(parent, name, x, y, 320, 84, order: 5);
        button.Add(new Panel(Layout.Shade(Layout.Mint), 42));
        var face = Layout.Box(button, name + "Face", 0, -3, 314, 75, Layout.Mint, 37).Object;
        Layout.Pic(face, name + "Coin", "icon_coin", -118, 0, 56, 56);
        Layout.Text(face, name + "Text", "", 28, 0, 240, 66, 32, Layout.Cream).Local(services, "ui-gold-ad");
        return button;
    }
}

using ToastCats.Engine.Widgets;

namespace ToastCats.Game.Ui;

/// <summary>
/// Two toppings lie side by side on a toast, mirrored about the bread; a lone topping lies in the
/// middle of it, so a one-topping toast does not look lopsided.
/// </summary>
public static class ToastLayers
{
    public static void PlaceFirstTopping(Image bread, Image first, Image second, bool paired)
    {
        float middle = bread.Object.Position.X;
        float x = paired ? 2 * middle - second.Object.Position.X : middle;
        first.Object.Position = first.Object.Position with { X = x };
    }
}

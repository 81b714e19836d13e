using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;

namespace ToastCats.Game.Ui;

/// <summary>
/// The toast on the guest's plate loses a bite at a time as the cat eats: the bread shows its
/// bitten picture ("bite1cfoodN" to "bite3cfoodN"), and the toppings on it are cut off where those
/// bites reach deepest. Its layers share one size (a 220 × 160 layer, scaled alike).
/// </summary>
public sealed class BittenToast : Component
{
    /// <summary>How far in, of a layer's 220 units, each bite reaches; the bitten pictures are drawn so.</summary>
    public static readonly float[] Depths = [152, 114, 78];

    public required Image bread, first, second;
    (Image layer, Rect rest)[] toppings = [];
    string? whole;

    /// <summary>Shows the toast with this many bites (1 to 3) gone.</summary>
    public void bite(int bites)
    {
        if (bites == 1) (toppings, whole) = ([(first, Rest(first)), (second, Rest(second))], bread.RequestedPicture);
        if (whole is not null && Scene.Host.Pictures.Has($"bite{bites}{whole}")) bread.Picture = $"bite{bites}{whole}";
        var breadBox = Rest(bread);
        float cut = breadBox.X + breadBox.Width * Depths[bites - 1] / 220;
        foreach (var (layer, rest) in toppings)
        {
            float kept = Math.Clamp(cut - rest.X, 0, rest.Width);
            layer.Source = layer.Source with { Width = kept / rest.Width };
            layer.Object.Size = new System.Numerics.Vector2(kept, rest.Height);
            layer.Object.Position = new System.Numerics.Vector2(rest.X + kept / 2, rest.Center.Y);
        }
    }

    static Rect Rest(Image layer) => new(layer.Object.Position.X - layer.Object.Size.X / 2, layer.Object.Position.Y - layer.Object.Size.Y / 2,
        layer.Object.Size.X, layer.Object.Size.Y);
}

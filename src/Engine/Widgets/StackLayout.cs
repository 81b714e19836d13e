using System.Numerics;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Widgets;

/// <summary>
/// Stacks the object's active children top to bottom, centred, with a gap between them, and
/// grows the object's height to hold them. A child grid is laid out first, so its height is
/// known. Runs before drawing, like <see cref="GridLayout"/>.
/// </summary>
public sealed class StackLayout(float gap) : Component, IDrawable
{
    public float Gap { get; set; } = gap;

    public override void Update(float frameTime) => Layout();
    public void Draw(IRenderer renderer) => Layout();

    public void Layout()
    {
        float top = -Object.Size.Y * Object.Pivot.Y, y = 0, x = Object.Size.X * (0.5f - Object.Pivot.X);
        bool first = true;
        var children = Object.Children;
        for (int k = 0; k < children.Count; k++)
        {
            var child = children[k];
            if (!child.Active || child.IsDestroyed) continue;
            child.GetComponent<GridLayout>()?.Layout();
            if (!first) y += Gap;
            first = false;
            child.Pivot = new Vector2(0.5f, 0);
            child.Position = new Vector2(x, top + y);
            y += child.Size.Y;
        }
        Object.Size = new Vector2(Object.Size.X, y);
    }
}

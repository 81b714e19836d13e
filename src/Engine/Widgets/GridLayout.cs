using System.Numerics;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Widgets;

/// <summary>
/// Lays the object's active children out in rows of cells, left to right, top to bottom,
/// and grows the object's height to hold them. Runs before drawing, so cells made
/// during a frame are in place when it is drawn.
/// </summary>
public sealed class GridLayout(Vector2 cell, Vector2 spacing, int columns, float padding = 0) : Component, IDrawable
{
    public Vector2 Cell { get; set; } = cell;
    public Vector2 Spacing { get; set; } = spacing;
    public int Columns { get; set; } = columns;
    public float Padding { get; set; } = padding;

    public override void Update(float frameTime) => Layout();
    public void Draw(IRenderer renderer) => Layout();

    public void Layout()
    {
        var size = Object.Size;
        float rowWidth = Columns * Cell.X + (Columns - 1) * Spacing.X;
        float left = -size.X * Object.Pivot.X + (size.X - rowWidth) / 2;
        float top = -size.Y * Object.Pivot.Y + Padding;
        int i = 0;
        var children = Object.Children;
        for (int k = 0; k < children.Count; k++)
        {
            var child = children[k];
            if (!child.Active || child.IsDestroyed) continue;
            int row = i / Columns, col = i % Columns;
            child.Pivot = new Vector2(0.5f, 0.5f);
            child.Size = Cell;
            child.Position = new Vector2(left + col * (Cell.X + Spacing.X) + Cell.X / 2, top + row * (Cell.Y + Spacing.Y) + Cell.Y / 2);
            i++;
        }
        int rows = (i + Columns - 1) / Columns;
        float height = 2 * Padding + rows * Cell.Y + Math.Max(0, rows - 1) * Spacing.Y;
        Object.Size = new Vector2(size.X, height);
    }
}

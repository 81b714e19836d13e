using System.Numerics;
using ToastCats.Engine.Input;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Widgets;

/// <summary>
/// A vertical scroll view: its object is the viewport and clips <see cref="Content"/>, a
/// child whose top edge slides. <see cref="VerticalNormalizedPosition"/> is 1 at the top
/// and 0 at the bottom. Drag or use the mouse wheel to scroll.
/// </summary>
public sealed class ScrollView : Component, IClipChildren, IPointerTarget
{
    float normalized = 1f;
    Vector2 last;

    public SceneObject? Content { get; set; }
    public bool TakesPointer => true;

    public float VerticalNormalizedPosition
    {
        get => normalized;
        set { normalized = Math.Clamp(value, 0f, 1f); Place(); }
    }

    float Overflow => Content is null ? 0 : MathF.Max(0, Content.Size.Y - Object.Size.Y);

    public void DragBy(float dy)
    {
        float overflow = Overflow;
        if (overflow <= 0) { VerticalNormalizedPosition = 1; return; }
        VerticalNormalizedPosition = normalized + dy / overflow;
    }

    /// <summary>Scrolls the least that shows the whole of an object inside the content.</summary>
    public void Reveal(SceneObject inside)
    {
        float overflow = Overflow;
        if (Content is null || overflow <= 0) return;
        var view = Object.WorldRect;
        var r = inside.WorldRect;
        float offset = r.Y - Content.WorldRect.Y;
        float scroll = Math.Clamp(overflow * (1 - normalized), offset + r.Height - view.Height, offset);
        VerticalNormalizedPosition = 1 - scroll / overflow;
    }

    public void OnPointerDown(Vector2 point) => last = point;

    public void OnPointerDrag(Vector2 point)
    {
        DragBy(point.Y - last.Y);
        last = point;
    }

    public override void Update(float frameTime)
    {
        var input = Scene.Input;
        if (input.Wheel != 0 && Object.WorldRect.Contains(input.Pointer)) DragBy(input.Wheel * 60f);
        Place();
    }

    void Place()
    {
        if (Content is null) return;
        Content.Pivot = new Vector2(0.5f, 0f);
        Content.Position = new Vector2(Object.Size.X * (0.5f - Object.Pivot.X), -Object.Size.Y * Object.Pivot.Y - Overflow * (1 - normalized));
    }
}

using System.Numerics;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Input;

/// <summary>
/// Gives a press to the top-most pointer target under the pointer (the last one drawn),
/// keeps it while the button is held, and tells it when the button goes up.
/// Parts of a target clipped away by a scroll view or mask cannot be hit. A tap that closes
/// what it was made on (a popup, a panel) ends there: the second click of a double click, which
/// would land on what lay beneath, reaches nothing.
/// </summary>
public sealed class PointerRouter(Scene scene)
{
    IPointerTarget? captured;
    SceneObject? capturedObject;
    // The object that took the latest press; kept through the frame the button goes up.
    SceneObject? pressTaker;
    // The latest press was a double click's second one, after a tap that closed what it was on.
    bool pressIgnored;
    // What the latest tap was made on (the cover round the tapped object, or the object), where and when it ended.
    SceneObject? tappedOn;
    Vector2 tapPoint;
    double tapEnd;

    /// <summary>A press this soon after a tap, and this near it in canvas units, is that tap's second click.</summary>
    public const double DoubleClickTime = 0.5;
    public const float DoubleClickDistance = 40;

    /// <summary>A press here now would be ignored: the latest tap, a moment ago and close by, closed what it was made on.</summary>
    public bool IgnoresPress(Vector2 point) => tappedOn is not null && (!tappedOn.ActiveInHierarchy || tappedOn.IsDestroyed)
        && scene.Host.Clock.CurrentTime - tapEnd < DoubleClickTime && Vector2.Distance(point, tapPoint) <= DoubleClickDistance;

    public SceneObject? CapturedObject => capturedObject;

    /// <summary>
    /// For components that read the raw pointer instead of being pointer targets: false when
    /// the press now held, or let go this frame, was taken by another object's pointer target
    /// (a hint or popup drawn over this one, or the button where the press began), so that
    /// one press never acts twice.
    /// </summary>
    public bool PressReaches(SceneObject obj)
    {
        if (pressIgnored) return false;
        for (var o = pressTaker; o is not null; o = o.Parent)
            if (o == obj) return true;
        return pressTaker is null;
    }

    internal void Route()
    {
        var input = scene.Input;
        if (input.Fire1Pressed)
        {
            pressIgnored = IgnoresPress(input.Pointer);
            tappedOn = null;
            if (pressIgnored)
            {
                captured = null;
                capturedObject = pressTaker = null;
                return;
            }
            capturedObject = HitTest(input.Pointer, out captured);
            pressTaker = capturedObject;
            captured?.OnPointerDown(input.Pointer);
        }
        else if (input.Fire1Held && captured is not null)
        {
            captured.OnPointerDrag(input.Pointer);
        }
        else if (input.Fire1Released && captured is not null)
        {
            var target = captured;
            var obj = capturedObject;
            captured = null;
            capturedObject = null;
            bool over = obj is not null && obj.ActiveInHierarchy && HitTest(input.Pointer, out _) == obj;
            target.OnPointerUp(input.Pointer, over);
            tappedOn = obj is null ? null : CoverOf(obj);
            tapPoint = input.Pointer;
            tapEnd = scene.Host.Clock.CurrentTime;
        }
        else if (input.Fire1Released)
        {
            // A click that reached nothing says so, as a button's press does: a reader of the log
            // waiting to know what a click did need not guess.
            Log.Debug("release");
        }
    }

    // The nearest object round this one that covers what lies under it; the object itself when none does.
    static SceneObject CoverOf(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            foreach (var c in o.ComponentList)
                if (c is IPointerTarget { Covers: true } && c.Enabled) return o;
        return obj;
    }

    /// <summary>
    /// The object is shown, its centre is on the canvas, and nothing drawn over it takes a press
    /// there: what a tap on its centre would reach is the object itself, one of its children, or nothing.
    /// </summary>
    public bool IsUncovered(SceneObject obj) => IsUncovered(obj, out _);

    /// <summary>As <see cref="IsUncovered(SceneObject)"/>, with the object a tap on its centre would reach (null: nothing, or not looked).</summary>
    public bool IsUncovered(SceneObject obj, out SceneObject? hit)
    {
        hit = null;
        var centre = obj.WorldRect.Center;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed || !scene.Root.WorldRect.Contains(centre)) return false;
        hit = HitTest(centre, out _);
        for (var o = hit; o is not null; o = o.Parent)
            if (o == obj) return true;
        return hit is null;
    }

    /// <summary>The object whose pointer target would take a press at this point.</summary>
    public SceneObject? HitTest(Vector2 point, out IPointerTarget? target)
    {
        SceneObject? hitObject = null;
        IPointerTarget? hit = null;
        var root = scene.Root;
        Visit(root, root.Position, Vector2.One * root.Scale, point, null, ref hitObject, ref hit);
        target = hit;
        return hitObject;
    }

    // The object's world position and scale come from its parent's, so the walk costs one step an object.
    void Visit(SceneObject obj, Vector2 position, Vector2 scale, Vector2 point, Rect? clip, ref SceneObject? hitObject, ref IPointerTarget? hit)
    {
        if (!obj.Active || obj.IsDestroyed) return;
        var rect = obj.RectAt(position, scale);
        bool inside = rect.Contains(point) && (clip is null || clip.Value.Contains(point));
        var components = obj.ComponentList;
        if (inside && obj.HasPointerTarget)
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IPointerTarget t && components[i].Enabled && t.TakesPointer) { hit = t; hitObject = obj; break; }

        Rect? childClip = clip;
        if (obj.ClipsChildren)
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IClipChildren && components[i].Enabled) childClip = clip is null ? rect : clip.Value.Intersect(rect);

        if (obj.ChildList.Count == 0) return;
        // A hit test changes nothing on the way, so it walks the kept order itself.
        var children = obj.ChildrenInOrder();
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            Visit(child, position + child.Position * scale, scale * child.Scale, point, childClip, ref hitObject, ref hit);
        }
    }
}

using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Rendering;

/// <summary>
/// Draws a scene depth-first: an object, then its children in drawing order. Inside a clipping
/// object (a scroll view, a mask), an object whose box lies wholly outside the clip is skipped with
/// all it holds: a long list draws only the cells in sight.
/// </summary>
public sealed class SceneRenderer
{
    // One list per depth, reused, so drawing a frame allocates nothing.
    readonly List<List<SceneObject>> scratch = [];

    bool worldOnly;

    public void Draw(Scene scene, IRenderer renderer) => Visit(scene.Root, renderer, 0, null);

    /// <summary>The scene without its <see cref="SceneObject.Overlay"/> objects: what a photo shows.</summary>
    public void DrawWorld(Scene scene, IRenderer renderer)
    {
        worldOnly = true;
        try { Visit(scene.Root, renderer, 0, null); }
        finally { worldOnly = false; }
    }

    void Visit(SceneObject obj, IRenderer renderer, int depth, Rect? clip)
    {
        if (!obj.Active || obj.IsDestroyed || obj.Alpha <= 0f || (worldOnly && obj.Overlay)) return;
        // An object without a box (a holder of others) is never skipped: what it holds may lie anywhere.
        if (clip is { } shown && obj.Size.X > 0 && obj.Size.Y > 0 && !obj.WorldRect.Overlaps(shown)) return;
        bool clips = false;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            if (c is IDrawable d) d.Draw(renderer);
            if (c is IClipChildren) clips = true;
        }
        if (obj.ChildList.Count == 0) return;
        var childClip = clip;
        if (clips)
        {
            var box = obj.WorldRect;
            childClip = clip is { } outer ? outer.Intersect(box) : box;
            renderer.PushClip(box);
        }
        while (scratch.Count <= depth) scratch.Add([]);
        var children = scratch[depth];
        obj.SortedChildren(children);
        for (int i = 0; i < children.Count; i++) Visit(children[i], renderer, depth + 1, childClip);
        children.Clear();
        if (clips) renderer.PopClip();
    }
}

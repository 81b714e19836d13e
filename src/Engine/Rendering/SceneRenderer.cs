using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Rendering;

/// <summary>Draws a scene depth-first: an object, then its children in drawing order.</summary>
public sealed class SceneRenderer
{
    // One list per depth, reused, so drawing a frame allocates nothing.
    readonly List<List<SceneObject>> scratch = [];

    public void Draw(Scene scene, IRenderer renderer) => Visit(scene.Root, renderer, 0);

    void Visit(SceneObject obj, IRenderer renderer, int depth)
    {
        if (!obj.Active || obj.IsDestroyed || obj.Alpha <= 0f) return;
        bool clips = false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            if (c is IDrawable d) d.Draw(renderer);
            if (c is IClipChildren) clips = true;
        }
        if (obj.Children.Count == 0) return;
        if (clips) renderer.PushClip(obj.WorldRect);
        while (scratch.Count <= depth) scratch.Add([]);
        var children = scratch[depth];
        obj.SortedChildren(children);
        for (int i = 0; i < children.Count; i++) Visit(children[i], renderer, depth + 1);
        children.Clear();
        if (clips) renderer.PopClip();
    }
}

using System.Numerics;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Physics;

/// <summary>Finds trigger areas that began to overlap this frame and tells both sides.</summary>
public sealed class TriggerSystem
{
    // A handful of areas touch at a time: lists searched in turn cost less than hashing each frame.
    List<(TriggerArea, TriggerArea)> contacts = [], current = [];
    readonly List<TriggerArea> all = [];
    readonly List<TriggerArea> areas = [];
    readonly List<Rect> bounds = [];
    readonly List<(TriggerArea, TriggerArea)> entered = [];

    internal void Add(TriggerArea area) => all.Add(area);
    internal void Remove(TriggerArea area) => all.Remove(area);

    internal void Update()
    {
        areas.Clear();
        bounds.Clear();
        for (int i = 0; i < all.Count; i++)
            // An area made during a frame takes part from the next, once it has started.
            if (all[i] is { Started: true, IsActiveAndEnabled: true } t)
            {
                areas.Add(t);
                bounds.Add(t.Bounds);
            }

        current.Clear();
        entered.Clear();
        for (int i = 0; i < areas.Count; i++)
            for (int j = i + 1; j < areas.Count; j++)
            {
                var a = areas[i]; var b = areas[j];
                if (a.Object == b.Object || !bounds[i].Overlaps(bounds[j])) continue;
                current.Add((a, b));
                if (!Touching(contacts, a, b)) entered.Add((a, b));
            }
        (contacts, current) = (current, contacts);

        foreach (var (a, b) in entered)
        {
            Notify(a, b.Object);
            Notify(b, a.Object);
        }
    }

    static bool Touching(List<(TriggerArea, TriggerArea)> pairs, TriggerArea a, TriggerArea b)
    {
        foreach (var (x, y) in pairs)
            if (x == a && y == b) return true;
        return false;
    }

    static void Notify(TriggerArea area, SceneObject other)
    {
        if (area.Object.IsDestroyed || other.IsDestroyed) return;
        foreach (var c in area.Object.Components.ToArray())
            if (c is ITriggerListener l && c.Enabled) l.OnTriggerEnter(other);
    }

    /// <summary>The object of the last drawn active trigger area that contains the point, if any.</summary>
    public SceneObject? OverlapPoint(Vector2 point)
    {
        SceneObject? hit = null;
        foreach (var t in all)
            if (t.IsActiveAndEnabled && t.Bounds.Contains(point)) hit = t.Object;
        return hit;
    }
}

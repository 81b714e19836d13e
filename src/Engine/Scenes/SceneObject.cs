using System.Buffers;
using System.Numerics;

namespace ToastCats.Engine.Scenes;

/// <summary>
/// An object of a scene: name, tag, active flag, parent and children, and a box in
/// canvas units (720×1280, y grows downwards). <see cref="Position"/> is relative to the
/// parent's pivot point; <see cref="Pivot"/> says which point of the box sits there
/// (0.5, 0.5 is the centre). Children draw after their parent, in <see cref="Order"/>.
/// </summary>
public sealed class SceneObject
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    bool active = true;
    // Whether this object and all its parents are active, kept as they change so that asking costs nothing.
    bool inActiveTree;
    string name;

    internal SceneObject(Scene scene, string name, SceneObject? parent)
    {
        Scene = scene;
        this.name = name;
        Parent = parent;
        inActiveTree = parent?.inActiveTree ?? true;
        parent?.children.Add(this);
        if (parent is not null) scene.Names.Add(this);
    }

    public Scene Scene { get; }

    public string Name
    {
        get => name;
        set
        {
            if (name == value) return;
            bool listed = Scene.Names.Remove(this);
            name = value;
            if (listed) Scene.Names.Add(this);
        }
    }
    public string Tag { get; set; } = "";
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; }
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Scale { get; set; } = Vector2.One;
    /// <summary>Degrees, clockwise; turns the object's own drawing, not its children.</summary>
    public float Rotation { get; set; }
    /// <summary>Opacity 0..1, multiplied down the hierarchy.</summary>
    public float Alpha { get; set; } = 1f;
    /// <summary>Drawing order among siblings; equal orders keep the order of creation.</summary>
    public int Order { get; set; }

    public bool IsDestroyed { get; internal set; }

    public bool Active
    {
        get => active;
        set
        {
            if (active == value) return;
            active = value;
            NoteShown();
        }
    }

    public void SetActive(bool value) => Active = value;

    /// <summary>
    /// Showing or hiding reaches every object and component below, parents first. A hook may
    /// change the tree; each list is copied before its turn, into pooled arrays.
    /// </summary>
    void NoteShown()
    {
        inActiveTree = active && (Parent?.inActiveTree ?? true);
        int n = components.Count;
        if (n > 0)
        {
            var own = ArrayPool<Component>.Shared.Rent(n);
            components.CopyTo(own);
            for (int i = 0; i < n; i++) own[i].NoteShown();
            Array.Clear(own, 0, n);
            ArrayPool<Component>.Shared.Return(own);
        }
        n = children.Count;
        if (n == 0) return;
        var below = ArrayPool<SceneObject>.Shared.Rent(n);
        children.CopyTo(below);
        for (int i = 0; i < n; i++) below[i].NoteShown();
        Array.Clear(below, 0, n);
        ArrayPool<SceneObject>.Shared.Return(below);
    }

    public bool ActiveInHierarchy => !IsDestroyed && inActiveTree;

    public Vector2 WorldScale => (Parent?.WorldScale ?? Vector2.One) * Scale;

    /// <summary>The pivot point in canvas units.</summary>
    public Vector2 WorldPosition
    {
        get => Parent is null ? Position : Parent.WorldPosition + Position * Parent.WorldScale;
        set => Position = Parent is null ? value : (value - Parent.WorldPosition) / Parent.WorldScale;
    }

    public float WorldAlpha => (Parent?.WorldAlpha ?? 1f) * Alpha;

    /// <summary>The object's box in canvas units, after scale.</summary>
    public Rect WorldRect
    {
        get
        {
            var size = Size * WorldScale;
            var topLeft = WorldPosition - size * Pivot;
            return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
        }
    }

    public string Path => Parent is null || Parent.Parent is null ? Name : $"{Parent.Path}/{Name}";

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            var deeper = child.FindChild(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
            foreach (var d in child.SelfAndDescendants())
                yield return d;
    }

    /// <summary>Children in drawing order.</summary>
    internal void SortedChildren(List<SceneObject> into)
    {
        into.Clear();
        into.AddRange(children);
        if (into.Count > 1) SortStable(into);
    }

    static void SortStable(List<SceneObject> list)
    {
        // insertion sort keeps creation order among equal orders and allocates nothing
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Order > item.Order) { list[j + 1] = list[j]; j--; }
            list[j + 1] = item;
        }
    }

    public override string ToString() => Path;
}

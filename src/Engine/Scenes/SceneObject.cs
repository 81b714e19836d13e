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
    // The children in drawing order, sorted again after a child came, went or changed its order.
    List<SceneObject>? inOrder;
    bool inOrderStale = true;
    int order;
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
        if (parent is not null)
        {
            parent.children.Add(this);
            parent.inOrderStale = true;
            scene.Names.Add(this);
        }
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
    // The same lists without the interface, for the walks made every frame.
    internal List<SceneObject> ChildList => children;
    internal List<Component> ComponentList => components;

    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; }
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Scale { get; set; } = Vector2.One;
    /// <summary>Degrees, clockwise; turns the object's own drawing, not its children.</summary>
    public float Rotation { get; set; }
    /// <summary>Opacity 0..1, multiplied down the hierarchy.</summary>
    public float Alpha { get; set; } = 1f;
    /// <summary>Drawing order among siblings; equal orders keep the order of creation.</summary>
    public int Order
    {
        get => order;
        set
        {
            if (order == value) return;
            order = value;
            if (Parent is not null) Parent.inOrderStale = true;
        }
    }

    /// <summary>Part of the interface over the world (a button, a popup): drawn on the screen, left out of photos, with all it holds.</summary>
    public bool Overlay { get; set; }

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

    public Vector2 WorldScale => Parent is null ? Vector2.One * Scale : Parent.WorldScale * Scale;

    /// <summary>The pivot point in canvas units.</summary>
    public Vector2 WorldPosition
    {
        get => World().position;
        set
        {
            if (Parent is null) { Position = value; return; }
            var (position, scale) = Parent.World();
            Position = (value - position) / scale;
        }
    }

    // Position and scale in one walk up the parents.
    internal (Vector2 position, Vector2 scale) World()
    {
        if (Parent is null) return (Position, Vector2.One * Scale);
        var (position, scale) = Parent.World();
        return (position + Position * scale, scale * Scale);
    }

    public float WorldAlpha => (Parent?.WorldAlpha ?? 1f) * Alpha;

    /// <summary>The object's box in canvas units, after scale.</summary>
    public Rect WorldRect
    {
        get
        {
            var (position, scale) = World();
            return RectAt(position, scale);
        }
    }

    /// <summary>The box for a known world position and scale of this object.</summary>
    internal Rect RectAt(Vector2 position, Vector2 scale)
    {
        var size = Size * scale;
        var topLeft = position - size * Pivot;
        return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    public string Path => Parent is null || Parent.Parent is null ? Name : $"{Parent.Path}/{Name}";

    // Whether any component takes presses or clips the children: a hit test skips the others' components.
    internal bool HasPointerTarget { get; private set; }
    internal bool ClipsChildren { get; private set; }

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        HasPointerTarget |= component is Input.IPointerTarget;
        ClipsChildren |= component is Rendering.IClipChildren;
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
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent.inOrderStale = true;
        }
        Parent = null;
    }

    /// <summary>The object and everything below it, parents first, added to the list.</summary>
    internal void CollectSelfAndDescendants(List<SceneObject> into)
    {
        into.Add(this);
        for (int i = 0; i < children.Count; i++) children[i].CollectSelfAndDescendants(into);
    }

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
            foreach (var d in child.SelfAndDescendants())
                yield return d;
    }

    /// <summary>Children in drawing order.</summary>
    /// <summary>Children in drawing order, sorted again only after a change; not to be changed by the caller.</summary>
    internal IReadOnlyList<SceneObject> ChildrenInOrder()
    {
        inOrder ??= [];
        if (inOrderStale)
        {
            // Sorted in the same list each time, so that objects coming and going allocate nothing here.
            inOrder.Clear();
            inOrder.AddRange(children);
            SortStable(inOrder);
            inOrderStale = false;
        }
        return inOrder;
    }

    /// <summary>Children in drawing order, copied into the list: a hook run on the way may change them.</summary>
    internal void SortedChildren(List<SceneObject> into)
    {
        into.Clear();
        into.AddRange(ChildrenInOrder());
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

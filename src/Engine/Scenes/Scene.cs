using System.Numerics;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Input;
using ToastCats.Engine.Physics;
using ToastCats.Engine.Time;

namespace ToastCats.Engine.Scenes;

/// <summary>
/// A loaded scene: its objects, its timed steps, its trigger areas and pointer routing.
/// One frame runs, in order: the start steps of components created since the last frame,
/// pointer routing, the per-frame steps, the timed steps, trigger contacts, and then the
/// removals asked for during the frame. Objects made during a frame take part from the next.
/// </summary>
public sealed class Scene
{
    readonly List<Component> components = [];
    // Only the components that do per-frame work take a turn each frame.
    readonly List<Component> updating = [];
    readonly List<Component> toStart = [];
    readonly HashSet<SceneObject> toDestroy = [];
    readonly List<Component> gone = [];
    readonly List<SceneObject> removing = [];
    // Reused by every frame's removals: a frame that removes an icon makes no garbage.
    readonly List<SceneObject> destroying = [];
    int removedSinceCompacted;
    bool building = true;
    int instantiating;

    internal NameIndex Names { get; } = new();

    internal Scene(string name, GameHost host)
    {
        Name = name;
        Host = host;
        Scheduler = new Scheduler(host.Clock);
        Root = new SceneObject(this, "", null) { Size = host.CanvasSize, Pivot = Vector2.Zero };
        Triggers = new TriggerSystem();
        Pointer = new PointerRouter(this);
    }

    public string Name { get; }
    public GameHost Host { get; }
    public SceneObject Root { get; }
    public Scheduler Scheduler { get; }
    public TriggerSystem Triggers { get; }
    public PointerRouter Pointer { get; }
    public InputState Input => Host.Input;
    public bool IsUnloaded { get; private set; }

    public IReadOnlyList<Component> AllComponents
    {
        get
        {
            CompactComponents();
            return components;
        }
    }

    public SceneObject Create(string name, SceneObject? parent = null) => new(this, name, parent ?? Root);

    /// <summary>Copies a template under a parent, at the parent's pivot; the copy's components wake at once.</summary>
    public SceneObject Instantiate(ObjectTemplate template, SceneObject parent)
    {
        var obj = new SceneObject(this, template.Name, parent);
        instantiating++;
        try { template.Build(obj); }
        finally { instantiating--; }
        // A copy made by the scene builder wakes with the rest of the scene, in the order added.
        if (!building)
        {
            var made = new List<SceneObject>();
            obj.CollectSelfAndDescendants(made);
            // By index: a component added while another wakes joins the list and wakes as it is added.
            foreach (var d in made)
                for (int i = 0; i < d.ComponentList.Count; i++)
                    WakeUp(d.ComponentList[i]);
        }
        return obj;
    }

    /// <summary>Removes the object and its children at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.Scene != this || obj == Root) return;
        toDestroy.Add(obj);
    }

    internal void OnComponentAdded(Component component)
    {
        components.Add(component);
        if (component.HasUpdate) updating.Add(component);
        if (component is TriggerArea area) Triggers.Add(area);
        // Components added to an existing object after the scene is built wake at once.
        if (!building && instantiating == 0) WakeUp(component);
    }

    void WakeUp(Component c)
    {
        if (c.Awoken) return;
        c.Awoken = true;
        toStart.Add(c);
        c.Awake();
        c.NoteShown();
    }

    /// <summary>Ends building: wakes every component in the order it was added.</summary>
    internal void FinishBuilding()
    {
        building = false;
        foreach (var c in components.ToArray())
            WakeUp(c);
    }

    internal void Frame(float frameTime)
    {
        if (toStart.Count > 0)
        {
            var starting = toStart.ToArray();
            toStart.Clear();
            foreach (var c in starting)
                if (!c.Object.IsDestroyed && !c.Started) { c.Started = true; c.Start(); }
        }

        Pointer.Route();

        // Components made during the frame join the end of the list and wait for the next one;
        // none leaves it before the frame's removals.
        for (int i = 0, count = updating.Count; i < count; i++)
        {
            var c = updating[i];
            if (c.Started && c.IsShown) c.Update(frameTime);
        }

        Scheduler.Update();
        Triggers.Update();
        ApplyDestroys();
    }

    void ApplyDestroys()
    {
        if (toDestroy.Count == 0) return;
        while (toDestroy.Count > 0)
        {
            destroying.Clear();
            destroying.AddRange(toDestroy);
            toDestroy.Clear();
            foreach (var obj in destroying)
            {
                if (obj.IsDestroyed) continue;
                removing.Clear();
                obj.CollectSelfAndDescendants(removing);
                foreach (var d in removing)
                {
                    d.IsDestroyed = true;
                    Names.Remove(d);
                    foreach (var c in d.ComponentList) { c.NoteGone(); c.OnDestroy(); c.Removed = true; gone.Add(c); }
                }
                obj.DetachFromParent();
            }
        }
        destroying.Clear();
        // One pass over each list for the whole batch, rather than one search a component; the
        // long list of all components waits until an eighth of it is gone.
        updating.RemoveAll(IsRemoved);
        removedSinceCompacted += gone.Count;
        if (removedSinceCompacted * 8 > components.Count) CompactComponents();
        foreach (var c in gone)
            if (c is TriggerArea area) Triggers.Remove(area);
        gone.Clear();
    }

    static readonly Predicate<Component> IsRemoved = c => c.Removed;

    void CompactComponents()
    {
        if (removedSinceCompacted == 0) return;
        components.RemoveAll(IsRemoved);
        removedSinceCompacted = 0;
    }

    internal void Unload()
    {
        CompactComponents();
        foreach (var c in components.ToArray()) { c.NoteGone(); c.OnDestroy(); }
        foreach (var d in Root.SelfAndDescendants()) d.IsDestroyed = true;
        components.Clear();
        updating.Clear();
        toStart.Clear();
        Names.Clear();
        IsUnloaded = true;
    }

    /// <summary>
    /// Finds an active or hidden object by name or by the end of its path ("t1/clickTalkNextBtn").
    /// Throws when none or several match, naming the candidates.
    /// </summary>
    public SceneObject FindUnique(string nameOrPath)
    {
        int count = Count(nameOrPath, out var only);
        if (count == 1) return only!;
        if (count == 0) throw new KeyNotFoundException($"no object named '{nameOrPath}' in scene {Name}");
        var matches = FindAll(nameOrPath);
        throw new AmbiguousMatchException($"'{nameOrPath}' names {matches.Count} objects: {string.Join(", ", matches.Take(5).Select(m => m.Path))}");
    }

    /// <summary>
    /// The one shown object among those a name or path end names, or null when all are hidden.
    /// Throws when none match or several are shown.
    /// </summary>
    public SceneObject? FindShown(string nameOrPath)
    {
        var matches = FindAll(nameOrPath);
        if (matches.Count == 0) throw new KeyNotFoundException($"no object named '{nameOrPath}' in scene {Name}");
        var shown = matches.FindAll(m => m.ActiveInHierarchy);
        if (shown.Count > 1) throw new AmbiguousMatchException($"'{nameOrPath}' names {shown.Count} objects: {string.Join(", ", shown.Take(5).Select(m => m.Path))}");
        return shown.Count == 1 ? shown[0] : null;
    }

    public SceneObject? Find(string nameOrPath)
    {
        var matches = FindAll(nameOrPath);
        return matches.Count > 0 ? matches[0] : null;
    }

    /// <summary>Every object the name or path end names, in the order of the tree.</summary>
    public List<SceneObject> FindAll(string nameOrPath)
    {
        var result = new List<SceneObject>();
        foreach (var obj in Names.Named(LastPart(nameOrPath)))
            if (Matches(obj, nameOrPath)) result.Add(obj);
        if (result.Count > 1) result.Sort(TreeOrder);
        return result;
    }

    // Parents before children, siblings in the order they were added: the order of a walk from the root.
    static int TreeOrder(SceneObject a, SceneObject b)
    {
        var (pathA, pathB) = (TreePath(a), TreePath(b));
        for (int i = 0; i < Math.Min(pathA.Count, pathB.Count); i++)
            if (pathA[i] != pathB[i]) return pathA[i].CompareTo(pathB[i]);
        return pathA.Count.CompareTo(pathB.Count);
    }

    // Where the object stands among its parent's children, at each level from the root down.
    static List<int> TreePath(SceneObject obj)
    {
        var path = new List<int>();
        for (var o = obj; o.Parent is { } parent; o = parent)
            path.Add(IndexIn(parent.Children, o));
        path.Reverse();
        return path;
    }

    static int IndexIn(IReadOnlyList<SceneObject> list, SceneObject item)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == item) return i;
        return -1;
    }

    /// <summary>How many objects the name or path end names, and one of them; looks without allocating.</summary>
    public int Count(string nameOrPath, out SceneObject? one)
    {
        one = null;
        int count = 0;
        var named = Names.Named(LastPart(nameOrPath));
        for (int i = 0; i < named.Count; i++)
        {
            if (!Matches(named[i], nameOrPath)) continue;
            one ??= named[i];
            count++;
        }
        return count;
    }

    static ReadOnlySpan<char> LastPart(string nameOrPath) => nameOrPath.AsSpan(nameOrPath.LastIndexOf('/') + 1);

    bool Matches(SceneObject obj, string nameOrPath) => !obj.IsDestroyed && !IsPendingDestroy(obj) && PathEndsWith(obj, nameOrPath);

    bool IsPendingDestroy(SceneObject obj)
    {
        if (toDestroy.Count == 0) return false;
        for (var o = obj; o is not null; o = o.Parent)
            if (toDestroy.Contains(o)) return true;
        return false;
    }

    static bool PathEndsWith(SceneObject obj, string nameOrPath)
    {
        var rest = nameOrPath.AsSpan();
        var o = obj;
        while (true)
        {
            int slash = rest.LastIndexOf('/');
            if (o is null || !rest[(slash + 1)..].SequenceEqual(o.Name)) return false;
            if (slash < 0) return true;
            rest = rest[..slash];
            o = o.Parent;
        }
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }
}

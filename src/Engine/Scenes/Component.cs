namespace ToastCats.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the component is created: for a scene being loaded,
/// after the whole scene was built, in the order the scene builder added the components;
/// for a template copy, at once when it is copied.</item>
/// <item><see cref="OnEnabled"/>: right after <see cref="Awake"/> when the component is enabled and its
/// object active, and again each time it becomes so: <see cref="SceneObject.SetActive"/> on its object
/// or a parent, or <see cref="Enabled"/> on itself. <see cref="OnDisabled"/> when it stops being so.</item>
/// <item><see cref="Start"/>: once, at the start of the first frame after the component was created,
/// so every component of the scene exists by then.</item>
/// <item><see cref="Update"/>: every frame while the component is enabled and its object is active.</item>
/// <item><see cref="OnDestroy"/>: when its object is removed or its scene unloaded, after
/// <see cref="OnDisabled"/> if it was shown until then.</item>
/// </list>
/// Hooks are empty; override only what is needed.
/// </summary>
public abstract class Component
{
    SceneObject? owner;

    // The throw sits in a method of its own so that this, asked for everywhere every frame, stays small enough to inline.
    public SceneObject Object => owner ?? NotAttached();

    SceneObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Scene Scene => Object.Scene;
    bool enabled = true;
    bool shown;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            NoteShown();
        }
    }

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    // Set when its object was removed, so the scene drops it from its lists in one pass.
    internal bool Removed { get; set; }

    internal void Attach(SceneObject obj) => owner = obj;

    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> Updates = new();

    /// <summary>Whether this kind of component overrides <see cref="Update"/>: the others are not called each frame.</summary>
    internal bool HasUpdate => Updates.GetOrAdd(GetType(), static t => t.GetMethod(nameof(Update), [typeof(float)])!.DeclaringType != typeof(Component));

    /// <summary>True when enabled and the object and all its parents are active.</summary>
    public bool IsActiveAndEnabled => Enabled && Object.ActiveInHierarchy;

    /// <summary>What <see cref="IsActiveAndEnabled"/> was when last told: the same for an awoken component, and free to ask.</summary>
    internal bool IsShown => shown;

    /// <summary>Calls <see cref="OnEnabled"/> or <see cref="OnDisabled"/> when "active and enabled" changed since last told.</summary>
    internal void NoteShown()
    {
        if (!Awoken) return;
        bool now = IsActiveAndEnabled;
        if (now == shown) return;
        shown = now;
        if (now) OnEnabled();
        else OnDisabled();
    }

    /// <summary>Its object is going: a shown component hears <see cref="OnDisabled"/> once more.</summary>
    internal void NoteGone()
    {
        if (!shown) return;
        shown = false;
        OnDisabled();
    }

    public virtual void Awake() { }
    public virtual void OnEnabled() { }
    public virtual void OnDisabled() { }
    public virtual void Start() { }
    public virtual void Update(float frameTime) { }
    public virtual void OnDestroy() { }

    protected T? GetComponent<T>() where T : class => Object.GetComponent<T>();
}

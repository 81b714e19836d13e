using ToastCats.Engine.Hosting;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Scenes;

namespace ToastCats.Game.State;

/// <summary>
/// The scene's named-event bus. Raising a name calls its handlers at once, in the order
/// they were registered (a handler registered twice runs twice); a nested raise runs to
/// its end first. A name raised before anyone registered for it is lost. Each scene has
/// its own bus, so a scene change forgets every registration. A bus given an <see cref="order"/>
/// places each of the game's handlers where that table puts it instead, and refuses one it does
/// not list; any other handler (a test's probe) runs after the listed ones.
/// </summary>
public sealed class EventManager : Component
{
    Dictionary<string, List<Action>>? eventDictionary;
    /// <summary>Each event's handlers in the order they run, as "Owner.operation" (<see cref="HandlerOrder"/>).</summary>
    public IReadOnlyDictionary<string, string[]>? order { get; init; }
    // The loaded scene's bus, one per running game.
    static readonly PerHost<EventManager> bus = new();
    static EventManager? eventManager { get => bus.Value; set => bus.Value = value; }

    public static EventManager? instance
    {
        get
        {
            if (eventManager is not null && IsLive(eventManager)) return eventManager;
            Log.Error("There needs to be one active EventManger script on a GameObject in your scene.");
            return null;
        }
    }

    // The bus of a scene being loaded wakes before every other component of it, so the
    // latest bus to wake is the loaded scene's; a second bus in the same scene is not used.
    public override void Awake()
    {
        if (eventManager is not null && eventManager.Scene == Scene && IsLive(eventManager)) return;
        eventManager = this;
        Init();
    }

    void Init() => eventDictionary ??= [];

    static bool IsLive(EventManager bus) => !bus.Object.IsDestroyed && !bus.Scene.IsUnloaded && bus.IsActiveAndEnabled;

    public static void StartListening(string eventName, Action listener)
    {
        var bus = instance;
        if (bus is null) return;
        if (!bus.eventDictionary!.TryGetValue(eventName, out var list)) bus.eventDictionary[eventName] = list = [];
        if (bus.order is null)
        {
            list.Add(listener);
            return;
        }
        int rank = bus.Rank(eventName, listener);
        int at = list.FindIndex(h => bus.Rank(eventName, h) > rank);
        list.Insert(at < 0 ? list.Count : at, listener);
    }

    // A handler's place in its event's row; one of the game's own that the row lacks is a fault in the table or the code.
    int Rank(string eventName, Action handler)
    {
        var name = Name(handler);
        int rank = order!.TryGetValue(eventName, out var row) ? Array.IndexOf(row, name) : -1;
        if (rank >= 0) return rank;
        if (handler.Method.DeclaringType?.Assembly == typeof(EventManager).Assembly)
            throw new InvalidOperationException($"{name} handles \"{eventName}\" but EventHandlers.tsv does not list it there.");
        return int.MaxValue;
    }

    static string Name(Action handler) => $"{handler.Method.DeclaringType?.Name}.{handler.Method.Name}";

    public static void StopListening(string eventName, Action listener)
    {
        if (eventManager is null || !IsLive(eventManager)) return;
        if (eventManager.eventDictionary is not null && eventManager.eventDictionary.TryGetValue(eventName, out var list))
            list.Remove(listener);
    }

    /// <summary>Each name's handlers, in the order they run, as "Owner.operation".</summary>
    public IReadOnlyDictionary<string, string[]> Registrations() =>
        (eventDictionary ?? []).ToDictionary(e => e.Key, e => e.Value.Select(Name).ToArray());

    public static void TriggerEvent(string eventName)
    {
        var bus = instance;
        if (bus is null || !bus.eventDictionary!.TryGetValue(eventName, out var list)) return;
        // No handler registers for the name it is being raised for; a copy keeps the loop safe all the same.
        foreach (var handler in list.ToArray()) handler();
    }
}

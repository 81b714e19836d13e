/*
 * Checks how EventManager registers, raises and forgets handlers, using its static methods on a
 * host without the game. Load puts a scene in place, with its own bus or with none, and a test
 * then registers handlers that write to the shared calls list. Raising an event runs them at once,
 * so the list can be compared straight afterwards. The log is collected too, for the cases that
 * are about a missing bus.
 */
using ToastCats.Engine.Audio;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Rendering;
using ToastCats.Game.State;

namespace ToastCats.Tests.State;

/// <summary>The bus on a bare host: scenes holding only a bus, or nothing at all.</summary>
public sealed class EventBusTests : IDisposable
{
    readonly GameHost host = new(new SilentAudioDevice(), new RecordingShell(), new PictureCatalog());
    readonly MemoryLogSink logs = new();
    readonly List<string> calls = [];

    public EventBusTests()
    {
        // The sink is added to the static Log, so Dispose has to take it off again or it would
        // outlive the test.
        Log.AddLocalSink(logs);
        host.RegisterScene("A", s => s.Create("bus").Add(new EventManager()));
        host.RegisterScene("B", s => s.Create("bus").Add(new EventManager()));
        host.RegisterScene("Empty", _ => { });
    }

    public void Dispose() => Log.RemoveLocalSink(logs);

    /// <summary>
    /// Runs one frame after asking for the scene, so that a test goes on with the new scene in
    /// place.
    /// </summary>
    void Load(string scene)
    {
        host.LoadScene(scene);
        host.RunFrame(IFrameDriver.FrameTime);
    }

    Action Note(string text) => () => calls.Add(text);

    [Fact]
    public void Handlers_run_in_registration_order_and_a_nested_raise_ends_first()
    {
        Load("A");
        EventManager.StartListening("outer", () =>
        {
            calls.Add("first begins");
            EventManager.TriggerEvent("inner");
            calls.Add("first ends");
        });
        EventManager.StartListening("outer", Note("second"));
        EventManager.StartListening("inner", Note("inner 1"));
        EventManager.StartListening("inner", Note("inner 2"));

        EventManager.TriggerEvent("outer");

        Assert.Equal(["first begins", "inner 1", "inner 2", "first ends", "second"], calls);
    }

    [Fact]
    public void A_handler_registered_twice_runs_twice_until_removed_once()
    {
        Load("A");
        // Kept in a variable because each call of Note makes a different delegate, and
        // StopListening with a new one would match nothing.
        var handler = Note("h");
        EventManager.StartListening("x", handler);
        EventManager.StartListening("x", handler);

        EventManager.TriggerEvent("x");
        Assert.Equal(2, calls.Count);

        EventManager.StopListening("x", handler);
        EventManager.TriggerEvent("x");
        // Two calls from the first raise and one from the second: removing takes away one
        // registration, not both.
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void A_raise_before_anyone_registered_is_lost()
    {
        Load("A");
        EventManager.TriggerEvent("x");
        EventManager.StartListening("x", Note("h"));
        Assert.Empty(calls);

        EventManager.TriggerEvent("x");
        Assert.Single(calls);
    }

    [Fact]
    public void After_a_scene_change_the_old_scenes_registrations_are_gone()
    {
        Load("A");
        EventManager.StartListening("old", Note("old"));
        // Registered under the same name in both scenes, so a handler left over from A would show
        // up beside B's.
        EventManager.StartListening("both", Note("both in A"));
        Load("B");
        EventManager.StartListening("both", Note("both in B"));

        EventManager.TriggerEvent("old");
        EventManager.TriggerEvent("both");

        Assert.Equal(["both in B"], calls);
    }

    [Fact]
    public void Stopping_before_any_lookup_does_nothing_and_logs_nothing()
    {
        // A scene with no bus: a lookup would log that one is missing.
        Load("Empty");
        int before = logs.Lines.Count;
        EventManager.StopListening("x", Note("h"));
        Assert.Equal(before, logs.Lines.Count);

        // With a bus present, stopping a handler that was never registered must also stay silent,
        // and must not keep it from being registered later.
        Load("A");
        before = logs.Lines.Count;
        var handler = Note("h");
        EventManager.StopListening("x", handler);
        Assert.Equal(before, logs.Lines.Count);
        EventManager.StartListening("x", handler);
        EventManager.TriggerEvent("x");
        Assert.Single(calls);
    }

    [Fact]
    public void Raising_in_a_scene_without_a_bus_logs_that_one_is_missing()
    {
        // A scene with a bus comes first, so the raise would go unnoticed if the old scene's bus
        // were still in use.
        Load("A");
        Load("Empty");
        EventManager.TriggerEvent("x");
        Assert.Contains(logs.Errors, l => l.Contains("EventManger", StringComparison.Ordinal));
    }
}

using System.Numerics;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;

namespace ToastCats.Tests.Engine;

/// <summary>A host with one scene built by the test; frames of 1/60 s unless told.</summary>
sealed class TinyHost
{
    /// <summary>
    /// The pointer position used when a test gives none, just outside the corner at zero.
    /// </summary>
    public static readonly Vector2 Nowhere = new(-1, -1);

    public TinyHost(Action<Scene> build, string name = "S")
    {
        // The scene has to be registered before it can be loaded by name. The default name "S"
        // turns up in lookup error messages that tests compare.
        Host.RegisterScene(name, build);
        Host.LoadScene(name);
    }

    public GameHost Host { get; } = new(new SilentAudioDevice(), new RecordingShell(), new PictureCatalog());
    public Scene Scene => Host.Scene!;
    public long FrameCount => Host.Clock.FrameCount;
    public double Time => Host.Clock.CurrentTime;

    public void Frame(Vector2? pointer = null, bool held = false, double frameTime = 1 / 60.0)
    {
        // Input goes in before the frame runs, so this same frame sees the pointer.
        Host.Input.NextFrame(pointer ?? Nowhere, held, false);
        Host.RunFrame(frameTime);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Presses at a point for one frame and releases there the next.</summary>
    public void Tap(Vector2 point)
    {
        // As a scripted tap does: one right after a tap that closed what it was on would be its second click.
        while (Host.Scene!.Pointer.IgnoresPress(point)) Frame();
        Frame(point, held: true);
        Frame(point, held: false);
    }
}

/// <summary>Writes each hook it hears to a shared log as "name.Hook@frame".</summary>
sealed class Probe(string name, List<string> log) : Component
{
    public Action<Probe>? OnAwake, OnUpdate;
    public int Updates;

    public string Name => name;
    long FrameNo => Scene.Host.Clock.FrameCount;

    /// <summary>
    /// Logs before calling back, so anything the callback logs comes after this entry.
    /// </summary>
    public override void Awake() { log.Add($"{name}.Awake@{FrameNo}"); OnAwake?.Invoke(this); }
    public override void OnEnabled() => log.Add($"{name}.OnEnabled@{FrameNo}");
    public override void OnDisabled() => log.Add($"{name}.OnDisabled@{FrameNo}");
    public override void Start() => log.Add($"{name}.Start@{FrameNo}");
    /// <summary>
    /// The counter goes up before the callback, so OnUpdate sees 1 on the first update.
    /// </summary>
    public override void Update(float frameTime) { Updates++; log.Add($"{name}.Update@{FrameNo}"); OnUpdate?.Invoke(this); }
    public override void OnDestroy() => log.Add($"{name}.OnDestroy@{FrameNo}");
}

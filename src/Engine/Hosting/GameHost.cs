using System.Numerics;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Input;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Time;

namespace ToastCats.Engine.Hosting;

/// <summary>
/// The game loop shared by the desktop window and the headless host: scenes by name,
/// game time, input, the main-thread queue, audio and the outside world (browser, quit).
/// One frame: the clock moves, queued callbacks run, the host's own timed steps run, a
/// requested scene change happens, then the scene runs its frame. A scene is built in steps:
/// with <see cref="HasTimeToBuild"/> set (the window), over as many frames as its steps need,
/// the old scene shown and standing still meanwhile, and the new one takes its place, wakes and
/// runs its first frame in a frame of its own; headless, all in the frame it loads in.
/// </summary>
public sealed class GameHost
{
    public static readonly Vector2 DefaultCanvas = new(720, 1280);

    readonly Dictionary<string, Func<Scene, IEnumerable<string>>> builders = new(StringComparer.Ordinal);
    readonly SceneRenderer renderer = new();
    string? pendingScene;
    // The scene being built and the steps left of its builder.
    IEnumerator<string>? steps;
    int channels;
    bool ended;

    static readonly AsyncLocal<GameHost?> flowing = new();

    /// <summary>
    /// The host this code runs for: the one made on this flow of execution, which its frames and
    /// the workers and callbacks it starts carry along; null before any.
    /// </summary>
    public static GameHost? Current => flowing.Value;

    public GameHost(IAudioDevice audio, IShell shell, PictureCatalog pictures)
    {
        flowing.Value = this;
        Audio = audio;
        Shell = shell;
        Pictures = pictures;
        Scheduler = new Scheduler(Clock);
        Camera = new SoftCamera(this);
    }

    public Vector2 CanvasSize { get; } = DefaultCanvas;
    public FrameClock Clock { get; } = new();
    public InputState Input { get; } = new();
    public MainThreadQueue MainThread { get; } = new();
    /// <summary>Timed steps of the whole run, which outlive scene changes (a scene's own die with it).</summary>
    public Scheduler Scheduler { get; }
    public IAudioDevice Audio { get; }
    public IShell Shell { get; }
    public PictureCatalog Pictures { get; }
    /// <summary>Takes photos of the world and shows them; headless, a plain software one (the window puts its own).</summary>
    public ICamera Camera { get; set; }
    public Scene? Scene { get; private set; }
    /// <summary>
    /// The player asked for less motion: animations cut their moves, swells and turns to where they
    /// end and keep only their fades; their events come at the same moments.
    /// </summary>
    public bool ReduceMotion { get; set; }
    volatile bool quitRequested;
    public bool QuitRequested => quitRequested;

    /// <summary>
    /// The run's generator for the game rules (guests, wishes, rewards): its draws come in frame
    /// order, so a seeded run repeats exactly, headless or in the window.
    /// </summary>
    public Random Random { get; private set; } = new();

    /// <summary>
    /// The generator of the looks (particles, blinks, glances), seeded from the same seed: a seeded
    /// run repeats its looks too, and no effect ever shifts what the rules draw.
    /// </summary>
    public Random EffectsRandom { get; private set; } = new();

    public void Seed(int? seed)
    {
        Random = seed is int s ? new Random(s) : new Random();
        EffectsRandom = seed is int e ? new Random(unchecked(e * 31 + 7)) : new Random();
    }

    /// <summary>
    /// Whether the frame has time left for another step of a scene's build; null builds each scene
    /// whole in the frame it loads in (headless, where a script's steps repeat frame for frame).
    /// </summary>
    public Func<bool>? HasTimeToBuild { get; set; }

    /// <summary>The scene being built, which takes the shown one's place once its last step is done.</summary>
    public Scene? Building { get; private set; }

    public void RegisterScene(string name, Action<Scene> build) => builders[name] = scene =>
    {
        build(scene);
        return [];
    };

    /// <summary>A scene built in steps, each of which names the part it made.</summary>
    public void RegisterScene(string name, Func<Scene, IEnumerable<string>> build) => builders[name] = build;

    /// <summary>Asks for a scene; the change happens at the start of the next frame.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        pendingScene = name;
    }

    /// <summary>
    /// Asks the loop to end after the frame it is in; callable from any thread (a signal), so
    /// that a loop standing still, the window out of focus, still ends.
    /// </summary>
    public void Quit()
    {
        Log.Debug("quit requested");
        quitRequested = true;
    }

    /// <summary>Raised once on the main thread when the loop has ended, whatever ended it: the game's moment to save.</summary>
    public event Action? Quitting;

    /// <summary>The program calls this when its loop has ended; the game hears <see cref="Quitting"/> the first time only.</summary>
    public void EndRun()
    {
        if (ended) return;
        ended = true;
        Quitting?.Invoke();
    }

    internal int NewAudioChannel() => channels++;

    public void RunFrame(double frameTime)
    {
        Clock.Advance(frameTime);
        MainThread.RunPending();
        Scheduler.Update();
        if (Building is null && pendingScene is not null) StartBuilding();
        if (Building is null || BuildSome()) Scene?.Frame((float)frameTime);
        Audio.Update();
    }

    void StartBuilding()
    {
        var name = pendingScene!;
        pendingScene = null;
        Building = new Scene(name, this);
        steps = builders[name](Building).GetEnumerator();
    }

    /// <summary>
    /// Steps of the build while the frame has time, at least one; true once the new scene has
    /// taken the old one's place, which, with the frames' time counted, it does at the start of a
    /// frame of its own (waking the scene is the longest step). The first scene, with nothing to
    /// show meanwhile, is built whole.
    /// </summary>
    bool BuildSome()
    {
        var hasTime = Scene is null ? null : HasTimeToBuild;
        for (bool first = true; first || (hasTime?.Invoke() ?? true); first = false)
        {
            if (steps!.MoveNext()) continue;
            if (!first && hasTime is not null) return false;
            steps.Dispose();
            steps = null;
            Scene?.Unload();
            Scene = Building;
            Building = null;
            Log.Debug($"scene {Scene!.Name}");
            Scene.FinishBuilding();
            return true;
        }
        return false;
    }

    public void Draw(IRenderer target)
    {
        if (Scene is not null) renderer.Draw(Scene, target);
    }

    /// <summary>The scene's world without its overlays, for a photo.</summary>
    public void DrawWorld(IRenderer target)
    {
        if (Scene is not null) renderer.DrawWorld(Scene, target);
    }
}

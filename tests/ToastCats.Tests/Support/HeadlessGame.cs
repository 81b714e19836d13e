using ToastCats.Assets.Pictures;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Scripting;
using ToastCats.Game;

namespace ToastCats.Tests.Support;

/// <summary>
/// The real game on the headless host: a fresh data folder, a manual device clock, a seed,
/// and a player that taps and drags by object name.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 24, 9, 0, 0);

    public HeadlessGame(string? dataDir = null, int seed = 1, string? cloudDir = null, string? language = "ko", Action<string>? prepare = null,
        string? contentDir = null, bool saveInBackground = false)
    {
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("toastcats-").FullName;
        (this.seed, this.cloudDir, this.contentDir) = (seed, cloudDir, contentDir);
        prepare?.Invoke(DataDir);
        Log.AddLocalSink(Logs);
        Audio = new SilentAudioDevice();
        Host = new GameHost(Audio, Shell, Pictures());
        Services = ToastCatsGame.Install(Host, new GameOptions
        {
            DataDir = DataDir,
            CloudDir = cloudDir,
            Seed = seed,
            Clock = Start,
            ManualClock = true,
            SaveInBackground = saveInBackground,
            Language = language,
            ContentDir = contentDir ?? AppContext.BaseDirectory,
            // Never the machine's own pictures folder: a test that wants the copy makes this one.
            PicturesDir = Path.Combine(DataDir, "pictures"),
        });
        Player = new PlayerInput(new HeadlessDriver(Host));
    }

    readonly int seed;
    readonly string? cloudDir, contentDir;
    bool keepDataDir;

    public string DataDir { get; }
    public GameHost Host { get; }
    public PlatformServices Services { get; }
    public PlayerInput Player { get; }
    public SilentAudioDevice Audio { get; }
    public RecordingShell Shell { get; } = new();
    public MemoryLogSink Logs { get; } = new();
    public Scene Scene => Host.Scene!;
#pragma warning disable RS0030 // the tests' one door to the running game's record
    public ToastCats.Game.State.App App => ToastCats.Game.State.App.getInstance();
#pragma warning restore RS0030
    public string SavePath => Path.Combine(DataDir, "app");

    public static PictureCatalog Pictures()
    {
        var catalog = new PictureCatalog();
        foreach (var p in PictureBook.All) catalog.Register(p.Name, p.Width, p.Height);
        return catalog;
    }

    public SceneObject Find(string name) => Scene.FindUnique(name);

    public void Frames(int n) => Player.Frames(n);
    public void Wait(double seconds) => Player.Wait(seconds);

    /// <summary>Runs a scenario script against this game; returns the result.</summary>
    public ScenarioRunner.Result Script(string text) =>
        new ScenarioRunner(Player, ToastCatsGame.Bindings(Services), DataDir).Run(text.Split('\n'));

    /// <summary>
    /// Ends this run and launches the game again on the same data folder, as a player
    /// reopening it would; the new run owns the folder from then on.
    /// </summary>
    public HeadlessGame Relaunch(string? language = "ko")
    {
        keepDataDir = true;
        Dispose();
        return new HeadlessGame(DataDir, seed, cloudDir, language, contentDir: contentDir);
    }

    public void Dispose()
    {
        // A game saving in the background finishes writing before its folder goes, or its writer
        // would log the missing folder into the next test's logs.
        Services.Save.Flush();
        Services.Diary.Flush();
        Log.RemoveLocalSink(Logs);
        if (keepDataDir) return;
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}

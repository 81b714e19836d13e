using System.Text.Json;
using ToastCats.Assets.Pictures;
using ToastCats.Desktop.Window;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scripting;
using ToastCats.Game;
using ToastCats.Game.Platform;
using ToastCats.Game.State;

namespace ToastCats.Desktop;

/// <summary>One launch of the game: in the window, headless for a scenario, or exporting the pictures.</summary>
public sealed record Launch(string DataDir, string? CloudDir, bool Headless, string? Script, int? Seed, DateTime? Clock,
    string? Language, int Width, int Height, string? ExportDir)
{
    public static string DefaultDataDir() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "ToastCats");

    public int Run()
    {
        if (ExportDir is not null)
        {
            PictureBook.Export(ExportDir, 1f);
            Console.WriteLine($"{PictureBook.All.Count} pictures written to {ExportDir}");
            return 0;
        }
        if (Headless && Script is null)
        {
            Console.Error.WriteLine("--headless needs --script FILE: without a window there is nothing to play.");
            return 2;
        }
        if (Script is not null && !File.Exists(Script))
        {
            Console.Error.WriteLine($"--script: {Script} does not exist");
            return 2;
        }

        using var logs = new FileLogSink(Path.Combine(DataDir, "logs"));
        Log.AddSink(logs);
        try
        {
            return Headless ? RunHeadless() : RunWindow();
        }
        finally
        {
            Log.RemoveSink(logs);
        }
    }

    GameOptions Options => new()
    {
        DataDir = DataDir,
        CloudDir = CloudDir,
        Language = Language,
        Seed = Seed,
        Clock = Clock,
        ManualClock = Script is not null,
    };

    static PictureCatalog Pictures()
    {
        var catalog = new PictureCatalog();
        foreach (var p in PictureBook.All) catalog.Register(p.Name, p.Width, p.Height);
        return catalog;
    }

    int RunHeadless()
    {
        var host = new GameHost(new SilentAudioDevice(), new RecordingShell(), Pictures());
        using var signals = new QuitOnSignals(host);
        var services = ToastCatsGame.Install(host, Options);
        return RunScript(new HeadlessDriver(host), services);
    }

    int RunWindow()
    {
        // The save's writer and reader learn the record's shape on a worker while the window
        // opens, not on the frame that first saves or restores.
        _ = Task.Run(() => JsonSerializer.Deserialize<App>(JsonSerializer.SerializeToUtf8Bytes(new App(), SaveJson.Options), SaveJson.Options));
        using var window = new GameWindow(Width, Height, PlayerSettings.Load(DataDir).font, GameTexts.All(AppContext.BaseDirectory));
        var host = new GameHost(window.Audio, new BrowserShell(), Pictures());
        using var signals = new QuitOnSignals(host);
        var services = ToastCatsGame.Install(host, Options);
        if (Script is not null)
        {
            var driver = window.ScriptDriver(host);
            try { return RunScript(driver, services); }
            finally { (driver as IDisposable)?.Dispose(); }
        }
        window.Run(host);
        host.EndRun();
        return 0;
    }

    int RunScript(IFrameDriver driver, GameServices services)
    {
        var host = driver.Host;
        var runner = new ScenarioRunner(new PlayerInput(driver), ToastCatsGame.Bindings(services), Environment.CurrentDirectory);
        // A quit (the back key twice, a signal) ends the script as it ends the window's loop.
        var result = runner.Run(File.ReadLines(Script!).TakeWhile(_ => !host.QuitRequested));
        host.EndRun();
        if (result.Passed && host.QuitRequested)
        {
            Console.WriteLine($"{Path.GetFileName(Script)}: the game quit after line {result.Line}");
            return 0;
        }
        if (result.Passed)
        {
            Console.WriteLine($"{Path.GetFileName(Script)}: {result.Message}");
            return 0;
        }
        Console.Error.WriteLine($"{Path.GetFileName(Script)}: {result.Message}");
        return 1;
    }
}

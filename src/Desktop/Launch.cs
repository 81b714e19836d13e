using System.Text.Json;
using ToastCats.Assets.Pictures;
using ToastCats.Desktop.Logs;
using ToastCats.Desktop.Native;
using ToastCats.Desktop.Window;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Files;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scripting;
using ToastCats.Game;
using ToastCats.Game.Autoplay;
using ToastCats.Game.Content;
using ToastCats.Game.Platform;
using ToastCats.Game.State;
using ToastCats.Game.Ui;

namespace ToastCats.Desktop;

/// <summary>One launch of the game: in the window, headless for a scenario, or exporting the pictures.</summary>
public sealed record Launch(string DataDir, string? CloudDir, bool Headless, string? Script, int? Seed, DateTime? Clock,
    string? Language, int? Width, int? Height, string? ExportDir, int? Autoplay = null)
{
    /// <summary>Exit codes beyond 0 (done), 1 (a scenario step failed) and 2 (a bad option).</summary>
    public const int AlreadyRunning = 3, Crashed = 4, NoDisplay = 5, DataFolderUnreadable = 6;

    /// <summary>The longest side a window is opened with: past it no screen or texture holds it.</summary>
    public const int MaxWindowSide = 16384;

    readonly RecentLogSink recent = new();
    readonly SaveCounts saves = new();
    PlatformServices? running;
    GameHost? windowHost;
    DataFolderLock? held;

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
        if (Headless && Script is null && Autoplay is null)
        {
            Console.Error.WriteLine("--headless needs --script FILE or --autoplay GUESTS: without a window there is nothing to play.");
            return 2;
        }
        if (Script is not null && Autoplay is not null)
        {
            Console.Error.WriteLine("--script and --autoplay cannot be combined: each plays the game.");
            return 2;
        }
        if (Script is not null && !File.Exists(Script))
        {
            Console.Error.WriteLine($"--script: {Script} does not exist");
            return 2;
        }

        if (FileSaveStore.Unreadable(DataDir) is { } reason)
        {
            // Not an empty folder: a new game there would write over saves it cannot see.
            Console.Error.WriteLine($"The data folder {DataDir} cannot be read ({reason}); nothing was written there. " +
                "Let this user list and enter it, or start the game with --data-dir DIR.");
            return DataFolderUnreadable;
        }
        using var folderLock = held = DataFolderLock.Take(DataDir);
        if (held is null)
        {
            // The other copy owns the folder, its logs included: nothing is written here.
            Console.Error.WriteLine("Toast Cats is already running with this data folder");
            return AlreadyRunning;
        }
        PrivateFile.Close(DataDir);
        using var logs = new FileLogSink(Path.Combine(DataDir, "logs"));
        Log.AddSink(logs);
        Log.AddSink(recent);
        // A worker thread's exception ends the process; the report is all that can be done.
        UnhandledExceptionEventHandler lastWords = (_, e) =>
        {
            running?.FlushAll();
            Report(e.ExceptionObject as Exception ?? new InvalidOperationException("an unhandled throw of no exception"), saved: false);
        };
        AppDomain.CurrentDomain.UnhandledException += lastWords;
        try
        {
            return Headless ? RunHeadless() : RunWindow();
        }
        catch (NoDisplayException e)
        {
            Log.Error(e.Message);
            return NoDisplay;
        }
        catch (Exception e)
        {
            return Crash(e);
        }
        finally
        {
            // However the run ended, its last saves reach the disk before the process does.
            running?.FlushAll();
            AppDomain.CurrentDomain.UnhandledException -= lastWords;
            Log.RemoveSink(recent);
            Log.RemoveSink(logs);
        }
    }

    // An exception escaped the game: it is saved when its record is sound, and one report tells the rest.
    int Crash(Exception e)
    {
        bool saved = false;
        try
        {
            saved = running is not null && ToastCatsGame.SaveAfterCrash(running);
        }
        catch (Exception failed)
        {
            Log.Error($"The save after the crash failed: {failed.GetType().Name}: {failed.Message}");
        }
        Report(e, saved);
        return Crashed;
    }

    void Report(Exception e, bool saved)
    {
        var path = CrashReport.Write(Path.Combine(DataDir, "logs"), running?.Build.version ?? "(not started)", e, recent.Lines);
        var what = e is GameCrashedException ? e.Message : $"{e.GetType().Name}: {e.Message}";
        string script = Script is null ? "" : $"{Path.GetFileName(Script)}: ";
        Log.Error($"{script}the game crashed: {what}; report: {path ?? "not written"}; {(saved ? "the game was saved" : "the save was left as it was")}");
    }

    GameOptions Options => new()
    {
        DataDir = DataDir,
        CloudDir = CloudDir,
        Language = Language,
        Seed = Seed,
        Clock = Clock,
        ManualClock = Script is not null || Autoplay is not null,
        // A headless script checks the files step by step; everything else must not wait for the disk.
        SaveInBackground = !Headless || Autoplay is not null,
        HoldsDataFolder = () => held?.Held() ?? true,
        SaveCounts = saves,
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
        var services = running = ToastCatsGame.Install(host, Options);
        var driver = new HeadlessDriver(host);
        return Autoplay is null ? RunScript(driver, services) : RunAutoplay(driver, services);
    }

    int RunWindow()
    {
        // The save's writer and reader learn the record's shape on a worker while the window
        // opens, not on the frame that first saves or restores (the one the title gives way to
        // the shop on): a record with a row in every list, since each kind of row is learnt the
        // first time one is met.
        _ = Task.Run(() =>
        {
            var sample = new App
            {
                all_foods = [.. FoodCatalog.Build()],
                all_shop_items = [.. ShopCatalog.Build()],
                all_cats = [.. CatCatalog.Build()],
                lvs = [.. LevelTable.Build()],
                locales = [new()],
                updateVers = [new()],
                make_food = new(1, 6, 0),
                nowFinishFood = new(),
            };
            var read = JsonSerializer.Deserialize<App>(JsonSerializer.SerializeToUtf8Bytes(sample, SaveJson.Compact), SaveJson.Options)!;
            // The table of saved fields and its copies, which the shop's loader first runs as the title gives way to it.
            var restored = new App { all_foods = sample.all_foods };
            SavedFields.RestoreLocal(restored, read);
            // The display names' lookup, first asked when a new game's string table answers.
            _ = LocaleNames.Count;
        });
        DisplayFaults.Install(DisplayRefused, DisplayLost);
        var settings = PlayerSettings.Load(DataDir);
        // A played window opens where it was left; a size on the command line, or a script, decides for itself.
        var place = Width is null && Script is null ? Openable(settings.window) : null;
        // The game is put on its host while the window is being made.
        using var window = new GameWindow(Width ?? place?.width ?? 540, Height ?? place?.height ?? 960, settings.font, GameTexts.All(AppContext.BaseDirectory));
        var host = windowHost = new GameHost(window.Audio, new BrowserShell(), Pictures());
        host.Camera = window.CameraFor(host);
        using var signals = new QuitOnSignals(host);
        var services = running = ToastCatsGame.Install(host, Options);
        if (Script is not null || Autoplay is not null)
        {
            // A script's frames are all its own, the first one too.
            window.Open(place);
            var driver = window.ScriptDriver(host, watchable: Autoplay is not null, saves);
            try { return Autoplay is null ? RunScript(driver, services) : RunAutoplay(driver, services); }
            finally { (driver as IDisposable)?.Dispose(); }
        }
        // The title is built while the window is being made, which waits on the display and the graphics driver.
        window.Open(place, updateFirst: host);
        window.Run(host);
        host.EndRun();
        RememberWindow(window.Place);
        return 0;
    }

    // The place as it was left, when a window can open there at that size; a size the window's
    // limits forbid (a damaged or hand-edited file) is logged, and the window opens at its first size.
    static WindowPlace? Openable(WindowPlace? place)
    {
        if (place is null || place is { width: >= 180 and <= MaxWindowSide, height: >= 320 and <= MaxWindowSide }) return place;
        Log.Error(place.width > MaxWindowSide || place.height > MaxWindowSide
            ? $"settings.json: the window's size is beyond {MaxWindowSide}x{MaxWindowSide}; the window opens at 540x960."
            : "settings.json: the window's size is below 180x320; the window opens at 540x960.");
        return null;
    }

    // The display refused one of the window's requests: a crash of the window, reported as any
    // other; the process ends here, inside the X library's call.
    void DisplayRefused(string error)
    {
        Environment.Exit(Crash(new InvalidOperationException($"the display refused a request: {error}")));
    }

    // The display went away (the X server ended, or another program cut the game off): the game
    // quits as it does when its window closes, saving, and says so.
    void DisplayLost()
    {
        Log.Error("The connection to the display was lost; the game quits.");
        windowHost?.EndRun();
        running?.FlushAll();
        Environment.Exit(NoDisplay);
    }

    // Headless as fast as the machine allows, in the window at 60 frames a second for a player to watch.
    int RunAutoplay(IFrameDriver driver, PlatformServices services)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var player = new AutoPlayer(new PlayerInput(driver), new Random(Seed ?? Environment.TickCount));
        player.Play(Autoplay!.Value);
        driver.Host.EndRun();
        watch.Stop();
        // The quit's save on the disk too, so that every save asked for is counted as it ended.
        services.Save.Flush();
        long peak = System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        double perThousand = 1000.0 / Math.Max(1, player.Served);
        Log.Debug($"autoplay: {player.Served} guests served in {watch.Elapsed.TotalSeconds:F1} s ({player.Served / watch.Elapsed.TotalSeconds:F1} guests/s); " +
            $"{player.Standing}; peak memory {peak} MB; saves per 1,000 guests: {saves.Asked * perThousand:F0} asked, " +
            $"{saves.Made * perThousand:F0} made, {saves.Written * perThousand:F0} written");
        return 0;
    }

    // Read again: the game may have changed the language since the start.
    void RememberWindow(WindowPlace place)
    {
        var settings = PlayerSettings.Load(DataDir);
        settings.window = place;
        settings.Save(DataDir);
    }

    int RunScript(IFrameDriver driver, PlatformServices services)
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
        Log.Error($"{Path.GetFileName(Script)}: {result.Message}");
        return 1;
    }
}

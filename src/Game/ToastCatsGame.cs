/*
 * Builds one run of the game on a host and gives back its services. Install sets the clock, seed
 * and state record first, then loads the player's settings, creates the stores and ads that depend
 * on them, and finally registers both scenes and loads the start scene. One player settings object
 * is shared by the language and reduce-motion callbacks, so a write from either carries the
 * other's latest value. The remaining methods work on the services Install returned: one saves
 * after a crash, the other gives scenario scripts their hooks.
 */
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Scripting;
using ToastCats.Game.Platform;
using ToastCats.Game.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game;

/// <summary>Puts the game on a host: its services, its two scenes, and the start scene.</summary>
public static class ToastCatsGame
{
    public static PlatformServices Install(GameHost host, GameOptions options)
    {
        // A manual clock takes its starting time here, from the options or else the device's
        // present time. A device clock is moved by SetTo on the next line, and only when the
        // options name a time.
        IAdjustableClock clock = options.ManualClock ? new ManualDeviceClock(options.Clock ?? new DeviceClock().Now) : new DeviceClock();
        if (!options.ManualClock && options.Clock is { } at) clock.SetTo(at);
        host.Seed(options.Seed);
        // The state gets a function rather than a time, so it sees later changes made through
        // Advance or SetTo.
        App.StartNewRun(() => clock.Now);

        var player = PlayerSettings.Load(options.DataDir);
        // Writes only on a real change: with "ko" stored and "en" asked for, "en" is saved once,
        // and the next start with "en" writes nothing. This must come before the string tables are
        // made, since they start from player.language.
        if (options.Language is not null && options.Language != player.language)
        {
            player.language = options.Language;
            player.Save(options.DataDir);
        }
        // Saving in the background (the window), what the player changes goes to the disk on a
        // thread of its own; the quit waits for it.
        var settingsWriter = options.SaveInBackground ? PlayerSettings.Writer() : null;
        if (settingsWriter is not null) host.Quitting += settingsWriter.Flush;
        var strings = new LocalStringTables(options.ContentDir, host.MainThread, player.language ?? "ko", language =>
        {
            player.language = language;
            // With a null writer this writes before returning; otherwise the bytes are queued for
            // the writer's thread.
            player.Save(options.DataDir, settingsWriter);
        });
        var build = BuildSettings.Load(options.ContentDir);
        // The card opener reads host.Scene when an ad is shown, not now: the start scene is loaded
        // only at the end of this method.
        var ads = new HouseAds(host, [build.ads.testUnit, .. build.ads.units.Values], build.ads.testUnit,
            (turn, test, earned, closed, clicked) => HouseAdCard.Open(host.Scene!, strings, turn, test, earned, closed, clicked))
        { Fail = player.adsFail };
        var notices = new SaveNotices();
        var photos = new PhotoStore(options.DataDir, options.PicturesDir ?? PicturesFolder.Find(), host.MainThread, options.SaveInBackground);
        var services = new PlatformServices(
            new HostEngine(host),
            new FileSaveStore(options.DataDir, notices, options.SaveInBackground, options.HoldsDataFolder, host.MainThread, options.SaveCounts),
            new FolderCloudStore(options.CloudDir ?? Path.Combine(options.DataDir, "cloud"), host.MainThread, notices, readOnWorker: !options.ManualClock),
            strings,
            clock,
            build,
            ads,
            new LocalPush(host, options.DataDir, checkInline: options.ManualClock, readOnWorker: options.SaveInBackground))
        {
            // The same object that the save and cloud stores were given. Left out, the property
            // would create its own, and the popup would miss what the stores report.
            Notices = notices,
            Camera = host.Camera,
            Photos = photos,
            Album = photos.LoadIndex(),
            Diary = new DiaryFile(options.DataDir, options.SaveInBackground, options.HoldsDataFolder),
            Settings = settingsWriter,
            ReduceMotion = player.reduce_motion,
            KeepReduceMotion = on =>
            {
                // Applies the change to the running host first, then records it and writes it. The
                // services' own ReduceMotion property is a separate value that this does not set.
                host.ReduceMotion = on;
                player.reduce_motion = on;
                player.Save(options.DataDir, settingsWriter);
            },
        };

        host.ReduceMotion = player.reduce_motion;
        // Both scenes are built by the same code over the same services, so ads, photos and album
        // outlive a scene change; only the title differs. Registration comes before LoadScene,
        // which finds scenes by name.
        host.RegisterScene(SceneNames.StartScene, scene => GameScene.Build(scene, services, withTitle: true));
        host.RegisterScene(SceneNames.MainScene, scene => GameScene.Build(scene, services, withTitle: false));
        host.LoadScene(SceneNames.StartScene);
        return services;
    }

    /// <summary>After a crash: saves what a save would write now, when <see cref="App.IsSound"/>; true when it did.</summary>
    public static bool SaveAfterCrash(PlatformServices services)
    {
        var app = App.getInstance();
        // An unsound state returns before anything is written, so it does not replace the earlier
        // save.
        if (!app.IsSound()) return false;
        services.Save.Save("app", LoadData.toSave(app));
        // Save may only queue the data when saving in the background, so both flushes must finish
        // before true is returned.
        services.Save.Flush();
        services.Diary.Flush();
        return true;
    }

    /// <summary>What scenario scripts reach: the state record, the bus, the device clock.</summary>
    public static ScenarioBindings Bindings(PlatformServices services) => new(
        State: App.getInstance,
        Raise: name => EventManager.TriggerEvent(Events.All.Contains(name) ? name : throw new ScriptException($"no event named '{name}'")),
        AdvanceClock: services.Clock.Advance,
        SetClock: services.Clock.SetTo,
        DumpState: () => System.Text.Json.JsonSerializer.Serialize(App.getInstance(), SaveJson.Options),
        ChangeSetting: (name, value) => ChangeSetting(services, name, value),
        Saved: () => services.Save.Settled && services.Diary.Settled);

    // What a script may change while the game runs: "adsFail" (load, show or none).
    static void ChangeSetting(PlatformServices services, string name, string value)
    {
        // Refuses any other name, and also "adsFail" itself when the ads in use are not HouseAds.
        // The value "none" becomes null, which clears the failure.
        if (name != "adsFail" || services.Ads is not HouseAds house) throw new ArgumentException($"no setting '{name}' can be changed while the game runs");
        house.Fail = value == "none" ? null : value;
    }

    sealed class HostEngine(GameHost host) : IGameEngine
    {
        public void LoadScene(string name) => host.LoadScene(name);
        public bool OpenUrl(string url) => host.Shell.OpenUrl(url);
        public void Quit() => host.Quit();
    }
}

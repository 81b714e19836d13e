using ToastCats.Game.State;

namespace ToastCats.Tests.Support;

/// <summary>
/// A returning player's game, in the shop's main scene and waiting for the first guest's wish;
/// and the moves a player makes at the counter.
/// </summary>
public sealed class ReturningGame : IDisposable
{
    public ReturningGame(int seed = 1, Action<App>? setUp = null, string language = "ko", bool reduceMotion = false, Action<string>? prepareMore = null, params int[] extraFoods)
    {
        var save = SaveFiles.Returning(extraFoods);
        save.updateVers.Add(new UpdateVer("2.14") { popupCnt = 3 });
        setUp?.Invoke(save);
        var prepare = SaveFiles.With(save);
        prepare += prepareMore;
        if (reduceMotion) prepare += dir => File.WriteAllText(Path.Combine(dir, "settings.json"), """{ "reduce_motion": true }""");
        Game = new HeadlessGame(seed: seed, prepare: prepare, language: language);
        Game.Frames(2);
        Game.Player.Tap("startBtn");
        Game.Frames(2);
        Game.Wait(1.1);
    }

    public HeadlessGame Game { get; }
    public App App => Game.App;
    public ToastCats.Engine.Scenes.SceneObject Find(string name) => Game.Find(name);
    public bool Shown(string name) => Game.Find(name).ActiveInHierarchy;

    /// <summary>The owned record of the cat at the counter.</summary>
    public ToastCats.Game.Content.Cat Guest => App.getMyCat(Game.Find("catGuest").GetComponent<ToastCats.Game.Gameplay.Serving.CatGuest>()!.id)!;

    public void OpenBox()
    {
        Game.Player.Tap("openMaterialBtnObj");
        Game.Wait(0.5);
    }

    /// <summary>Taps the materials' cells in order, switching tabs as a player would.</summary>
    public void Choose(params int[] foodIds)
    {
        foreach (int id in foodIds)
        {
            string type = App.getFoodItem(id)!.type;
            Game.Player.Tap(type == "M" ? "mixMainTabBtn" : "mixSideTabBtn");
            Game.Wait(0.3); // a cell takes taps once it has settled
            Game.Player.Tap($"material{id}");
            Game.Frames(1);
        }
    }

    /// <summary>
    /// Bakes what is chosen and waits until the toast is done and on its plate and the box, which
    /// goes when it is, has slid away: however fast the machine runs.
    /// </summary>
    public void Bake()
    {
        Game.Player.Tap("makeFoodBtn");
        var box = Game.Find("materialBoxPanel").GetComponent<ToastCats.Engine.Animation.Animator>()!;
        for (int frame = 0; frame < 60 * 60 && !(Shown("completeFoodObj") && !box.IsPlaying); frame++) Game.Frames(1);
        Assert.True(Shown("completeFoodObj") && !box.IsPlaying, "the toast never came out of the machine");
    }

    /// <summary>Bakes exactly what the guest wishes for.</summary>
    public void BakeTheWish()
    {
        var wish = App.nowFinishFood!;
        OpenBox();
        Choose(new[] { wish.m, wish.t1, wish.t2 }.Where(id => id != 0).ToArray());
        Bake();
    }

    /// <summary>Drags the toast onto the guest and waits until it has judged (2 s) and paid (1 s more).</summary>
    public void Serve()
    {
        Game.Player.Drag("dragPlateObj", "catGuest");
        Game.Wait(3.05);
    }

    /// <summary>Bakes and serves the wish, and waits until the guest has left and the level-up card shows.</summary>
    public void ServeToLevelUp()
    {
        BakeTheWish();
        Serve();
        Game.Wait(1.05);
        Assert.True(Shown("lvPanel"));
    }

    /// <summary>A tap on the dimmed backdrop below the panels, where nothing else lies.</summary>
    public void TapBackdrop()
    {
        var free = new System.Numerics.Vector2(360, 1270);
        Assert.Equal(Find("background"), Game.Scene.Pointer.HitTest(free, out _));
        foreach (bool held in new[] { true, false })
        {
            Game.Host.Input.NextFrame(free, held, false);
            Game.Host.RunFrame(ToastCats.Engine.Hosting.IFrameDriver.FrameTime);
        }
    }

    public void Dispose() => Game.Dispose();
}

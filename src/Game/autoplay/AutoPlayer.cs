using ToastCats.Engine.Hosting;
using ToastCats.Engine.Scenes;
using ToastCats.Game.State;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Autoplay;

/// <summary>
/// Plays the real game as a player would, through the same input: it looks at what is shown
/// and taps, drags and waits by object name, and reads the state record only to know the
/// wish and what it owns. It answers every popup, follows the first-run dialogue, serves
/// right most of the time and wrong sometimes, re-makes and throws toasts away now and then,
/// and lets level-ups and game overs happen. Its own draws come from its own seeded
/// generator, so a seeded run repeats.
/// </summary>
/// <remarks>
/// Each move looks at the screen and, when it applies, plays one step and returns true; the
/// first that applies in a frame plays. Buying in the shop and the box game are one move each
/// before <see cref="LeaveShop"/>, once the game has them.
/// </remarks>
public sealed class AutoPlayer
{
    const double WrongServes = 0.1, ReMakes = 0.05, Trashes = 0.05;
    // How long a player looks at a popup before tapping; popups also guard against a tap too soon.
    const double ReadingTime = 0.4;
    // A step that waits for the game gives up after this much game time.
    const double Patience = 60;
    // A player looks again every tenth of a second: the frames between pass unwatched.
    const int LookEvery = 6;

    readonly PlayerInput player;
    readonly Random random;
    readonly Func<bool>[] moves;
    SceneObject? reading;
    double readingSince;
    Scene? cachedScene;
    Dictionary<string, List<SceneObject>> cached = [];
    int target;

    public AutoPlayer(PlayerInput player, Random random)
    {
        this.player = player;
        this.random = random;
        moves = [AnswerPopups, FollowDialogue, StartFromTitle, TakeLevelUp, LeaveShop, RestartAfterGameOver, ServeGuest];
    }

    /// <summary>Guests who took a toast, right or wrong.</summary>
    public int Served { get; private set; }
    /// <summary>Toasts made not as wished, on purpose; toasts thrown away; choices started over before baking.</summary>
    public int Wrong { get; private set; }
    public int Trashed { get; private set; }
    public int ReMade { get; private set; }

    /// <summary>Where the played game stands, for the run's last log line.</summary>
    public string Standing => $"{app.coin} coins, level {app.now_lv}";

    static App app => App.getInstance();
    Scene Scene => player.Scene;
    double Now => player.Host.Clock.CurrentTime;

    /// <summary>
    /// Plays until that many guests were served and the last of them has left: the next guest
    /// shows its wish (the wish of a served guest goes when it takes the toast).
    /// </summary>
    public void Play(int guests)
    {
        target = guests;
        if (player.Host.Scene is null) player.Frames(1); // the first frame loads the title
        double lastServe = Now;
        while ((Served < guests || Shown("catGuest/likeBoxObj") is null) && !player.Host.QuitRequested)
        {
            int before = Served;
            if (!moves.Any(move => move())) player.Frames(LookEvery);
            if (Served != before) lastServe = Now;
            else if (Now - lastServe > Patience) throw new InvalidOperationException($"autoplay: no guest served for {Patience} s after {Served}");
        }
    }

    // ---- what is shown

    SceneObject? Shown(string name)
    {
        foreach (var obj in Find(name))
            if (obj.ActiveInHierarchy) return obj;
        return null;
    }

    // The scene's buttons and popups stay for the scene's life and are looked up once; the
    // guests and the material cells come and go and are looked up every time.
    List<SceneObject> Find(string name)
    {
        if (name.StartsWith("catGuest", StringComparison.Ordinal) || name.StartsWith("material", StringComparison.Ordinal)) return Scene.FindAll(name);
        if (cachedScene != Scene) (cachedScene, cached) = (Scene, []);
        if (!cached.TryGetValue(name, out var found)) cached[name] = found = Scene.FindAll(name);
        return found;
    }

    // A popup is read for a moment before it is tapped: the frames pass here, one at a time.
    bool TapWhenRead(string name)
    {
        var obj = Shown(name);
        if (obj is null || !player.Reaches(obj)) return false;
        if (reading != obj) (reading, readingSince) = (obj, Now);
        if (Now - readingSince < ReadingTime)
        {
            player.Frames(1);
            return true;
        }
        reading = null;
        player.Tap(obj);
        return true;
    }

    // ---- moves

    bool AnswerPopups() =>
        TapWhenRead("saveNoticeOkBtn") || TapWhenRead("closeNotiPopupBtn") || TapWhenRead("alertBoxObj")
        || TapWhenRead("clickQuestNotifyOkBtn") || TapWhenRead("closeRequestReviewBtn");

    // The first-run dialogue: its panel's next button and the hints that move it on.
    bool FollowDialogue() =>
        TapWhenRead("clickTalkNextBtn") || TalkController.TappedHintNames.Any(TapWhenRead);

    bool StartFromTitle() => Shown("titleView") is not null && TapWhenRead("startBtn");

    bool TakeLevelUp() => TapWhenRead("okBtn");

    bool LeaveShop() => TapWhenRead("closeShopBtn");

    bool RestartAfterGameOver() => TapWhenRead("clickGameOverBtn");

    // A guest shows its wish and the counter is free: bake something for it and serve it.
    bool ServeGuest()
    {
        var wish = app.nowFinishFood;
        if (Served >= target || wish is null || Shown("catGuest/likeBoxObj") is null) return false;
        // A toast baked before something came in between goes to the guest first.
        if (Shown("trashBtn") is not null) return Deliver();
        if (Shown("openMaterialBtnObj") is not { } open || !player.Reaches(open)) return false;

        int[] wished = Ids(wish.m, wish.t1, wish.t2);
        int[] toast = random.NextDouble() < WrongServes ? NotWished(wish) : wished;
        if (!OpenBox()) return true;
        if (random.NextDouble() < ReMakes)
        {
            Choose(toast[..1]);
            if (Step("reMakeBtn")) ReMade++;
            player.Frames(1);
        }
        Choose(toast);
        if (!toast.SequenceEqual(wished)) Wrong++;
        if (!Step("makeFoodBtn")) return true;
        if (!WaitFor(() => Shown("trashBtn") is not null)) return true;
        if (random.NextDouble() < Trashes)
        {
            if (Step("trashBtn")) Trashed++;
            return true;
        }
        return Deliver();
    }

    bool Deliver()
    {
        if (Shown("dragPlateObj") is null || Shown("catGuest") is null) return false;
        player.Drag("dragPlateObj", "catGuest");
        if (Shown("completeFoodObj") is null) Served++;
        return true;
    }

    bool OpenBox()
    {
        if (!Step("openMaterialBtnObj")) return false;
        player.Wait(0.5); // the box slides in
        return true;
    }

    void Choose(int[] toast)
    {
        foreach (int id in toast)
        {
            var food = app.getFoodItem(id);
            if (food is null) continue;
            Step(food.type == "M" ? "mixMainTabBtn" : "mixSideTabBtn");
            player.Wait(0.3); // a cell takes taps once it has settled, as a player's eye would
            Step($"material{id}");
            player.Frames(1);
        }
    }

    // A bread alone, or another owned bread with the wished toppings: never what was wished.
    int[] NotWished(Content.FinishFood wish)
    {
        var breads = app.my_materials.Where(f => f.type == "M" && f.id != wish.m).Select(f => f.id).Distinct().ToList();
        if (breads.Count > 0 && random.Next(0, 2) == 0) return Ids(breads[random.Next(0, breads.Count)], wish.t1, wish.t2);
        return wish.t1 != 0 ? [wish.m] : Ids(wish.m, wish.t1, wish.t2);
    }

    static int[] Ids(params int[] ids) => [.. ids.Where(id => id != 0)];

    // Taps an object of the counter once it can be reached, answering what pops up over it first.
    bool Step(string name)
    {
        return WaitFor(() =>
        {
            if (AnswerPopups() || FollowDialogue()) return false;
            var obj = Shown(name);
            if (obj is null || !player.Reaches(obj)) return false;
            player.Tap(obj);
            return true;
        });
    }

    bool WaitFor(Func<bool> done)
    {
        double until = Now + Patience;
        while (Now < until)
        {
            if (done()) return true;
            if (Shown("gameOverPanel") is not null || Shown("lvPanel") is not null) return false;
            player.Frames(LookEvery);
        }
        return false;
    }
}

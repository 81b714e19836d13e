using ToastCats.Engine.Hosting;
using ToastCats.Game.Content;
using ToastCats.Game.Platform;

namespace ToastCats.Game.State;

/// <summary>
/// All game state that outlives a screen, in one record with one instance for the whole
/// run. The local save writes every field under its own name; the start-up reads back
/// only the progress fields. Fields keep the names the save file and scenarios use; a save
/// without the ones marked <see cref="AlwaysSavedAttribute"/> holds no game.
/// A scene load in the same run (a language switch, a load from the cloud, a game over) brings
/// the progress back from the save (SavedFields) and builds the catalogues anew; of the working
/// values, those of one screen are let go (forgetScreen) and the others carry over (the toast paid
/// for and the running bonuses among them, noted below).
/// </summary>
public sealed partial class App
{
    // One record for each running game (a process runs one; the tests run several side by side).
    static readonly PerHost<App> instance = new();

    [AlwaysSaved] public bool is_init_item = true;
    [AlwaysSaved] public bool is_init_cat = true;
    [AlwaysSaved] public int heart;
    [AlwaysSaved] public int coin = 60;
    [AlwaysSaved] public int now_lv = 1;
    public float machine_run = 20.0f;
    [AlwaysSaved] public bool is_run_first = true;
    public bool is_ad = true;
    public List<FoodItem> all_foods = [];
    public List<ShopItem> all_shop_items = [];
    public List<FoodItem> my_materials = [];
    public List<Cat> all_cats = [];
    public List<Cat> my_cats = [];
    public List<Lv> lvs = [];
    public List<int> buyed_shop_items = [];
    public List<int> unlock_shop_items = [];
    public ShopItem? buy_shop_item;
    // The counter's choice belongs to one screen: every scene load lets it go (forgetScreen).
    public FoodItem? select_food;
    public FoodItem? select_m_food;
    public FoodItem? select_s_food;
    public FoodItem? select_p_food;
    // A toast paid for and not yet eaten outlives a scene load and a restart (saved; the new counter shows it
    // finished); a new game or a load from the cloud drops it.
    public FinishFood? make_food;
    public int total_visit;
    public string image_popup_thumb = "";
    public string image_popup_text = "";
    public bool is_show_image_popup;
    // Holds the guests while a level-up's popup and shop are up, on their screen only: every scene load clears it.
    public bool is_stop_next_cat;
    public string device_id = "5f3c9a1e7b2d48c6a0e9f1b3d7c2a864";
    public float music_value = 1.0f;
    public float sound_value = 1.0f;
    public int now_talk;
    public float exp_bar_value;
    public int max_exp = 10;
    public int min_exp;
    public int up_coin;
    public int up_heart;
    public float screen_width;
    public Cat? select_book_cat;
    public int add_quest_coin;
    public string quest_msg = "";
    public List<string> my_quests = [];
    // The quests done whose banner's OK has not paid yet: saved, so a quit or a scene load shows their banners again.
    public List<string> unpaid_quests = [];
    // Of one screen too: a scene load clears it.
    public int is_user_shop_open;
    public List<LocaleStr> locales = [];
    public DateTime check_reward_date = CreationTime();
    public int reward_count;
    public List<UpdateVer> updateVers = [];
    public string? completeBoxGameDate;
    public int dailyBoxGameCount;
    public DateTime delayBoxGameTime;
    public DateTime delayBoxGameRenewTime;
    public int makeBoxCount = 1;
    // A finished box game whose 30 coins are not yet taken: saved, so its popup shows again after a quit.
    public bool box_coins_owed;
    // The wish of the guest at the counter; a scene load calls a new guest, so it is cleared.
    public FinishFood? nowFinishFood;
    public int eyesTimeMin = 10;
    // A running bonus (this one and the fever time below) outlives a scene load and a restart (the
    // local save keeps it) and is shown running by the hub's start, or ended there once its time is over.
    public bool isEyesTime;
    public DateTime myEyesTime;
    public bool isSyncComplete;
    /// <summary>This launch has counted its update notice; a working value, never saved.</summary>
    internal bool updateNoticeChecked;
    /// <summary>The record was restored (or a new game begun) in this run; a working value, never saved.</summary>
    internal bool loadedThisRun;
    public DateTime myFeverTimeTime;
    public bool isFeverTime;
    public int feverTimeMin = 5;
    public bool isBonusInsta;
    public bool isBonusYoutube;

    /// <summary>The one record; made with its defaults on the first call.</summary>
    public static App getInstance() => instance.Value ??= new App();

    /// <summary>
    /// Starts a fresh run: the next <see cref="getInstance"/> makes a new record. A new
    /// process does this once at launch; tests do it for every game they start.
    /// </summary>
    public static void StartNewRun(Func<DateTime> clock)
    {
        creationClock.Value = clock;
        instance.Value = null;
    }

    static readonly PerHost<Func<DateTime>> creationClock = new();
    static DateTime CreationTime() => creationClock.Value?.Invoke() ?? new DeviceClock().Now;

    /// <summary>
    /// True when the record came back from the saves in this run and its progress holds only
    /// readable values: after a crash it is worth saving, and nothing a player had is lost by it.
    /// </summary>
    public bool IsSound() => loadedThisRun && Whole(my_materials) && Whole(my_cats) && Whole(my_quests) && Whole(updateVers)
        && buyed_shop_items is not null;

    static bool Whole<T>(List<T>? list) where T : class => list is not null && !list.Contains(null!);

    public FoodItem? getFoodItem(int id) => all_foods.Find(f => f.id == id);

    public Cat? getMyCat(int id) => my_cats.Find(c => c.id == id);

    /// <summary>Grants the catalogue cat with this id unless one with the id is owned.</summary>
    public void checkAddCat(int id)
    {
        if (getMyCat(id) is not null) return;
        my_cats.Add(all_cats[id - 1]);
        EventManager.TriggerEvent(Events.saveData);
    }

    /// <summary>An owned material of the kind, each owned entry with the same chance; null when none is owned.</summary>
    public FoodItem? getRandomItem(string type, Random random)
    {
        var candidates = my_materials.FindAll(f => f.type == type);
        return candidates.Count == 0 ? null : candidates[random.Next(0, candidates.Count)];
    }

    public void updateFriendsy(int cat_id, bool is_up)
    {
        foreach (var cat in my_cats)
        {
            if (cat.id != cat_id) continue;
            if (is_up) { if (cat.friendsy < 100) cat.friendsy++; }
            else if (cat.friendsy > 0) cat.friendsy--;
            cat.total_visit = Counts.Add(cat.total_visit, 1);
        }
    }
}

using System.Globalization;
using ToastCats.Engine.Diagnostics;
using ToastCats.Game.Content;
using ToastCats.Game.Platform;

namespace ToastCats.Game.State;

/// <summary>
/// The fields that outlive the program, in the order the local restore copies them. The
/// cloud store's keys are numbered in the order a save writes them, which is also the order
/// the cloud restore reads them; its lists come last, as texts of ids joined with "/".
/// </summary>
public static class SavedFields
{
    public static readonly IReadOnlyList<SavedField> All =
    [
        Bool("is_init_item", 1, a => ref a.is_init_item, reset: true),
        Bool("is_init_cat", 2, a => ref a.is_init_cat, reset: true),
        Int("heart", 3, a => ref a.heart, reset: 0),
        Int("coin", 4, a => ref a.coin, floor: v => v <= 0 ? 60 : v, reset: 50),
        Float("machine_run", 6, a => ref a.machine_run, floor: v => v < 20 || float.IsNaN(v) ? 20 : v, floorLocally: true, reset: 15),
        Int("now_lv", 7, a => ref a.now_lv, floor: v => v <= 0 ? 1 : v, reset: 1),
        new()
        {
            Name = "my_materials",
            CloudSlot = 20,
            Restore = (a, s) => a.my_materials = Once(Entries(s.my_materials, "my_materials"), f => f.id, "The save's my_materials"),
            ToCloud = (a, c) => c.SetString("my_materials_ids", string.Join("/", a.my_materials.Select(f => f.id))),
            FromCloud = (a, c) =>
            {
                var foods = new List<FoodItem>();
                foreach (int id in Ids(c, "my_materials_ids"))
                {
                    var food = a.getFoodItem(id);
                    if (food is null) Log.Error($"Cloud my_materials_ids: no food {id}; skipped.");
                    else foods.Add(food);
                }
                a.my_materials = Once(foods, f => f.id, "Cloud my_materials_ids");
            },
            Reset = a => a.my_materials = [],
        },
        new()
        {
            Name = "buyed_shop_items",
            CloudSlot = 21,
            Restore = (a, s) => a.buyed_shop_items = s.buyed_shop_items ?? [],
            ToCloud = (a, c) => c.SetString("buyed_shop_items_ids", string.Join("/", a.buyed_shop_items)),
            FromCloud = (a, c) => a.buyed_shop_items = [.. Ids(c, "buyed_shop_items_ids")],
            Reset = a => a.buyed_shop_items = [],
        },
        new()
        {
            Name = "my_quests",
            CloudSlot = 22,
            Restore = (a, s) => a.my_quests = Entries(s.my_quests, "my_quests"),
            ToCloud = (a, c) => c.SetString("my_quests", string.Join("/", a.my_quests)),
            FromCloud = (a, c) => a.my_quests = [.. Pieces(c, "my_quests")],
            Reset = a => a.my_quests = [],
        },
        // Only the local save keeps the quests owed: a game over or a load from the cloud drops them.
        new() { Name = "unpaid_quests", Restore = (a, s) => a.unpaid_quests = [.. Entries(s.unpaid_quests, "unpaid_quests").Where(App.isQuest).Distinct()], Reset = a => a.unpaid_quests = [] },
        Int("total_visit", 8, a => ref a.total_visit, reset: 0),
        Local("music_value", a => ref a.music_value),
        Local("sound_value", a => ref a.sound_value),
        Int("now_talk", 9, a => ref a.now_talk, reset: 0),
        Bool("is_run_first", 10, a => ref a.is_run_first, reset: true),
        Float("exp_bar_value", 11, a => ref a.exp_bar_value, floor: v => v < 0 || float.IsNaN(v) ? 0 : v, floorLocally: true, reset: 0),
        Int("max_exp", 13, a => ref a.max_exp, floor: v => v <= 0 ? 10 : v, reset: 10),
        Int("min_exp", 12, a => ref a.min_exp, reset: 0),
        new()
        {
            Name = "my_cats",
            CloudSlot = 23,
            Restore = (a, s) => a.my_cats = Once(Entries(s.my_cats, "my_cats"), cat => cat.id, "The save's my_cats"),
            ToCloud = (a, c) => c.SetString("my_cats_ids", string.Join("/", a.my_cats.Select(cat => cat.id))),
            FromCloud = (a, c) =>
            {
                a.my_cats = [];
                foreach (int id in Ids(c, "my_cats_ids"))
                {
                    if (id < 1 || id > a.all_cats.Count) Log.Error($"Cloud my_cats_ids: no cat {id}; skipped.");
                    else a.checkAddCat(id);
                }
            },
            Reset = a => a.my_cats = [],
        },
        new() { Name = "updateVers", Restore = (a, s) => a.updateVers = Entries(s.updateVers, "updateVers") },
        Local("check_reward_date", a => ref a.check_reward_date),
        Local("reward_count", a => ref a.reward_count),
        Text("completeBoxGameDate", 14, a => ref a.completeBoxGameDate),
        Int("dailyBoxGameCount", 15, a => ref a.dailyBoxGameCount),
        Local("delayBoxGameTime", a => ref a.delayBoxGameTime),
        Local("delayBoxGameRenewTime", a => ref a.delayBoxGameRenewTime),
        Int("makeBoxCount", 16, a => ref a.makeBoxCount, floor: v => v < 0 ? 1 : v),
        // Only the local save keeps the coins owed: a game over or a load from the cloud drops them.
        new() { Name = "box_coins_owed", Restore = (a, s) => a.box_coins_owed = s.box_coins_owed, Reset = a => a.box_coins_owed = false },
        Bool("isBonusInsta", 17, a => ref a.isBonusInsta),
        Bool("isBonusYoutube", 18, a => ref a.isBonusYoutube),
        // A running bonus comes back with the game; the shop's start ends it there once its minutes are over.
        Local("isFeverTime", a => ref a.isFeverTime),
        Local("myFeverTimeTime", a => ref a.myFeverTimeTime),
        Local("isEyesTime", a => ref a.isEyesTime),
        Local("myEyesTime", a => ref a.myEyesTime),
        // The toast paid for and not yet eaten; only the local save keeps it, and a save without one loads none.
        new() { Name = "make_food", Restore = (a, s) => a.make_food = Baked(a, s.make_food), Reset = a => a.make_food = null },
        // The keepsakes given, each cat's once; only the local save keeps them, and an older save has none.
        new()
        {
            Name = "my_keepsakes",
            Restore = (a, s) => a.my_keepsakes = [.. (s.my_keepsakes ?? []).Where(id => id >= 1 && id <= a.all_cats.Count).Distinct()],
            Reset = a => a.my_keepsakes = [],
        },
        // Two fixed values every cloud save writes; nothing reads "testStr", and "isData" tells a store that holds a game.
        new() { Name = "testStr", CloudSlot = 5, ToCloud = (_, c) => c.SetString("testStr", "123test") },
        new() { Name = "isData", CloudSlot = 19, ToCloud = (_, c) => c.SetBool("isData", true) },
    ];

    /// <summary>
    /// Must stay below All, since static initialisers run from top to bottom and this one reads it.
    /// Sorting puts min_exp (12) before max_exp (13), the reverse of the local order.
    /// </summary>
    public static readonly IReadOnlyList<SavedField> InCloudOrder = [.. All.Where(f => f.CloudSlot > 0).OrderBy(f => f.CloudSlot)];

    /// <summary>A start from the local save: every saved field copied from the stored record, and the local floors applied.</summary>
    public static void RestoreLocal(App app, App stored)
    {
        foreach (var field in All)
        {
            if (field.Restore is null) continue;
            field.Restore(app, stored);
            if (field.FloorLocally) field.Floor!(app);
        }
    }

    /// <summary>A start from the cloud copy: every field the store holds, in the store's order, each raised to its floor.</summary>
    public static void RestoreFromCloud(App app, ICloudStore cloud)
    {
        foreach (var field in InCloudOrder)
        {
            if (field.FromCloud is null) continue;
            field.FromCloud(app, cloud);
            field.Floor?.Invoke(app);
        }
    }

    /// <summary>A game over: every field with a value to go back to.</summary>
    public static void Reset(App app)
    {
        foreach (var field in All) field.Reset?.Invoke(app);
    }

    /// <summary>
    /// The reset is nullable so that a reset to false differs from none given, which leaves the
    /// step null.
    /// </summary>
    static SavedField Bool(string key, int slot, SavedField.Ref<bool> at, bool? reset = null) => new()
    {
        Name = key,
        CloudSlot = slot,
        Restore = (a, s) => at(a) = at(s),
        ToCloud = (a, c) => c.SetBool(key, at(a)),
        FromCloud = (a, c) => at(a) = c.GetBool(key),
        Reset = reset is { } r ? a => at(a) = r : null,
    };

    /// <summary>
    /// FloorLocally is not set here, so these floors act on the cloud restore only: a coin count of
    /// 0 from the cloud becomes 60, while a local 0 stays 0.
    /// </summary>
    static SavedField Int(string key, int slot, SavedField.Ref<int> at, Func<int, int>? floor = null, int? reset = null) => new()
    {
        Name = key,
        CloudSlot = slot,
        Restore = (a, s) => at(a) = at(s),
        ToCloud = (a, c) => c.SetInt(key, at(a)),
        FromCloud = (a, c) => at(a) = c.GetInt(key),
        Floor = floor is null ? null : a => at(a) = floor(at(a)),
        Reset = reset is { } r ? a => at(a) = r : null,
    };

    /// <summary>
    /// A floor passed in has to test for NaN itself, because v &lt; 20 is false for NaN and would
    /// let it through.
    /// </summary>
    static SavedField Float(string key, int slot, SavedField.Ref<float> at, Func<float, float> floor, bool floorLocally, float reset) => new()
    {
        Name = key,
        CloudSlot = slot,
        Restore = (a, s) => at(a) = at(s),
        ToCloud = (a, c) => c.SetFloat(key, at(a)),
        FromCloud = (a, c) => at(a) = c.GetFloat(key),
        Floor = a => at(a) = floor(at(a)),
        FloorLocally = floorLocally,
        Reset = a => at(a) = reset,
    };

    /// <summary>
    /// Takes no floor and no reset, so a game over leaves the text as it was.
    /// </summary>
    static SavedField Text(string key, int slot, SavedField.Ref<string?> at) => new()
    {
        Name = key,
        CloudSlot = slot,
        Restore = (a, s) => at(a) = at(s),
        ToCloud = (a, c) => c.SetString(key, at(a)),
        FromCloud = (a, c) => at(a) = c.GetString(key),
    };

    /// <summary>
    /// The slot stays 0, which keeps the field out of InCloudOrder, so a cloud restore leaves this
    /// device's value alone.
    /// </summary>
    static SavedField Local<T>(string name, SavedField.Ref<T> at) => new() { Name = name, Restore = (a, s) => at(a) = at(s) };

    // The saved toast on the catalogue's own materials: a bread, then none, one or two toppings.
    static FinishFood? Baked(App a, FinishFood? stored)
    {
        if (stored is null) return null;
        FoodItem? Slot(int id, string type) => a.getFoodItem(id) is { } food && food.type == type ? food : null;
        var m = Slot(stored.m, "M");
        var t1 = Slot(stored.t1, "S");
        var t2 = Slot(stored.t2, "S");
        if (m is null || (stored.t1 != 0 && t1 is null) || (stored.t2 != 0 && (t1 is null || t2 is null)))
        {
            Log.Error("The save's make_food is no toast the counter can bake; it was left out.");
            return null;
        }
        return new FinishFood(stored.m, stored.t1, stored.t2) { mfood = m, t1food = t1, t2food = t2 };
    }

    // A list written as null, or holding nulls, comes back as the entries it has.
    static List<T> Entries<T>(List<T>? stored, string field) where T : class
    {
        if (stored is null) return [];
        // The list is new but its entries are the saved record's own objects.
        var kept = stored.Where(e => e is not null).ToList();
        if (kept.Count != stored.Count) Log.Error($"The save's {field} held empty entries; they were left out.");
        return kept;
    }

    // A food or a cat listed more than once is owned once: each copy was one more entry for every
    // wish and every save to go through. The first keeps its place and its values.
    static List<T> Once<T>(List<T> owned, Func<T, int> id, string list)
    {
        var once = owned.DistinctBy(id).ToList();
        if (once.Count != owned.Count) Log.Error($"{list} listed an id more than once; each is kept once.");
        return once;
    }

    // Empty pieces (from "//" or a "/" at either end) are skipped.
    static IEnumerable<string> Pieces(ICloudStore cloud, string key)
    {
        var text = cloud.GetString(key);
        // An empty list is joined into an empty text, so it comes back as no pieces and logs
        // nothing.
        if (string.IsNullOrEmpty(text)) return [];
        return text.Split('/').Where(p => p.Length > 0);
    }

    /// <summary>
    /// Runs lazily: the store is read and bad pieces are logged only while the caller enumerates.
    /// </summary>
    static IEnumerable<int> Ids(ICloudStore cloud, string key)
    {
        foreach (var piece in Pieces(cloud, key))
        {
            // NumberStyles.None accepts digits alone, so signs and spaces fail, as does a number
            // too large for an int. "4/x/7" yields 4 and 7 and logs the "x".
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out int id)) yield return id;
            else Log.Error($"Cloud {key}: \"{piece}\" is not a number; skipped.");
        }
    }
}

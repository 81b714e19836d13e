namespace ToastCats.Game.State;

// Levels, run after every served cat.
public sealed partial class App
{
    /// <summary>The most coins the shop may owe: one more, and the level check closes it.</summary>
    public const int MaxDebt = 50;

    static readonly Dictionary<int, int> LevelUpCats = new()
    {
        [2] = 2,
        [3] = 3,
        [5] = 4,
        [7] = 5,
        [10] = 6,
        [11] = 7,
        [14] = 8,
        [16] = 9,
        [18] = 10,
        [20] = 11,
        [22] = 12,
        [24] = 13,
        [26] = 14,
        [28] = 15,
    };

    /// <summary>The id of the cat that joins at this level, or 0.</summary>
    public static int levelUpCat(int lv) => LevelUpCats.GetValueOrDefault(lv);

    /// <summary>At most one level up per served cat, then the quests, then the debt test.</summary>
    public void lvCheck()
    {
        bool found = false;
        for (int i = 0; i < lvs.Count; i++)
        {
            var row = lvs[i];
            if (row.lv != now_lv || row.need_heart > heart) continue;
            max_exp = i + 1 < lvs.Count ? lvs[i + 1].need_heart - heart : 0;
            min_exp = heart;
            found = true;
        }
        if (found)
        {
            is_stop_next_cat = true;
            now_lv++;
            updateData();
            EventManager.TriggerEvent(Events.showLvUp);
        }
        questCheck();
        if (coin < -MaxDebt) EventManager.TriggerEvent(Events.gameOver);
    }

    public void updateData()
    {
        // Level 10 gives cat 6, taken from all_cats[5], so the list must stay in id order. A level
        // without an entry gives no cat.
        if (LevelUpCats.TryGetValue(now_lv, out int catId)) my_cats.Add(all_cats[catId - 1]);
        EventManager.TriggerEvent(Events.loadBookItems);
        EventManager.TriggerEvent(Events.refreshShopItems);
        EventManager.TriggerEvent(Events.saveData);
    }
}

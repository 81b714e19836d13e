namespace ToastCats.Game.State;

// One-time quests, checked after every served cat. quest_msg holds the Korean text; the banner shows it in the language chosen.
public sealed partial class App
{
    static readonly Dictionary<string, string> QuestTexts = new()
    {
        ["lv2"] = "초보 캔따개\n(LV 2 달성 / 보상 10 coin)",
        ["visit10"] = "지금부터 장사를 시작하지\n(고양이 손님 10회 방문 / 보상 10 coin)",
        ["lv6"] = "단골 고양이님 어서오세요.\n(LV 6 달성 / 보상 10 coin)",
        ["lv10"] = "냥슐렝 별세개를 향해\n(LV 10 달성 / 보상 10 coin)",
        ["lv14"] = "진정한 캔따개로 거듭나기\n(LV 14 달성 / 보상 10 coin)",
        ["lv18"] = "눈빛만 봐도 알아.\n(LV 18 달성 / 보상 10 coin)",
        ["lv25"] = "냥슐렝 별세개\n(LV 25 달성 / 보상 10 coin)",
        ["visit30"] = "초보 장사꾼\n(고양이 손님 30회 방문 / 보상 10 coin)",
        ["visit50"] = "부자가 될 수 있을거 같아.\n(고양이 손님 50회 방문 / 보상 10 coin)",
        ["visit100"] = "뭐든지 100회는 의미있어.\n(고양이 손님 100회 방문 / 보상 20 coin)",
        ["visit150"] = "동네 소문난 맛집이 여긴가.\n(고양이 손님 150회 방문 / 보상 10 coin)",
        ["visit200"] = "줄을 서시오.\n(고양이 손님 200회 방문 / 보상 10 coin)",
    };

    static readonly int[] VisitQuests = [10, 30, 50, 100, 150, 200];
    static readonly int[] LevelQuests = [6, 10, 14, 18, 25];

    /// <summary>
    /// At most one quest completes a check. Level 2 tests "lv2" alone; at any other level the
    /// first visit quest due completes, and when none is due, the quest of the level reached:
    /// the level quests stay within reach once ten visits are counted.
    /// </summary>
    public void questCheck()
    {
        if (now_lv == 2)
        {
            if (!isQuestDone("lv2")) completeQuest("lv2");
            return;
        }
        int visits = Array.Find(VisitQuests, n => total_visit >= n && !isQuestDone($"visit{n}"));
        if (visits > 0) completeQuest($"visit{visits}");
        else if (Array.IndexOf(LevelQuests, now_lv) >= 0 && !isQuestDone($"lv{now_lv}")) completeQuest($"lv{now_lv}");
    }

    /// <summary>The string-table key of a quest's text, or null for a text no quest has.</summary>
    public static string? questTextKey(string msg) =>
        QuestTexts.FirstOrDefault(q => q.Value == msg).Key is { } id ? "quest-" + id : null;

    bool isQuestDone(string id) => my_quests.Contains(id);

    public static bool isQuest(string id) => QuestTexts.ContainsKey(id);

    void completeQuest(string id)
    {
        my_quests.Add(id);
        unpaid_quests.Add(id);
        showQuest(id);
        EventManager.TriggerEvent(Events.saveData);
    }

    /// <summary>Raises the banner of a quest done: its text and coins in quest_msg and add_quest_coin.</summary>
    public void showQuest(string id)
    {
        // The hundredth visit pays double, as its text promises.
        add_quest_coin = id == "visit100" ? 20 : 10;
        quest_msg = QuestTexts[id];
        EventManager.TriggerEvent(Events.showCompleteQuest);
    }
}

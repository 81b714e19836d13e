namespace ToastCats.Game.State;

// One-time quests, checked after every served cat. Their texts are shown as they are, in every language.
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

    static readonly int[] LevelQuests = [6, 10, 14, 18];
    static readonly int[] LongVisitQuests = [30, 50, 100, 150, 200];

    /// <summary>
    /// One branch is taken, tested in this order: level 2; ten visits or more; level 6, 10, 14
    /// or 18; level 25. A branch whose condition holds ends the check even when its quest is
    /// done already, so at most one quest completes a check.
    /// </summary>
    public void questCheck()
    {
        if (now_lv == 2)
        {
            if (!isQuestDone("lv2")) completeQuest("lv2");
        }
        else if (total_visit >= 10)
        {
            if (!isQuestDone("visit10"))
            {
                completeQuest("visit10");
                return;
            }
            // Once "visit10" is done the longer visit quests follow, one a check, so every one can be earned.
            int due = Array.Find(LongVisitQuests, n => total_visit >= n && !isQuestDone($"visit{n}"));
            if (due > 0) completeQuest($"visit{due}");
        }
        else if (Array.IndexOf(LevelQuests, now_lv) >= 0)
        {
            if (!isQuestDone($"lv{now_lv}")) completeQuest($"lv{now_lv}");
        }
        else if (now_lv == 25)
        {
            if (!isQuestDone("lv25")) completeQuest("lv25");
        }
    }

    bool isQuestDone(string id) => my_quests.Contains(id);

    void completeQuest(string id)
    {
        my_quests.Add(id);
        // The hundredth visit pays double, as its text promises.
        add_quest_coin = id == "visit100" ? 20 : 10;
        quest_msg = QuestTexts[id];
        EventManager.TriggerEvent(Events.showCompleteQuest);
    }
}

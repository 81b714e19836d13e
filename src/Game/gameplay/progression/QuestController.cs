using ToastCats.Engine.Audio;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Platform;
using ToastCats.Game.State;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Gameplay.Progression;

/// <summary>The notification of a completed quest: slides in with its text; OK pays its coins and slides it out.</summary>
public sealed class QuestController : Component
{
    public required SceneObject notifyPanel;
    public required Label questText;
    public required PopupQueue popupQueue;
    // The shop behind the title shows no banners; the shop played in shows those of the quests still owed.
    public required bool owedShown;
    public required IStringTables strings;
    public AudioClip? doneSource;
    Animator notifyAni = null!;
    // The coins of the quest shown and not yet acknowledged: OK pays them once, however often it is pressed.
    int unpaid;

    static App app => App.getInstance();

    public override void Start()
    {
        EventManager.StartListening(Events.showCompleteQuest, showCompleteQuest);
        EventManager.StartListening(Events.clickQuestNotifyOk, clickQuestNotifyOk);
        notifyAni = notifyPanel.GetComponent<Animator>()!;
        notifyAni.Enabled = false;
        notifyAni.Completed += state => { if (state == "HideNotify") notifyPanel.SetActive(false); };
        if (owedShown) foreach (var id in app.unpaid_quests.ToList()) app.showQuest(id);
    }

    /// <summary>Each quest done has its own banner, shown in its turn with its text and coins.</summary>
    void showCompleteQuest()
    {
        var (text, coins) = (app.quest_msg, app.add_quest_coin);
        popupQueue.raise(notifyPanel, () =>
        {
            if (App.questTextKey(text) is { } key) app.setStrText(strings, questText, key, "", "");
            else questText.Text = text;
            unpaid = coins;
            SoundController.instance?.play(doneSource);
            notifyAni.Enabled = true;
            notifyAni.Play("ShowNotify");
        }, waits: false);
    }

    void clickQuestNotifyOk()
    {
        if (unpaid == 0) return;
        int paid = unpaid;
        unpaid = 0;
        // The banners show in the order their quests were done, so the one answered is the first owed.
        if (app.unpaid_quests.Count > 0) app.unpaid_quests.RemoveAt(0);
        notifyAni.Play("HideNotify");
        app.Pay(paid, 0);
    }
}

namespace ToastCats.Game.State;

// The gold ad's cool-down.
public sealed partial class App
{
    /// <summary>Five minutes after a gold reward was paid, the gold ad may be offered again.</summary>
    public void checkTime(DateTime now)
    {
        if (!ElapsedTime.IsOver(check_reward_date, now, 5) || reward_count < 1) return;
        reward_count = 0;
        EventManager.TriggerEvent(Events.saveData);
    }
}

namespace ToastCats.Game.State;

// The gold ad's cool-down: one gold reward per five minutes.
public sealed partial class App
{
    /// <summary>Clears the paid gold reward once five minutes have passed since it was paid.</summary>
    public void checkTime(DateTime now)
    {
        if (!ElapsedTime.IsOver(check_reward_date, now, 5) || reward_count < 1) return;
        reward_count = 0;
        EventManager.TriggerEvent(Events.saveData);
    }
}

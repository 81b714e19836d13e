namespace ToastCats.Game.State;

// The gold ad's cool-down: one gold reward per five minutes.
public sealed partial class App
{
    /// <summary>Clears the paid gold reward once five minutes have passed since it was paid.</summary>
    public void checkTime(DateTime now)
    {
        if (reward_count < 1) return;
        // A payment ahead of the clock (set back since) starts its five minutes now.
        if (!ElapsedTime.Rewind(ref check_reward_date, now))
        {
            if (!ElapsedTime.IsOver(check_reward_date, now, 5)) return;
            reward_count = 0;
        }
        EventManager.TriggerEvent(Events.saveData);
    }
}

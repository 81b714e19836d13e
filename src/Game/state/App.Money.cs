namespace ToastCats.Game.State;

// Every change of coins and hearts goes through here.
public sealed partial class App
{
    /// <summary>Adds coins and hearts, stopping at the integer limits; the counter shows them and the record is saved.</summary>
    public void Pay(int coins, int hearts)
    {
        coin = Counts.Add(coin, coins);
        heart = Counts.Add(heart, hearts);
        moneyChanged();
    }

    /// <summary>Takes coins, stopping at the integer limit; the counter shows them and the record is saved.</summary>
    public void Charge(int coins)
    {
        coin = Counts.Subtract(coin, coins);
        moneyChanged();
    }

    // Saved at once, so that a quit or a crash right after neither refunds nor loses them. The
    // counter goes first: it works out the experience bar, which the save keeps as well.
    static void moneyChanged()
    {
        EventManager.TriggerEvent(Events.updateHeartCoin);
        EventManager.TriggerEvent(Events.saveData);
    }
}

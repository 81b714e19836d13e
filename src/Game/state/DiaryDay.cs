namespace ToastCats.Game.State;

/// <summary>One day played in the shop's diary: the device's local date and what happened that day.</summary>
public sealed class DiaryDay
{
    /// <summary>The local date, as yyyy-MM-dd.</summary>
    public string date = "";
    public int guests;
    public int wishes;
    public int coins_earned;
    public int coins_spent;
    public int hearts;
    public int new_cats;
    public int keepsakes;

    public DiaryDay Copy() => (DiaryDay)MemberwiseClone();

    /// <summary>Adds another record of the same date into this one (a diary that listed the date twice).</summary>
    public void Add(DiaryDay other)
    {
        guests = Counts.Add(guests, other.guests);
        wishes = Counts.Add(wishes, other.wishes);
        coins_earned = Counts.Add(coins_earned, other.coins_earned);
        coins_spent = Counts.Add(coins_spent, other.coins_spent);
        hearts = Counts.Add(hearts, other.hearts);
        new_cats = Counts.Add(new_cats, other.new_cats);
        keepsakes = Counts.Add(keepsakes, other.keepsakes);
    }

    /// <summary>A figure written below zero (by hand) counts as none.</summary>
    public void Floor()
    {
        guests = Math.Max(0, guests);
        wishes = Math.Max(0, wishes);
        coins_earned = Math.Max(0, coins_earned);
        coins_spent = Math.Max(0, coins_spent);
        hearts = Math.Max(0, hearts);
        new_cats = Math.Max(0, new_cats);
        keepsakes = Math.Max(0, keepsakes);
    }
}

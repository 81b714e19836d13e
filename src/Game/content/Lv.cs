namespace ToastCats.Game.Content;

/// <summary>One row of the level table.</summary>
public sealed class Lv
{
    public int lv;
    /// <summary>Total hearts at which the shop leaves this level.</summary>
    public int need_heart;
    public int add_heart;
    public int add_coin;

    public Lv() { }

    public Lv(int lv, int need_heart, int add_heart, int add_coin)
    {
        this.lv = lv;
        this.need_heart = need_heart;
        this.add_heart = add_heart;
        this.add_coin = add_coin;
    }
}

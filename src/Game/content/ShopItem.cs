namespace ToastCats.Game.Content;

/// <summary>One thing the shop sells: "M" bread, "S" topping, "E" machine speed-up, "A" furnishing.</summary>
public sealed class ShopItem
{
    public int id;
    public string name = "";
    public int buy_coin;
    public string sprite_name = "";
    public string type = "";
    public bool is_buyed;
    public bool is_lock;
    /// <summary>The food a bread or topping adds to the material box; 0 otherwise.</summary>
    public int food_id;

    public ShopItem() { }

    public ShopItem(int id, string name, int buy_coin, string sprite_name, int food_id, string type)
    {
        this.id = id;
        this.name = name;
        this.buy_coin = buy_coin;
        this.sprite_name = sprite_name;
        this.food_id = food_id;
        this.type = type;
        is_lock = true;
    }
}

namespace ToastCats.Game.Content;

/// <summary>One material: a bread ("M") or a topping ("S").</summary>
public sealed class FoodItem
{
    public int id;
    /// <summary>The key of its display name in the string table.</summary>
    public string name = "";
    public string type = "";
    public int buy_coin;
    public int count = 1;
    /// <summary>The layer of a finished toast.</summary>
    public string sprite_name = "";
    /// <summary>The whole material, in the counter's slots.</summary>
    public string full_sprite_name = "";
    /// <summary>The thumbnail, in the material box.</summary>
    public string thumb_sprite_name = "";

    public FoodItem() { }

    public FoodItem(int id, string name, string type, int buy_coin, int count, string sprite_name, string full_sprite_name, string thumb_sprite_name)
    {
        this.id = id;
        this.name = name;
        this.type = type;
        this.buy_coin = buy_coin;
        this.count = count;
        this.sprite_name = sprite_name;
        this.full_sprite_name = full_sprite_name;
        this.thumb_sprite_name = thumb_sprite_name;
    }
}

namespace ToastCats.Game.Content;

/// <summary>
/// One cat: catalogue values, and on an owned record its friendship and visits. The
/// guest on screen is a separate component that copies what it needs from here.
/// </summary>
public sealed class Cat
{
    public int id;
    public string name = "";
    public int friendsy;
    public string sprite_name = "";
    public string face_sprite_name = "";
    public string memo = "";
    public int total_visit;
    public List<FinishFood> like_finish_foods = [];
    public int min_heart = 5;
    public int max_heart = 8;
    public int min_coin = 2;
    public int max_coin = 15;

    public Cat() { }

    public Cat(int id, string name, string memo, string sprite_name, string face_sprite_name,
        int min_heart, int max_heart, int min_coin, int max_coin, List<FinishFood> like_finish_foods)
    {
        this.id = id;
        this.name = name;
        this.memo = memo;
        this.sprite_name = sprite_name;
        this.face_sprite_name = face_sprite_name;
        this.min_heart = min_heart;
        this.max_heart = max_heart;
        this.min_coin = min_coin;
        this.max_coin = max_coin;
        this.like_finish_foods = like_finish_foods;
    }
}

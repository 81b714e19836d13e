using ToastCats.Game.Content;
using ToastCats.Game.Gameplay.Shop;

namespace ToastCats.Game.State;

// Choosing a material in the material box.
public sealed partial class App
{
    /// <summary>
    /// A new material record copied from the cell's (the cell's is the owned list's own), stored by kind: "m", "s" and "p" name the
    /// counter's slots; any other text (the material box passes "") means <see cref="select_food"/>.
    /// </summary>
    public void setSelectFood(FoodItemUI foodItem, string type)
    {
        var copy = new FoodItem(foodItem.id, foodItem.name, foodItem.type, foodItem.buy_coin, foodItem.count,
            foodItem.sprite_name, foodItem.full_sprite_name, foodItem.thumb_sprite_name);
        switch (type)
        {
            case "m": select_m_food = copy; break;
            case "s": select_s_food = copy; break;
            case "p": select_p_food = copy; break;
            default: select_food = copy; break;
        }
    }
}

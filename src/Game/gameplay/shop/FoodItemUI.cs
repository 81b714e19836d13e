using System.Numerics;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Content;
using ToastCats.Game.Platform;
using ToastCats.Game.State;

namespace ToastCats.Game.Gameplay.Shop;

/// <summary>A material-box cell: an owned material, or a locked placeholder (id 0, name "?").</summary>
public sealed class FoodItemUI : Component
{
    public required Image thumbImg;
    public required Image bgImg;
    public required Label coinText;
    public required Label nameText;
    public required SceneObject thumbObj;
    public required IStringTables strings;
    /// <summary>The material shown: a record of the owned list, read, never written.</summary>
    public FoodItem food = new();
    public int id => food.id;
    public string name => food.name;
    public string type => food.type;
    public int buy_coin => food.buy_coin;
    public int count => food.count;
    public string sprite_name => food.sprite_name;
    public string full_sprite_name => food.full_sprite_name;
    public string thumb_sprite_name => food.thumb_sprite_name;
    double listedAt;
    // Where the click that listed this cell was let go; none when a key or a start listed it.
    Vector2? listedUnderClick;

    // The box lists another tab under the pointer as a bread is chosen: the second click of a
    // double click on the bread must not put in the topping listed where the bread was.
    const double SettleTime = 0.25;

    /// <summary>
    /// Whether the cell takes a tap now. Only a click on a cell listed under the click that listed
    /// it is held back, for a moment: a key, or a tap on any other cell, is never refused.
    /// </summary>
    public bool takesTap => !Scene.Input.Fire1Released || listedUnderClick is not { } at || !Object.WorldRect.Contains(at)
        || Scene.Host.Clock.CurrentTime - listedAt >= SettleTime;

    /// <summary>Shows the record as listed now: the settling moment starts again.</summary>
    public void dataLoad(int is_lock)
    {
        listedAt = Scene.Host.Clock.CurrentTime;
        listedUnderClick = Scene.Input.Fire1Released ? Scene.Input.Pointer : null;
        thumbImg.Picture = thumb_sprite_name;
        App.getInstance().setStrText(strings, nameText, name, "", "");
        coinText.Text = buy_coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        coinText.Object.SetActive(is_lock != 1);
        if (is_lock == 1)
        {
            bgImg.Picture = "item_lock";
            thumbObj.SetActive(false);
        }
        else
        {
            bgImg.Picture = "item_border2";
            thumbObj.SetActive(true);
        }
    }
}

using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Platform;
using ToastCats.Game.State;

namespace ToastCats.Game.Gameplay.Progression;

/// <summary>A cell of the cat book: an owned cat's face and name, or a locked "?" (cat id 0).</summary>
public sealed class BookItem : Component
{
    public int cat_id;
    public string name = "";
    public string sprite_name = "";
    public required Image thumbImg;
    public required Label nameText;
    public required Image bgImg;
    public required SceneObject thumbObj;
    public required IStringTables strings;

    public void dataLoad(int is_lock)
    {
        // An owned cat's name comes from its id, in the language chosen; a locked cell shows its "?".
        if (cat_id > 0) App.getInstance().setStrText(strings, nameText, $"cat{cat_id}-name", "", "");
        else nameText.Text = name;
        if (App.getInstance().getMyCat(cat_id) is not null) thumbImg.Picture = sprite_name;
        bgImg.Picture = is_lock == 1 ? "book_lock" : "s_box";
        thumbObj.SetActive(is_lock != 1);
    }
}

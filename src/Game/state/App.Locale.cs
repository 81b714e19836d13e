using ToastCats.Engine.Widgets;
using ToastCats.Game.Platform;
using ToastCats.Game.Ui;

namespace ToastCats.Game.State;

// Names shown through the string table.
public sealed partial class App
{
    /// <summary>Shows prevStr, the text of the key, and nextStr in the label, now or when the text arrives.</summary>
    public void setStrText(IStringTables strings, Label textObj, string id, string prevStr, string nextStr)
    {
        strings.RequestText("LocaleData", id).OnCompleted(r =>
        {
            if (!textObj.Object.IsDestroyed) textObj.Text = prevStr + r.Value + nextStr;
        });
    }

    /// <summary>Owned materials stored with a display name get their key back.</summary>
    public void updateMyMaterialLocale()
    {
        // A save may hold a material without a name; there is nothing to convert then.
        foreach (var food in my_materials)
            if (food.name is not null) food.name = getNameToLocaleKey(food.name);
    }

    string getNameToLocaleKey(string name) => LocaleNames.KeyOf(name) ?? name;
}

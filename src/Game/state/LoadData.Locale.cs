using ToastCats.Engine.Diagnostics;
using ToastCats.Game.Platform;

namespace ToastCats.Game.State;

// The string-table check at every start, the language switch, and the settings' motion switch.
public sealed partial class LoadData
{
    const string TableName = "LocaleData";

    public void initLocale(string type)
    {
        app.locales = [];
        LoadStrings();
    }

    void LoadStrings()
    {
        // The start does not wait: the table's answer comes on a later frame.
        services.Strings.RequestTable(TableName).OnCompleted(request =>
        {
            // The scene may have been left before the answer came.
            if (Object.IsDestroyed) return;
            if (request.Value is null)
            {
                Log.Error("Could not load String Table\n" + request.Error);
                return;
            }
            // Must precede the setLocale calls: the first leaves the count at 1 and returns, the
            // second reaches 2 and finishes.
            waitLocaleItem = 2;
            setLocale(request.Value, "milkbread");
            setLocale(request.Value, "cornbread");
        });
    }

    public void setLocale(StringTable table, string entryName)
    {
        // A name missing from the table is stored as its own key.
        app.locales.Add(new LocaleStr(entryName, table.GetEntry(entryName) ?? entryName));
        if (app.locales.Count < waitLocaleItem) return;
        app.updateMyMaterialLocale();
        EventManager.TriggerEvent(Events.completeLocale);
    }

    public void toKorean() => SelectLanguage(0);
    public void toEnglish() => SelectLanguage(1);

    void SelectLanguage(int index)
    {
        services.Strings.SelectedLanguage = services.Strings.Languages[index];
        Reload(SceneNames.StartScene);
    }

    /// <summary>Less motion on or off, kept; the shop is built again with it, as Start builds it.</summary>
    public void switchMotion()
    {
        services.ReduceMotion = !services.ReduceMotion;
        services.KeepReduceMotion(services.ReduceMotion);
        Reload(SceneNames.MainScene);
    }

    void Reload(string scene)
    {
        // The start restores from the save: a meal being eaten pays now, and what changed since
        // the last save (a bake's charge) is written first. Before the load completes nothing is saved.
        EventManager.TriggerEvent(Events.finishMeal);
        EventManager.TriggerEvent(Events.saveData);
        services.Engine.LoadScene(scene);
    }
}

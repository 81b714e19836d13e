using ToastCats.Game.Platform;

namespace ToastCats.Game.State;

/// <summary>
/// A game always owns a cat and a few materials: cat 1, and milk bread, strawberry jam and
/// tomato. Given to a new game, after a game over, and to any restored game that owns none.
/// Each grant saves the record directly; the save handler is not registered yet.
/// </summary>
public static class StartingGrants
{
    public static void give(App app, ISaveStore save)
    {
        if (app.is_init_cat)
        {
            app.my_cats.Add(app.all_cats[0]);
            app.is_init_cat = false;
            save.Save("app", app);
        }
        if (app.my_cats.Count == 0)
        {
            app.my_cats.Add(app.all_cats[0]);
            save.Save("app", app);
        }
        if (app.is_init_item)
        {
            AddMaterials(app);
            app.is_init_item = false;
            save.Save("app", app);
        }
        if (app.my_materials.Count == 0)
        {
            AddMaterials(app);
            save.Save("app", app);
        }
    }

    static void AddMaterials(App app) => app.my_materials.AddRange([app.all_foods[0], app.all_foods[5], app.all_foods[16]]);
}

using System.Text.Json;
using ToastCats.Game.Content;
using ToastCats.Game.Platform;
using ToastCats.Game.State;

namespace ToastCats.Tests.Support;

/// <summary>Save files written before a game starts, as a player's earlier runs would leave them.</summary>
public static class SaveFiles
{
    /// <summary>A player past the first-run dialogue: cat 1, the three starting materials plus any others given.</summary>
    public static App Returning(params int[] extraFoods)
    {
        var foods = FoodCatalog.Build().ToList();
        var app = new App
        {
            is_init_cat = false,
            is_init_item = false,
            is_run_first = false,
            now_talk = 15,
        };
        app.my_cats.Add(CatCatalog.Build().First());
        foreach (int id in new[] { 1, 6, 18 }.Concat(extraFoods)) app.my_materials.Add(foods.First(f => f.id == id));
        return app;
    }

    public static void Write(string dataDir, App app) =>
        File.WriteAllBytes(Path.Combine(dataDir, "app"), JsonSerializer.SerializeToUtf8Bytes(app, SaveJson.Options));

    /// <summary>The save the game last wrote.</summary>
    public static App Read(string dataDir) =>
        JsonSerializer.Deserialize<App>(File.ReadAllBytes(Path.Combine(dataDir, "app")), SaveJson.Options)!;

    /// <summary>Changes the save between two runs, as an older version of the game might have left it.</summary>
    public static void Edit(string dataDir, Action<App> change)
    {
        var app = Read(dataDir);
        change(app);
        Write(dataDir, app);
    }

    /// <summary>Prepares a data folder holding this save, for <see cref="HeadlessGame"/>'s prepare step.</summary>
    public static Action<string> With(App app) => dir => Write(dir, app);
}

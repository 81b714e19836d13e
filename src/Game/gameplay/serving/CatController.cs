using ToastCats.Engine.Scenes;
using ToastCats.Game.Content;
using ToastCats.Game.State;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Gameplay.Serving;

/// <summary>Calls the cat guests, one at a time, from the cats the player owns.</summary>
public sealed class CatController : Component
{
    public required ObjectTemplate catPrefab;
    public required SceneObject catParent;
    public required ButtonController bc;
    public ObjectTemplate? bookItemPrefab;
    public SceneObject? bookGrid;

    static App app => App.getInstance();

    public override void Awake()
    {
        initAllCats();
        EventManager.StartListening(Events.completeLoadData, completeLoadData);
        // Registered with the load's own handler, not inside it: the load completes during the
        // scene's creation from a local save but after every start step from the cloud, and
        // "eatComplete" must reach this controller before the counter and the machine either way.
        EventManager.StartListening(Events.runFirstCat, runFirstCat);
        EventManager.StartListening(Events.eatComplete, eatComplete);
        EventManager.StartListening(Events.closeShop, closeShop);
        EventManager.StartListening(Events.loadBookItems, loadBookItems);
    }

    public void initAllCats()
    {
        app.all_cats.Clear();
        app.all_cats.AddRange(CatCatalog.Build());
    }

    void completeLoadData()
    {
        loadBookItems();
        goStart();
    }

    // The cat book has no pages yet; its grid is built here once it has.
    void loadBookItems() { }

    void goStart()
    {
        if (app.is_run_first)
        {
            EventManager.TriggerEvent(Events.runFirst);
            return;
        }
        foreach (int id in new[] { 16, 17, 18, 19, 20, 21 }) app.checkAddCat(id);
        createCatGuest();
    }

    void runFirstCat() => createCatGuest();

    public void createCatGuest()
    {
        var owned = app.my_cats[Scene.Host.Random.Next(0, app.my_cats.Count)];
        var obj = Scene.Instantiate(catPrefab, catParent);
        obj.Name = "catGuest";
        var guest = obj.GetComponent<CatGuest>()!;
        guest.id = owned.id;
        guest.name = owned.name;
        guest.friendsy = owned.friendsy;
        guest.sprite_name = owned.sprite_name;
        guest.min_heart = owned.min_heart;
        guest.max_heart = owned.max_heart;
        guest.min_coin = owned.min_coin;
        guest.max_coin = owned.max_coin;
        guest.like_finish_foods = owned.like_finish_foods;
        guest.bc = bc;
        guest.dataLoad();
        bc.checkFeverTime();
    }

    void eatComplete()
    {
        if (app.is_stop_next_cat) return;
        app.total_visit = Counts.Add(app.total_visit, 1);
        EventManager.TriggerEvent(Events.saveData);
        createCatGuest();
    }

    void closeShop()
    {
        if (app.is_user_shop_open == 0)
        {
            app.is_stop_next_cat = false;
            EventManager.TriggerEvent(Events.eatComplete);
        }
        app.is_user_shop_open = 0;
    }
}

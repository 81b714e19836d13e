using ToastCats.Engine.Scenes;
using ToastCats.Game.Content;
using ToastCats.Game.Gameplay.Progression;
using ToastCats.Game.State;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Gameplay.Serving;

/// <summary>Calls the cat guests, one at a time, from the cats the player owns.</summary>
public sealed class CatController : Component
{
    public required ObjectTemplate catPrefab;
    public required SceneObject catParent;
    public required ButtonController bc;
    public required ObjectTemplate bookItemPrefab;
    public required SceneObject bookGrid;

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
        EventManager.StartListening(Events.finishMeal, finishMeal);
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

    /// <summary>The cat book from scratch: the owned cats in the order they came, then a "?" for every other cat.</summary>
    void loadBookItems()
    {
        // Hidden at once, so that the grid lays out the new cells in this frame and not behind the old ones.
        foreach (var old in bookGrid.Children.ToArray())
        {
            old.SetActive(false);
            Scene.Destroy(old);
        }
        int n = 0;
        foreach (var cat in app.my_cats)
        {
            var cell = NewBookItem(++n);
            cell.cat_id = cat.id;
            cell.name = cat.name;
            cell.sprite_name = cat.face_sprite_name;
            cell.dataLoad(0);
        }
        for (int i = app.my_cats.Count; i < app.all_cats.Count; i++)
        {
            var cell = NewBookItem(++n);
            cell.cat_id = 0;
            cell.name = "?";
            cell.dataLoad(1);
        }
    }

    // Cells are named by their place in the book: "book1" is the first.
    BookItem NewBookItem(int place)
    {
        var obj = Scene.Instantiate(bookItemPrefab, bookGrid);
        obj.Name = $"book{place}";
        return obj.GetComponent<BookItem>()!;
    }

    void goStart()
    {
        if (app.is_run_first)
        {
            // The dialogue begins in the shop: behind the title it would move on unseen, and the
            // title's notice would save the step it took.
            if (!bc.title.startPanel.Active) EventManager.TriggerEvent(Events.runFirst);
            return;
        }
        foreach (int id in new[] { 16, 17, 18, 19, 20, 21 }) app.checkAddCat(id);
        createCatGuest();
    }

    void runFirstCat() => createCatGuest();

    void finishMeal()
    {
        foreach (var guest in catParent.Children) guest.GetComponent<CatGuest>()?.finishMeal();
    }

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

using ToastCats.Engine.Animation;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Physics;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Content;
using ToastCats.Game.State;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Gameplay.Serving;

/// <summary>
/// The cat at the counter: walks in, shows its wish after 1 s, eats what is dragged onto it,
/// judges it 2 s later, pays 1 s after that, and leaves 1 s later for the next guest.
/// </summary>
public sealed class CatGuest : Component, ITriggerListener
{
    public required Image catSprite;
    public required SceneObject likeBoxObj;
    public required SceneObject plateObj;
    public required SceneObject heartObj;
    public required SceneObject heart_like, heart_bad, heart_normal;
    public required Image likeMItemSprite, likeT1ItemSprite, likeT2ItemSprite;
    public required Image completeMItemSprite, completeT1ItemSprite, completeT2ItemSprite;
    /// <summary>
    /// showHeart overwrites this with the verdict's clip before playing it.
    /// </summary>
    public AudioClip? feedbackSource;
    public AudioClip? showSource;
    /// <summary>Chewing, while the guest eats.</summary>
    public AudioClip? eatSource;
    /// <summary>Its faces and motions between the steps.</summary>
    public required CatLife life;
    /// <summary>The clip each verdict plays as its feedback.</summary>
    public AudioClip? likeSound, normalSound, badSound;

    /// <summary>
    /// Copied from the owned cat by CatController.createCatGuest; id is what credits the verdict to
    /// the right cat in updateFriendsy.
    /// </summary>
    public int id;
    public string name = "";
    public int friendsy;
    public string sprite_name = "";
    public int min_heart, max_heart, min_coin, max_coin;
    public List<FinishFood> like_finish_foods = [];

    public FinishFood select_like_food = new();
    public int add_heart;
    public int add_coin;
    // Between the wish being shown and the first meal: the only time a toast is taken.
    bool waitingForFood;
    // The meal's steps, each taken once: also at once when the shop is loaded again mid-meal.
    bool eating, judged, paid;
    Animator anim = null!;
    /// <summary>The hub, for the fever alert; given by the controller that calls the guest.</summary>
    public ButtonController bc = null!;

    static App app => App.getInstance();

    public override void Awake()
    {
        anim = GetComponent<Animator>()!;
        anim.Play("CatMotionIn");
    }

    public override void Start() => SoundController.instance?.play(showSource);

    /// <summary>
    /// Call it once, after the fields are filled: sprite_name is read at once, and each call
    /// schedules another wish.
    /// </summary>
    public void dataLoad()
    {
        catSprite.Picture = sprite_name;
        Scene.Scheduler.AddDelayed(showLikeFood, 1);
    }

    void showLikeFood()
    {
        int s = Scene.Host.Random.Next(0, 5);
        int m = app.getRandomItem("M", Scene.Host.Random)?.id ?? 0;
        int t1 = app.getRandomItem("S", Scene.Host.Random)?.id ?? 0;
        int t2 = s == 1 ? 0 : app.getRandomItem("S", Scene.Host.Random)?.id ?? 0;
        if (app.is_run_first)
        {
            m = app.getRandomItem("M", Scene.Host.Random)?.id ?? 0;
            t1 = app.getRandomItem("S", Scene.Host.Random)?.id ?? 0;
            t2 = 0;
        }
        select_like_food = new FinishFood(m, t1, t2);
        app.nowFinishFood = select_like_food;
        likeBoxObj.SetActive(true);
        ShowLayer(likeMItemSprite, m);
        ShowLayer(likeT1ItemSprite, t1);
        ShowLayer(likeT2ItemSprite, t2);
        ToastLayers.PlaceFirstTopping(likeMItemSprite, likeT1ItemSprite, likeT2ItemSprite, t2 > 0);
        waitingForFood = true;
        EventManager.TriggerEvent(Events.showEyes);
    }

    /// <summary>
    /// Id 0 leaves the layer untouched, so an absent topping is not switched on.
    /// </summary>
    static void ShowLayer(Image layer, int foodId)
    {
        if (foodId == 0) return;
        layer.Enabled = true;
        layer.Picture = app.getFoodItem(foodId)?.sprite_name;
    }

    public void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != "Food" || !waitingForFood) return;
        // Cleared before anything else, so a toast that touches the cat again during the meal
        // cannot start a second one and pay twice.
        waitingForFood = false;
        EventManager.TriggerEvent(Events.eatStart);
        eatStart();
    }

    void eatStart()
    {
        eating = true;
        likeBoxObj.SetActive(false);
        plateObj.SetActive(true);
        var food = app.make_food;
        if (food?.mfood is { } mf) completeMItemSprite.Picture = mf.sprite_name;
        if (food?.t1food is { } t1) completeT1ItemSprite.Picture = t1.sprite_name;
        if (food?.t2food is { } t2) completeT2ItemSprite.Picture = t2.sprite_name;
        ToastLayers.PlaceFirstTopping(completeMItemSprite, completeT1ItemSprite, completeT2ItemSprite, food?.t2food is not null);
        life.startChewing();
        SoundController.instance?.play(eatSource);
        Scene.Scheduler.AddDelayed(showHeart, 2);
    }

    /// <summary>A meal being eaten is judged and paid now: the screen it was eaten on is about to go.</summary>
    public void finishMeal()
    {
        if (!eating || paid) return;
        showHeart();
        showCoin();
    }

    void showHeart()
    {
        if (judged) return;
        judged = true;
        heartObj.SetActive(true);
        add_heart = 0;
        add_coin = 0;
        var food = app.make_food;
        bool liked = food is not null && food.m == select_like_food.m && food.t1 == select_like_food.t1 && food.t2 == select_like_food.t2;
        if (liked)
        {
            add_heart = Counts.Between(Scene.Host.Random, min_heart, max_heart);
            add_coin = Counts.Between(Scene.Host.Random, min_coin, max_coin);
        }
        if (app.isFeverTime)
        {
            add_coin = Counts.Times(add_coin, 2);
            // The alert says the coins were doubled; a meal not wished for pays nothing or the minimum below.
            if (liked) bc.showFeverAlert();
        }
        if (liked)
        {
            heart_like.SetActive(true);
            app.updateFriendsy(id, true);
            feedbackSource = likeSound;
            life.showVerdict("joy");
        }
        else if (Scene.Host.Random.Next(0, 3) != 0)
        {
            add_heart = 0;
            add_coin = 0;
            heart_bad.SetActive(true);
            app.updateFriendsy(id, false);
            feedbackSource = badSound;
            life.showVerdict("sad");
        }
        else
        {
            add_heart = min_heart;
            add_coin = min_coin;
            heart_normal.SetActive(true);
            feedbackSource = normalSound;
            life.showVerdict("soso");
        }
        if (add_coin >= 11) app.up_coin = 5;
        else if (add_coin >= 1) app.up_coin = 2;
        if (add_heart >= 11) app.up_heart = 5;
        else if (add_heart >= 1) app.up_heart = 2;
        SoundController.instance?.play(feedbackSource);
        Scene.Scheduler.AddDelayed(showCoin, 1);
    }

    void showCoin()
    {
        if (paid) return;
        paid = true;
        // Eaten: the save the payment writes holds no toast for a restart to give back.
        app.make_food = null;
        // A friend's keepsake comes with the meal's payment, so the save that pays keeps it too.
        bool keepsake = app.giveKeepsake(id);
        app.Pay(add_coin, add_heart);
        if (keepsake) EventManager.TriggerEvent(Events.getKeepsake);
        Scene.Scheduler.AddDelayed(completeCat, 1);
    }

    void completeCat()
    {
        // Comes after showCoin has added the hearts and before eatComplete, where CatController
        // calls no new guest while app.is_stop_next_cat is set.
        app.lvCheck();
        heartObj.SetActive(false);
        plateObj.SetActive(false);
        anim.Enabled = true;
        anim.Play("CatMotionOut");
        EventManager.TriggerEvent(Events.eatComplete);
        life.walkOut();
        Scene.Destroy(Object);
    }
}

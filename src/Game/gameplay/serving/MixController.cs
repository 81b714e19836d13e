using System.Globalization;
using System.Numerics;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Content;
using ToastCats.Game.Platform;
using ToastCats.Game.State;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Gameplay.Serving;

/// <summary>
/// The mixing counter: takes one bread and up to two toppings, charges their price on
/// make, shows the finished toast, and resets after the cat ate or the toast was thrown
/// away. Also keeps the heart, coin and level displays and the experience bar.
/// </summary>
public sealed class MixController : Component
{
    public required Image mItemImg, sItemImg, pItemImg;
    public required SceneObject materialBoxViewObj;
    public required SceneObject completeFoodBoxViewObj;
    public required SceneObject openMaterialBtnObj;
    public required Image completeMItemSprite, completeT1ItemSprite, completeT2ItemSprite;
    public required SceneObject completeFoodObj;
    public required SceneObject dragPlateObj;
    public required SceneObject smogObj;
    public required SceneObject mixItemMImg, mixItemSImg, mixItemPImg;
    public required SceneObject buyCoinObj;
    public required SceneObject alertBoxObj;
    public required Label alertBoxText;
    public required IStringTables strings;
    public required Label lvText;
    public required SceneObject minusObj;
    public required ScrollView mixScrollRect;
    public required SceneObject expBarRect;
    public required Label buyCoinText;
    public required Label heart_text, coin_text;
    /// <summary>
    /// The plate's home, taken once in Start; eatStart and readyFood send the plate back here, so
    /// it must be read before anything moves the plate.
    /// </summary>
    Vector3 initPosition;
    Animator buyCoinAni = null!;
    public required ObjectTemplate moveFoodObj;
    /// <summary>Where the flying thumbnails start.</summary>
    public required SceneObject moveFoodParent;
    public required SceneObject trashBtn;
    /// <summary>
    /// Guards makeFood, completeFood, eatComplete and trashFood, so a repeated or late event does
    /// nothing outside the state it belongs to.
    /// </summary>
    CounterState state = CounterState.Choosing;

    static App app => App.getInstance();

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    public override void Start()
    {
        var p = dragPlateObj.WorldPosition;
        initPosition = new Vector3(p.X, p.Y, 0);
        EventManager.StartListening(Events.selectMaterialBtn, selectMaterialBtn);
        EventManager.StartListening(Events.makeFood, makeFood);
        EventManager.StartListening(Events.completeFood, completeFood);
        EventManager.StartListening(Events.eatStart, eatStart);
        EventManager.StartListening(Events.eatComplete, eatComplete);
        EventManager.StartListening(Events.updateHeartCoin, updateHeartCoin);
        EventManager.StartListening(Events.reMakeFood, reMakeFood);
        EventManager.StartListening(Events.trashFood, trashFood);
        EventManager.StartListening(Events.refreshView, refreshView);
        buyCoinAni = buyCoinObj.GetComponent<Animator>()!;
        buyCoinAni.Enabled = false;
        refreshView();
        trashBtn.SetActive(false);
        checkExpBar();
        // A toast paid for before the scene was loaded again waits on its plate.
        if (app.make_food is not null) showFinished();
    }

    /// <summary>
    /// Rewrites the three numbers only; the minus sign and the experience bar change in
    /// updateHeartCoin.
    /// </summary>
    void refreshView()
    {
        heart_text.Text = Num(app.heart);
        coin_text.Text = Num(app.coin);
        lvText.Text = Num(app.now_lv);
    }

    /// <summary>
    /// To be triggered after a change of hearts or coins, as makeFood does once it has charged; the
    /// minus sign shows only while the coins are below zero.
    /// </summary>
    void updateHeartCoin()
    {
        lvText.Text = Num(app.now_lv);
        heart_text.Text = Num(app.heart);
        coin_text.Text = Num(app.coin);
        minusObj.SetActive(app.coin < 0);
        checkExpBar();
    }

    /// <summary>
    /// Fills the bar by the hearts gained since min_exp, as a share of max_exp. With a width of
    /// 400, min_exp 100, max_exp 200 and 150 hearts, the share is 50 / 200 and the bar is 100 wide.
    /// Subtracting as long keeps the difference from overflowing.
    /// </summary>
    void checkExpBar()
    {
        // Past the last level (max_exp 0), or with the hearts already beyond the next threshold at the
        // level-up (below 0), nothing is left to fill: the bar shows full and nothing is divided by it.
        app.exp_bar_value = app.max_exp <= 0 ? app.screen_width
            : Math.Clamp(app.screen_width * ((float)((long)app.heart - app.min_exp) / app.max_exp), 0, app.screen_width);
        expBarRect.Size = new Vector2(app.exp_bar_value, 6.5f);
    }

    // A named operation nothing calls: a food is found by its id where it is needed.
    public FoodItem? idToFoodItem(int id) => app.all_foods.Find(f => f.id == id);

    void selectMaterialBtn()
    {
        var food = app.select_food;
        if (food is null) return;
        string t = food.type;
        if (t == "M" && app.select_m_food is null)
        {
            mItemImg.Picture = food.full_sprite_name;
            app.select_m_food = food;
            EventManager.TriggerEvent(Events.mixSideTabBtn);
            mixItemMImg.SetActive(true);
            EventManager.TriggerEvent(Events.touchMainFood);
        }
        else if (t == "S" && app.select_s_food is null)
        {
            if (app.select_m_food is null)
            {
                Alert("alert-bread-first");
                return;
            }
            sItemImg.Picture = food.full_sprite_name;
            app.select_s_food = food;
            mixItemSImg.SetActive(true);
            EventManager.TriggerEvent(Events.touchSideFood);
        }
        else if (t == "S" && app.select_p_food is null)
        {
            pItemImg.Picture = food.full_sprite_name;
            app.select_p_food = food;
            mixItemPImg.SetActive(true);
        }
        else
        {
            Alert("alert-full");
            return;
        }
        alertBoxObj.SetActive(false);
        var thumb = Scene.Instantiate(moveFoodObj, moveFoodParent);
        thumb.GetComponent<Image>()!.Picture = food.thumb_sprite_name;
    }

    void Alert(string key)
    {
        app.setStrText(strings, alertBoxText, key, "", "");
        alertBoxObj.SetActive(true);
    }

    // Once per toast: a second press, or one while the toast bakes, waits or is eaten, charges nothing.
    void makeFood()
    {
        if (state != CounterState.Choosing) return;
        if (app.select_m_food is null)
        {
            Alert("alert-bread-first");
            return;
        }
        state = CounterState.Baking;
        alertBoxObj.SetActive(false);
        smogObj.SetActive(true);
        var made = new FinishFood(0, 0, 0);
        int price = 0;
        if (app.select_m_food is { } m) { made.m = m.id; made.mfood = m; price = Counts.Add(price, m.buy_coin); }
        if (app.select_s_food is { } s) { made.t1 = s.id; made.t1food = s; price = Counts.Add(price, s.buy_coin); }
        if (app.select_p_food is { } p) { made.t2 = p.id; made.t2food = p; price = Counts.Add(price, p.buy_coin); }
        app.make_food = made;
        app.Charge(price);
        buyCoinObj.SetActive(true);
        buyCoinText.Text = Num(price);
        buyCoinAni.Enabled = true;
        buyCoinAni.Play("BuyCoin");
        EventManager.TriggerEvent(Events.startMachine);
    }

    void completeFood()
    {
        if (state != CounterState.Baking) return;
        showFinished();
        EventManager.TriggerEvent(Events.closeMaterialBox);
    }

    void showFinished()
    {
        state = CounterState.Finished;
        smogObj.SetActive(false);
        materialBoxViewObj.SetActive(false);
        completeFoodBoxViewObj.SetActive(true);
        openMaterialBtnObj.SetActive(false);
        buyCoinObj.SetActive(false);
        trashBtn.SetActive(true);
        var food = app.make_food;
        completeMItemSprite.Picture = food?.mfood?.sprite_name;
        completeT1ItemSprite.Picture = food?.t1food?.sprite_name;
        completeT2ItemSprite.Picture = food?.t2food?.sprite_name;
        ToastLayers.PlaceFirstTopping(completeMItemSprite, completeT1ItemSprite, completeT2ItemSprite, food?.t2food is not null);
    }

    /// <summary>
    /// Hides the toast and sends the plate home, but keeps the choice and make_food; those are
    /// cleared in readyFood once eating is over.
    /// </summary>
    void eatStart()
    {
        state = CounterState.Eating;
        completeFoodObj.SetActive(false);
        trashBtn.SetActive(false);
        var p = dragPlateObj.WorldPosition;
        if (p.X != 0 || p.Y != 0) dragPlateObj.WorldPosition = new Vector2(initPosition.X, initPosition.Y);
    }

    // "eatComplete" comes again when a level-up's shop closes; a toast made since then is kept.
    void eatComplete()
    {
        if (state == CounterState.Eating) readyFood();
    }

    /// <summary>
    /// The common way back to Choosing, after eating and after the bin. Choice, made toast and slot
    /// pictures are cleared together, so that the next toast starts with no leftovers.
    /// </summary>
    void readyFood()
    {
        state = CounterState.Choosing;
        mixScrollRect.VerticalNormalizedPosition = 1;
        materialBoxViewObj.SetActive(true);
        completeFoodBoxViewObj.SetActive(false);
        completeFoodObj.SetActive(true);
        // The empty plate may still have been held away from the counter; the next toast comes out at home.
        dragPlateObj.WorldPosition = new Vector2(initPosition.X, initPosition.Y);
        openMaterialBtnObj.SetActive(true);
        app.select_m_food = null;
        app.select_s_food = null;
        app.select_p_food = null;
        app.make_food = null;
        ClearSlots();
        trashBtn.SetActive(false);
        // Comes last, when the slots are empty, and brings the box back to the breads.
        EventManager.TriggerEvent(Events.mixMainTabBtn);
    }

    void ClearSlots()
    {
        sItemImg.Picture = null;
        pItemImg.Picture = null;
        mItemImg.Picture = null;
        mixItemMImg.SetActive(false);
        mixItemSImg.SetActive(false);
        mixItemPImg.SetActive(false);
    }

    // The bin is for a finished toast only; one the cat is eating is the cat's. Saved at once, or a
    // kill right after would give back the toast thrown away.
    void trashFood()
    {
        if (state != CounterState.Finished) return;
        readyFood();
        EventManager.TriggerEvent(Events.completeTrash);
        EventManager.TriggerEvent(Events.saveData);
    }

    // An alert about the slots no longer holds once they are empty.
    void reMakeFood()
    {
        alertBoxObj.SetActive(false);
        app.select_m_food = null;
        app.select_s_food = null;
        app.select_p_food = null;
        ClearSlots();
        EventManager.TriggerEvent(Events.mixMainTabBtn);
    }
}

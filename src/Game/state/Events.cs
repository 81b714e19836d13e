/*
 * Holds the names that scene parts pass to EventManager to raise or handle an event. The bus takes
 * any string and silently ignores a raised name that has no handlers, so these constants guard
 * against misspelling. The set of names is gathered by reflection from the public constants, so a
 * new constant joins it with no other edit. HandlerOrder.Parse checks the table against that set
 * both ways: a row for an unknown name throws, and so does a constant without a row.
 */
namespace ToastCats.Game.State;

/// <summary>
/// Every event name of the game. Events carry no data: handlers read and write
/// <see cref="App"/>. Who handles each name, in which order, and which names nobody
/// handles yet is the table EventHandlers.tsv beside this file; a test holds the bus to it.
/// </summary>
public static class Events
{
    /// <summary>Every name below.</summary>
    public static readonly IReadOnlySet<string> All = typeof(Events).GetFields()
        .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToHashSet(StringComparer.Ordinal);

    public const string buyShopItemBtn = "buyShopItemBtn";
    /// <summary>
    /// LoadData raises this once the local save has been copied into App, before completeLoadData,
    /// so handlers read restored values.
    /// </summary>
    public const string changeSetup = "changeSetup";
    /// <summary>
    /// Raised only when no local save is restored, and after LoadData listens for
    /// cloudSyncComplete, so an answer given during the call is still caught.
    /// </summary>
    public const string checkCloudData = "checkCloudData";
    public const string clickBackGround = "clickBackGround";
    /// <summary>
    /// LoadData resets the record itself, clears gameOverShown, saves, and only then loads the
    /// start scene, which restores from that save.
    /// </summary>
    public const string clickGameOver = "clickGameOver";
    public const string clickHeart = "clickHeart";
    public const string clickQuestNotifyOk = "clickQuestNotifyOk";
    public const string clickSetup = "clickSetup";
    public const string clickStart = "clickStart";
    public const string clickTalkNext = "clickTalkNext";
    public const string closeBookInfo = "closeBookInfo";
    public const string closeMaterialBox = "closeMaterialBox";
    public const string closeReward = "closeReward";
    public const string closeSetupPanel = "closeSetupPanel";
    public const string closeShop = "closeShop";
    public const string cloudSaved = "cloudSaved";
    /// <summary>
    /// LoadData also calls its handler directly if the sync came earlier; cloudRestoreStarted makes
    /// a second arrival do nothing, so the load completes once.
    /// </summary>
    public const string cloudSyncComplete = "cloudSyncComplete";
    public const string completeFood = "completeFood";
    /// <summary>
    /// Raised after the string table is requested but without waiting for it, so handlers cannot
    /// count on app.locales being filled.
    /// </summary>
    public const string completeLoadData = "completeLoadData";
    /// <summary>
    /// Raised when app.locales reaches waitLocaleItem: with 2, the first entry returns early and
    /// the second raises it. If the table fails to load, it is not raised by that request.
    /// </summary>
    public const string completeLocale = "completeLocale";
    public const string completeMakeFood = "completeMakeFood";
    public const string completeRewardAd = "completeRewardAd";
    public const string completeTrash = "completeTrash";
    public const string eatComplete = "eatComplete";
    public const string eatStart = "eatStart";
    public const string endBoxCatEvent = "endBoxCatEvent";
    public const string endOutBoxEvent = "endOutBoxEvent";
    public const string endShowBoxEvent = "endShowBoxEvent";
    /// <summary>Before the shop is loaded again: the meal being eaten ends at once and pays.</summary>
    public const string finishMeal = "finishMeal";
    /// <summary>
    /// Sets gameOverShown, then saves: the file gets a reset copy while App keeps the finished game
    /// until clickGameOver.
    /// </summary>
    public const string gameOver = "gameOver";
    /// <summary>A cat has just left its keepsake (the last of my_keepsakes).</summary>
    public const string getKeepsake = "getKeepsake";
    public const string goStart = "goStart";
    public const string inBoxCatEvent = "inBoxCatEvent";
    public const string initGoldAd = "initGoldAd";
    public const string loadBookItems = "loadBookItems";
    public const string loadCloudData = "loadCloudData";
    public const string lvOkBtn = "lvOkBtn";
    public const string makeFood = "makeFood";
    public const string mixMainTabBtn = "mixMainTabBtn";
    public const string mixSideTabBtn = "mixSideTabBtn";
    public const string noCoinPopup = "noCoinPopup";
    public const string openBook = "openBook";
    public const string openBookInfo = "openBookInfo";
    public const string openMaterial = "openMaterial";
    public const string openMaterialBox = "openMaterialBox";
    public const string openSetupPanel = "openSetupPanel";
    public const string openShop = "openShop";
    public const string outBoxGameViewEvent = "outBoxGameViewEvent";
    public const string refreshShopItems = "refreshShopItems";
    public const string refreshView = "refreshView";
    public const string reMakeFood = "reMakeFood";
    public const string resetBreakTime = "resetBreakTime";
    public const string runFirst = "runFirst";
    public const string runFirstCat = "runFirstCat";
    /// <summary>
    /// LoadData listens only once its load completes, so an earlier raise cannot write an
    /// unrestored record over the save.
    /// </summary>
    public const string saveData = "saveData";
    public const string selectMaterialBtn = "selectMaterialBtn";
    public const string setRewardEyes = "setRewardEyes";
    public const string shopATabBtn = "shopATabBtn";
    public const string shopBuyCancel = "shopBuyCancel";
    public const string shopBuyOk = "shopBuyOk";
    public const string shopMainTabBtn = "shopMainTabBtn";
    public const string shopSideTabBtn = "shopSideTabBtn";
    public const string showBuyPopup = "showBuyPopup";
    public const string showCompleteQuest = "showCompleteQuest";
    public const string showEyes = "showEyes";
    public const string showFeverTimeAd = "showFeverTimeAd";
    public const string showImagePopup = "showImagePopup";
    public const string showLoad = "showLoad";
    public const string showLvUp = "showLvUp";
    public const string showPlayRewardAd = "showPlayRewardAd";
    public const string showT3 = "showT3";
    public const string startMachine = "startMachine";
    public const string submitImagePopup = "submitImagePopup";
    /// <summary>
    /// Selects index 1 of the platform's language list, and toKorean index 0, so both depend on
    /// that list's order.
    /// </summary>
    public const string toEnglish = "toEnglish";
    public const string toKorean = "toKorean";
    public const string touchMainFood = "touchMainFood";
    public const string touchSideFood = "touchSideFood";
    public const string trashFood = "trashFood";
    public const string updateHeartCoin = "updateHeartCoin";
}

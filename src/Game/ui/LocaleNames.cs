/*
 * Translates a stored display name, Korean or English, into its language-neutral key. Rows is the
 * table to edit; ByName is built from it once, when the class is first used, and both KeyOf and
 * Count read only that index. Nothing changes after that, so lookups need no set-up call.
 */
namespace ToastCats.Game.Ui;

/// <summary>
/// Display names an owned material may have been stored with, in Korean and English,
/// and the string-table key each stands for.
/// </summary>
public static class LocaleNames
{
    /// <summary>
    /// Every name in either language column must be unique across the whole table, since both
    /// columns share one index. A new row needs both names, spelled exactly as they may have been
    /// stored.
    /// </summary>
    static readonly (string Key, string Korean, string English)[] Rows =
    [
        ("milkbread", "우유식빵", "Milk Bread"), ("cornbread", "옥수수식빵", "Corn Bread"),
        ("chocolate-bread", "초코식빵", "Chocolate Bread"), ("blueberry-bread", "블루베리식빵", "Blueberry Bread"),
        ("cheese-bread", "치즈식빵", "Cheese Bread"), ("strawberry-jam", "딸기쨈", "Strawberry Jam"),
        ("butter", "버터", "Butter"), ("egg", "달걀", "Egg"), ("honey", "꿀", "Honey"),
        ("chocolate-syrup", "초코시럽", "Chocolate Syrup"), ("cabbage", "양배추", "Cabbage"),
        ("strawberry", "딸기", "Strawberry"), ("blueberry-jam", "블루베리쨈", "Blueberry Jam"),
        ("onion", "양파", "Onion"), ("bacon", "베이컨", "Bacon"), ("avocado", "아보카도", "Avocado"),
        ("tomato", "토마토", "Tomato"), ("salmon", "연어", "Salmon"), ("banana", "바나나", "Banana"),
        ("pimento", "피망", "Pimento"), ("carrot-bread", "당근식빵", "Carrot Bread"),
        ("cinnamon-bread", "시나몬식빵", "Cinnamon Bread"), ("oatmeal-bread", "오트밀식빵", "Oatmeal Bread"),
        ("strawberry-bread", "딸기식빵", "Strawberry Bread"), ("green-tea-bread", "녹차식빵", "Green Tea Bread"),
        ("green-tea-chocolate-bread", "녹차초코식빵", "Green Tea Chocolate Bread"), ("cheese-roll", "치즈꼬불식빵", "Cheese Roll"),
        ("mint-dot-bread", "민트도트식빵", "Mint Dot Bread"), ("pink-bread", "핑크맨식빵", "Pink Bread"),
        ("glacier-bread", "빙하식빵", "Glacier Bread"), ("bear-paw-bread", "곰발바닥식빵", "Bear Paw Bread"),
        ("pink-jelly-bread", "핑크젤리식빵", "Pink Jelly Bread"), ("baking-speed-up", "장비 속도UP", "Baking Speed Up"),
        ("fishbowl", "조마조마 어항", "Fishbowl"), ("chair", "모두 탐내는 의자", "Chair"), ("toy", "쥐장난감", "Toy"),
        ("cat-tower", "모양만 캣타워", "Cat Tower"), ("comfortable-flower-pots", "안락한 화분", "Comfortable Flower Pots"),
        ("table", "목적을 잃은 테이블", "Table"), ("perforated-box", "구멍난 상자", "Perforated Box"),
        ("ball-of-thread", "실뭉치", "Ball of thread"), ("donut-cushion", "도넛방석", "Donut Cushion"),
    ];

    /// <summary>
    /// Must stay below Rows: static fields are initialized in textual order, and Rows would still
    /// be null here otherwise. ToDictionary throws on a repeated name, which would make the class
    /// unusable. Ordinal comparison makes case and spacing count: "Ball of thread" finds
    /// ball-of-thread, "Ball of Thread" finds nothing.
    /// </summary>
    static readonly Dictionary<string, string> ByName = Rows
        .SelectMany(r => new[] { (r.Korean, r.Key), (r.English, r.Key) })
        .ToDictionary(p => p.Item1, p => p.Item2, StringComparer.Ordinal);

    /// <summary>
    /// Counts names, not materials: each row adds two, so 42 rows give 84.
    /// </summary>
    public static int Count => ByName.Count;

    /// <summary>The key of an exact display name, or null.</summary>
    public static string? KeyOf(string name) => ByName.TryGetValue(name, out var key) ? key : null;
}

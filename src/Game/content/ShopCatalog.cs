/*
 * Holds the shop's fixed data and turns it into fresh ShopItem records on request. The row table
 * is the source for both Build and the speed-up list, which sorts the "E" rows by price;
 * StepSuffix then turns a place in that list into a numeral. Static fields are initialised from
 * top to bottom, so the row table must stay above the speed-up list that reads it.
 */
namespace ToastCats.Game.Content;

/// <summary>The 57 shop items in shop order (ids 9 and 20 do not exist), and the unlock order.</summary>
public static class ShopCatalog
{
    /// <summary>
    /// Row order is shop order, not id order: 21 and 22 stand before 13. Food is a separate id from
    /// the shop's own, so egg is item 1 but food 8; it is 0 for "E" and "A" rows. Prices of "E"
    /// rows also decide their numbers: sorted, they run 24, 44, 45, 25, 46, 26, matching si_1 to
    /// si_6. A price change that alters this order would part the numerals from the pictures.
    /// </summary>
    static readonly (int Id, string Name, string Type, int Coin, string Sprite, int Food)[] Rows =
    [
        (1, "egg", "S", 50, "tfood8", 8), (2, "honey", "S", 100, "tfood9", 9), (3, "chocolate-syrup", "S", 120, "tfood10", 10),
        (4, "cabbage", "S", 100, "tfood11", 11), (5, "strawberry", "S", 140, "tfood12", 12), (6, "blueberry-jam", "S", 100, "tfood13", 13),
        (7, "onion", "S", 240, "tfood14", 14), (8, "bacon", "S", 150, "tfood15", 15), (10, "avocado", "S", 250, "tfood17", 17),
        (11, "butter", "S", 150, "tfood7", 7), (12, "salmon", "S", 250, "tfood19", 19), (21, "banana", "S", 250, "tfood21", 21),
        (22, "pimento", "S", 350, "tfood22", 22), (13, "cornbread", "M", 80, "tfood2", 2), (14, "chocolate-bread", "M", 120, "tfood3", 3),
        (15, "blueberry-bread", "M", 200, "tfood4", 4), (16, "cheese-bread", "M", 250, "tfood5", 5), (17, "carrot-bread", "M", 130, "tfood23", 23),
        (18, "cinnamon-bread", "M", 240, "tfood24", 24), (19, "oatmeal-bread", "M", 250, "tfood25", 25),
        (23, "green-tea-chocolate-bread", "M", 250, "tfood29", 29),
        (24, "baking-speed-up", "E", 150, "si_1", 0), (25, "baking-speed-up", "E", 350, "si_4", 0), (26, "baking-speed-up", "E", 450, "si_6", 0),
        (27, "perforated-box", "A", 150, "atitem1", 0), (28, "comfortable-flower-pots", "A", 250, "atitem3", 0),
        (29, "donut-cushion", "A", 250, "atitem4", 0), (30, "table", "A", 250, "atitem5", 0), (31, "chair", "A", 350, "atitem6", 0),
        (32, "cat-tower", "A", 250, "atitem7", 0), (33, "ball-of-thread", "A", 220, "atitem8", 0), (34, "fishbowl", "A", 340, "atitem9", 0),
        (35, "toy", "A", 180, "atitem10", 0),
        (36, "strawberry-bread", "M", 350, "tfood27", 27), (37, "green-tea-bread", "M", 300, "tfood28", 28), (38, "cheese-roll", "M", 370, "tfood30", 30),
        (39, "mint-dot-bread", "M", 440, "tfood31", 31), (40, "pink-bread", "M", 480, "tfood32", 32), (41, "glacier-bread", "M", 480, "tfood33", 33),
        (42, "bear-paw-bread", "M", 450, "tfood34", 34), (43, "pink-jelly-bread", "M", 450, "tfood35", 35),
        (44, "baking-speed-up", "E", 200, "si_2", 0), (45, "baking-speed-up", "E", 300, "si_3", 0), (46, "baking-speed-up", "E", 400, "si_5", 0),
        (47, "mandarin", "S", 500, "tfood36", 36), (48, "hallabong", "S", 600, "tfood37", 37), (49, "cutlassfish", "S", 500, "tfood38", 38),
        (50, "mackerel", "S", 500, "tfood39", 39), (51, "carrot", "S", 550, "tfood40", 40), (52, "black-pig", "S", 600, "tfood41", 41),
        (53, "horsehead-tilefish", "S", 500, "tfood42", 42), (54, "octopus", "S", 600, "tfood43", 43), (55, "peach-jelly", "S", 350, "tfood44", 44),
        (56, "flower-cheese", "S", 350, "tfood45", 45), (57, "tuna", "S", 450, "tfood46", 46), (58, "blackberry-cheese", "S", 400, "tfood47", 47),
        (59, "ham", "S", 400, "tfood48", 48),
    ];

    /// <summary>
    /// These are item ids, not row positions. The list has each id from 1 to 46 once, except the
    /// two that do not exist; ids 47 to 59 are not in it.
    /// </summary>
    public static readonly int[] UnlockOrder =
    [
        1, 13, 6, 11, 24, 14, 2, 15, 4, 3, 5, 16, 7, 8, 27, 17, 10, 12, 18, 28, 25, 19, 21, 29, 22, 23,
        26, 30, 31, 32, 33, 34, 35, 36, 37, 38, 39, 40, 41, 42, 43, 44, 45, 46,
    ];

    /// <summary>
    /// Needs one entry for each "E" row, now six. Item 25 is fourth by price, index 3, and gets "
    /// IV"; a seventh speed-up without a new numeral would make StepSuffix index past the end.
    /// </summary>
    static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI"];

    /// <summary>The machine speed-ups from the cheapest up, the order the shop lists and numbers them in; picture "si_N" shows number N.</summary>
    public static readonly int[] SpeedUps = [.. Rows.Where(r => r.Type == "E").OrderBy(r => r.Coin).Select(r => r.Id)];

    /// <summary>" II" after the name of the second speed-up, and so on; nothing after any other item's.</summary>
    public static string StepSuffix(int id) => Array.IndexOf(SpeedUps, id) is var i and >= 0 ? " " + Numerals[i] : "";

    /// <summary>
    /// Evaluated lazily: each enumeration creates new items, locked and not bought, so a caller
    /// that changes them must keep its own list. The arguments follow the ShopItem constructor,
    /// where food comes before type, unlike in the rows.
    /// </summary>
    public static IEnumerable<ShopItem> Build() =>
        Rows.Select(r => new ShopItem(r.Id, r.Name, r.Coin, r.Sprite, r.Food, r.Type));
}

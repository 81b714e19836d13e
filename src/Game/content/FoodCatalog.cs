/*
 * Holds type, name and price of each bread and topping as a fixed table and turns the rows into
 * FoodItem objects. Build keeps the written order, so moving a row changes the order its callers
 * receive.
 */
namespace ToastCats.Game.Content;

/// <summary>The 45 materials, in catalogue order (id 13 stands before id 12; 16, 20 and 26 are unused).</summary>
public static class FoodCatalog
{
    /// <summary>
    /// Id has to stay unique and match the art, because Build puts it into three sprite names:
    /// tomato's 18 gives cfood18, ffood18 and tfood18. The Food column of ShopCatalog refers to the
    /// same ids.
    /// </summary>
    static readonly (int Id, string Name, string Type, int Coin)[] Rows =
    [
        (1, "milkbread", "M", 2), (2, "cornbread", "M", 2), (3, "chocolate-bread", "M", 3),
        (4, "blueberry-bread", "M", 3), (5, "cheese-bread", "M", 3), (6, "strawberry-jam", "S", 2),
        (7, "butter", "S", 2), (8, "egg", "S", 3), (9, "honey", "S", 3), (10, "chocolate-syrup", "S", 3),
        (11, "cabbage", "S", 3), (13, "blueberry-jam", "S", 2), (12, "strawberry", "S", 3),
        (14, "onion", "S", 3), (15, "bacon", "S", 3), (17, "avocado", "S", 3), (18, "tomato", "S", 3),
        (19, "salmon", "S", 4), (21, "banana", "S", 4), (22, "pimento", "S", 4),
        (23, "carrot-bread", "M", 4), (24, "cinnamon-bread", "M", 3), (25, "oatmeal-bread", "M", 3),
        (27, "strawberry-bread", "M", 3), (28, "green-tea-bread", "M", 3), (29, "green-tea-chocolate-bread", "M", 4),
        (30, "cheese-roll", "M", 4), (31, "mint-dot-bread", "M", 4), (32, "pink-bread", "M", 4),
        (33, "glacier-bread", "M", 4), (34, "bear-paw-bread", "M", 4), (35, "pink-jelly-bread", "M", 4),
        (36, "mandarin", "S", 5), (37, "hallabong", "S", 5), (38, "cutlassfish", "S", 5), (39, "mackerel", "S", 5),
        (40, "carrot", "S", 5), (41, "black-pig", "S", 5), (42, "horsehead-tilefish", "S", 5), (43, "octopus", "S", 5),
        (44, "peach-jelly", "S", 3), (45, "flower-cheese", "S", 5), (46, "tuna", "S", 3),
        (47, "blackberry-cheese", "S", 3), (48, "ham", "S", 3),
    ];

    /// <summary>
    /// Evaluated lazily: each enumeration creates new FoodItem objects with a count of 1, so code
    /// that changes items must keep hold of one result.
    /// </summary>
    public static IEnumerable<FoodItem> Build() =>
        Rows.Select(r => new FoodItem(r.Id, r.Name, r.Type, r.Coin, 1, $"cfood{r.Id}", $"ffood{r.Id}", $"tfood{r.Id}"));
}

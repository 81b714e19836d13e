/*
 * Builds the catalogue of toast materials and draws the pictures derived from it. Table makes Food
 * records mostly through Bread and Topping, which only store drawing callbacks; nothing is painted
 * until a caller passes a canvas. A topping has a single drawing, made for the pantry, and OnToast
 * shrinks it for the slice. Thumb fits the Pantry callback of any Food into a badge, so changing a
 * pantry drawing also changes the thumbnail and, for toppings, the toast layer.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>
/// Ids have gaps, so a position in Table is not an id: index 15 holds id 17. Look a food up by its
/// Id.
/// </summary>
internal static class Foods
{
    /// <summary>
    /// Both callbacks capture the same look, which keeps slice and loaf alike. Entry 30 is built
    /// without this helper because its pantry picture comes from Roll, not Loaf.
    /// </summary>
    private static Food Bread(int id, string name, BreadLook look) =>
        new(id, name, true, c => Breads.Layer(c, look), c => Breads.Loaf(c, look));

    // A topping lies on the toast as its own pantry picture, so the wish bubble reads like the box.
    private static Food Topping(int id, string name, Action<SKCanvas> pantry) =>
        new(id, name, false, c => OnToast(c, pantry), pantry);

    // Ids 16, 20 and 26 were never used by the game.
    public static readonly IReadOnlyList<Food> Table =
    [
        Bread(1, "milkbread", Breads.Milk),
        Bread(2, "cornbread", Breads.Corn),
        Bread(3, "chocolate-bread", Breads.Chocolate),
        Bread(4, "blueberry-bread", Breads.Blueberry),
        Bread(5, "cheese-bread", Breads.Cheese),
        Topping(6, "strawberry-jam", Spreads.StrawberryJamJar),
        Topping(7, "butter", Spreads.ButterBlock),
        Topping(8, "egg", Spreads.Eggs),
        Topping(9, "honey", Spreads.HoneyPot),
        Topping(10, "chocolate-syrup", Spreads.SyrupBottle),
        Topping(11, "cabbage", Garden.Cabbage),
        Topping(12, "strawberry", GardenFruit.Strawberry),
        Topping(13, "blueberry-jam", Spreads.BlueberryJamJar),
        Topping(14, "onion", Garden.Onion),
        Topping(15, "bacon", Larder.Bacon),
        Topping(17, "avocado", Garden.Avocado),
        Topping(18, "tomato", Garden.Tomato),
        Topping(19, "salmon", Sea.SalmonFillet),
        Topping(21, "banana", GardenFruit.Bananas),
        Topping(22, "pimento", Garden.Pimento),
        Bread(23, "carrot-bread", Breads.Carrot),
        Bread(24, "cinnamon-bread", Breads.Cinnamon),
        Bread(25, "oatmeal-bread", Breads.Oatmeal),
        Bread(27, "strawberry-bread", Breads.Strawberry),
        Bread(28, "green-tea-bread", Breads.GreenTea),
        Bread(29, "green-tea-chocolate-bread", Breads.GreenTeaChocolate),
        new(30, "cheese-roll", true, c => Breads.Layer(c, Breads.CheeseRoll), c => Breads.Roll(c, Breads.CheeseRoll)),
        Bread(31, "mint-dot-bread", Breads.MintDot),
        Bread(32, "pink-bread", Breads.Pink),
        Bread(33, "glacier-bread", Breads.Glacier),
        Bread(34, "bear-paw-bread", Breads.BearPaw),
        Bread(35, "pink-jelly-bread", Breads.PinkJelly),
        Topping(36, "mandarin", GardenFruit.Mandarin),
        Topping(37, "hallabong", GardenFruit.Hallabong),
        Topping(38, "cutlassfish", Sea.Cutlassfish),
        Topping(39, "mackerel", Sea.Mackerel),
        Topping(40, "carrot", Garden.Carrot),
        Topping(41, "black-pig", Larder.PorkBelly),
        Topping(42, "horsehead-tilefish", Sea.Tilefish),
        Topping(43, "octopus", Sea.Octopus),
        Topping(44, "peach-jelly", Spreads.PeachJelly),
        Topping(45, "flower-cheese", Spreads.FlowerCheeseWheel),
        Topping(46, "tuna", Sea.TunaCan),
        Topping(47, "blackberry-cheese", Spreads.BlackberryCheesecake),
        Topping(48, "ham", Larder.Ham),
    ];

    /// <summary>
    /// Static fields initialise in textual order, so the badge colours are set after Table. That
    /// works because building Table reads neither of them.
    /// </summary>
    private static readonly SKColor BreadBadge = Rgb(0xFCE2A6);
    private static readonly SKColor ToppingBadge = Rgb(0xFFD0D2);

    /// <summary>Toast layer of a topping: its pantry picture shrunk onto the middle of the slice.</summary>
    private static void OnToast(SKCanvas c, Action<SKCanvas> pantry)
    {
        const float k = 0.62f;
        c.Save();
        // Puts the pantry centre (75, 75) at (110, 78). The 150-unit picture becomes 93 units
        // wide, covering x 63.5 to 156.5 and y 31.5 to 124.5 of the toast.
        c.Translate(110 - 75 * k, 78 - 75 * k);
        c.Scale(k);
        pantry(c);
        c.Restore();
    }

    /// <summary>Material-box thumbnail: the pantry picture, enlarged to fill a soft round badge.</summary>
    public static void Thumb(SKCanvas c, Food food)
    {
        var tint = food.IsBread ? BreadBadge : ToppingBadge;
        using var badge = Circle(55, 55, 51);
        Ball(c, badge, tint, 0, 0.12f);
        c.Save();
        ClipUnderOutline(c, badge);
        const float k = 0.74f;
        // The same centring as in OnToast, here onto (55, 57). At 0.74 the picture is 111 units
        // wide, more than the badge's 102, so the clip set above has to trim it.
        c.Translate(55 - 75 * k, 57 - 75 * k);
        c.Scale(k);
        food.Pantry(c);
        // Drops the clip and the scale together; the rim below needs badge coordinates.
        c.Restore();
        // The rim goes on last so it neatly hides where the picture meets the badge edge.
        Outline(c, badge, Deep(tint, 0.3f), 2.6f);
        using var rim = Circle(55, 55, 48.6f);
        Outline(c, rim, Light(tint, 0.6f), 1.4f);
    }
}

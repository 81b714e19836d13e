/*
 * Builds the fixed table of toast materials and draws the round thumbnail for any one of them.
 * Each table entry pairs two drawing delegates, one for the toast and one for the pantry, and
 * nothing is painted until a caller invokes them with a canvas. Thumb reuses the pantry delegate,
 * so a changed pantry picture changes the thumbnail too. Because ids skip numbers, an entry's
 * position is not its id less one: id 17 sits at index 15, so look entries up by Id.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

internal static class Foods
{
    /// <summary>
    /// Both lambdas capture the same look, so the slice and the loaf match. Entry 30 bypasses this
    /// helper because its pantry picture comes from Breads.Roll instead of Breads.Loaf.
    /// </summary>
    private static Food Bread(int id, string name, BreadLook look) =>
        new(id, name, true, c => Breads.Layer(c, look), c => Breads.Loaf(c, look));

    /// <summary>
    /// Passing false for IsBread is what later gives the entry the topping badge colour in Thumb.
    /// </summary>
    private static Food Topping(int id, string name, Action<SKCanvas> layer, Action<SKCanvas> pantry) =>
        new(id, name, false, layer, pantry);

    // Ids 16, 20 and 26 were never used by the game.
    public static readonly IReadOnlyList<Food> Table =
    [
        Bread(1, "milkbread", Breads.Milk),
        Bread(2, "cornbread", Breads.Corn),
        Bread(3, "chocolate-bread", Breads.Chocolate),
        Bread(4, "blueberry-bread", Breads.Blueberry),
        Bread(5, "cheese-bread", Breads.Cheese),
        Topping(6, "strawberry-jam", Spreads.StrawberryJam, Spreads.StrawberryJamJar),
        Topping(7, "butter", Spreads.Butter, Spreads.ButterBlock),
        Topping(8, "egg", Spreads.FriedEgg, Spreads.Eggs),
        Topping(9, "honey", Spreads.Honey, Spreads.HoneyPot),
        Topping(10, "chocolate-syrup", Spreads.ChocolateSyrup, Spreads.SyrupBottle),
        Topping(11, "cabbage", Garden.CabbageLeaf, Garden.Cabbage),
        Topping(12, "strawberry", GardenFruit.StrawberryHalves, GardenFruit.Strawberry),
        Topping(13, "blueberry-jam", Spreads.BlueberryJam, Spreads.BlueberryJamJar),
        Topping(14, "onion", Garden.OnionRings, Garden.Onion),
        Topping(15, "bacon", Larder.BaconStrips, Larder.Bacon),
        Topping(17, "avocado", Garden.AvocadoSlices, Garden.Avocado),
        Topping(18, "tomato", Garden.TomatoSlices, Garden.Tomato),
        Topping(19, "salmon", Sea.SalmonSlice, Sea.SalmonFillet),
        Topping(21, "banana", GardenFruit.BananaCoins, GardenFruit.Bananas),
        Topping(22, "pimento", Garden.PimentoRings, Garden.Pimento),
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
        Topping(36, "mandarin", GardenFruit.MandarinSegments, GardenFruit.Mandarin),
        Topping(37, "hallabong", GardenFruit.HallabongSlices, GardenFruit.Hallabong),
        Topping(38, "cutlassfish", Sea.CutlassfishFillet, Sea.Cutlassfish),
        Topping(39, "mackerel", Sea.MackerelFillet, Sea.Mackerel),
        Topping(40, "carrot", Garden.CarrotFlowers, Garden.Carrot),
        Topping(41, "black-pig", Larder.PorkSlices, Larder.PorkBelly),
        Topping(42, "horsehead-tilefish", Sea.TilefishFillet, Sea.Tilefish),
        Topping(43, "octopus", Sea.OctopusPieces, Sea.Octopus),
        Topping(44, "peach-jelly", Spreads.PeachJellyCubes, Spreads.PeachJelly),
        Topping(45, "flower-cheese", Spreads.FlowerCheese, Spreads.FlowerCheeseWheel),
        Topping(46, "tuna", Sea.TunaFlakes, Sea.TunaCan),
        Topping(47, "blackberry-cheese", Spreads.BlackberryCheese, Spreads.BlackberryCheesecake),
        Topping(48, "ham", Larder.HamSlices, Larder.Ham),
    ];

    /// <summary>
    /// Static fields initialise in textual order, so these two are set after Table; an entry that
    /// read them while the table was being built would get a default colour.
    /// </summary>
    private static readonly SKColor BreadBadge = Rgb(0xFCE2A6);
    private static readonly SKColor ToppingBadge = Rgb(0xFFD0D2);

    /// <summary>Material-box thumbnail: the pantry picture, enlarged to fill a soft round badge.</summary>
    public static void Thumb(SKCanvas c, Food food)
    {
        var tint = food.IsBread ? BreadBadge : ToppingBadge;
        using var badge = Circle(55, 55, 51);
        Ball(c, badge, tint, 0, 0.12f);
        // The clip is set in badge coordinates, before the move and scale, and Restore drops all
        // three so the rims below are drawn at full size.
        c.Save();
        ClipUnderOutline(c, badge);
        const float k = 0.74f;
        // The scale applies to the picture first and the move second, so the pantry centre (75,
        // 75) lands on (55, 57), slightly below the badge centre. The 150-unit picture becomes 111
        // wide, more than the badge's 102, which is why the clip is needed.
        c.Translate(55 - 75 * k, 57 - 75 * k);
        c.Scale(k);
        food.Pantry(c);
        c.Restore();
        // The rim goes on last so it neatly hides where the picture meets the badge edge.
        Outline(c, badge, Deep(tint, 0.3f), 2.6f);
        // This circle is 2.4 smaller in radius than the badge, which puts a pale ring just inside
        // the darker edge.
        using var rim = Circle(55, 55, 48.6f);
        Outline(c, rim, Light(tint, 0.6f), 1.4f);
    }
}

/*
 * Yields the level rows in ascending order, the first 80 heart totals from a table and the rest by
 * formula, as new objects on each enumeration.
 */
namespace ToastCats.Game.Content;

/// <summary>Hearts needed to leave each of the 199 levels; every arrival pays 5 hearts and 20 coins.</summary>
public static class LevelTable
{
    static readonly int[] FirstEighty =
    [
        10, 30, 65, 100, 160, 210, 260, 310, 390, 450,
        510, 560, 610, 650, 710, 750, 800, 850, 900, 960,
        1050, 1100, 1150, 1210, 1260, 1320, 1380, 1440, 1500, 1570,
        1650, 1730, 1800, 1860, 1940, 2020, 2080, 2140, 2200, 2250,
        2300, 2360, 2420, 2500, 2560, 2620, 2700, 2770, 2830, 2930,
        3100, 3170, 3230, 3300, 3360, 3400, 3480, 3500, 3600, 3700,
        3750, 3800, 3850, 3900, 3950, 4000, 4070, 4140, 4200, 4250,
        4300, 4350, 4400, 4450, 4500, 4550, 4600, 4650, 4700, 4800,
    ];

    public const int LastLevel = 199;

    public static IEnumerable<Lv> Build()
    {
        // Level lv reads entry lv - 1, so the table needs 80 entries. Level 80 gives 4800, then
        // each step adds 50: 81 gives 4850 and 199 gives 4850 + 50 * 118 = 10750.
        for (int lv = 1; lv <= LastLevel; lv++)
            yield return new Lv(lv, lv <= 80 ? FirstEighty[lv - 1] : 4850 + 50 * (lv - 81), 5, 20);
    }
}

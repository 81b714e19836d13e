using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The nine furnishings the shop sells, for shop ids 27 to 35 in id order, hidden until bought.
/// Each has a place of its own, inside the canvas and clear of every button and tag: the cat
/// tower stands behind the machine, the flower pots on the window sill, the perforated box in
/// front of the counter's left end, the table and chair at the right of the floor with the
/// fishbowl on the table. The donut cushion is the sleeper's bed, drawn under it on the rug.
/// </summary>
static class FurnishingsView
{
    const int Room = 5, FloorBack = 31, Floor = 32, FloorFront = 33;
    const int CushionId = 29;

    static readonly (string Picture, float X, float Y, float W, float H, int Order)[] Places =
    [
        ("atitem1", 88, 1014, 160, 132, Floor),          // 27 perforated box, left of the box-cat button
        ("atitem3", 214, 376, 112, 80, Room),            // 28 flower pots, on the window sill
        ("atitem4", -88, 30, 224, 120, 0),               // 29 donut cushion, on the rug under the sleeper
        ("atitem5", 548, 1180, 184, 150, Floor),         // 30 table
        ("atitem6", 648, 1150, 96, 170, FloorBack),      // 31 chair, behind the table
        ("atitem7", 652, 520, 116, 240, Room),           // 32 cat tower, its foot behind the machine
        ("atitem8", 434, 1238, 76, 72, FloorFront),      // 33 ball of yarn
        ("atitem9", 540, 1104, 80, 80, FloorFront),      // 34 fishbowl, on the table
        ("atitem10", 560, 1248, 90, 54, FloorFront),     // 35 toy, under the table
    ];

    /// <summary>The furnishings in id order; the cushion goes into the floor view, under its sleeper.</summary>
    public static List<SceneObject> Build(SceneObject root, SceneObject floor, SceneObject sleeper)
    {
        var items = new List<SceneObject>();
        for (int i = 0; i < Places.Length; i++)
        {
            var (picture, x, y, w, h, order) = Places[i];
            bool cushion = 27 + i == CushionId;
            var item = Layout.Pic(cushion ? floor : root, $"aitem{27 + i}", picture, x, y, w, h, cushion ? sleeper.Order - 1 : order).Object;
            item.SetActive(false);
            items.Add(item);
        }
        return items;
    }
}

using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The nine furnishings the shop sells, for shop ids 27 to 35 in id order, hidden until bought.
/// The cat tower and the flower pots stand in the room behind the guest; the rest are on the
/// floor in front of the counter.
/// </summary>
static class FurnishingsView
{
    const int Room = 5, FloorBack = 31, Floor = 32, FloorFront = 33;

    static readonly (string Picture, float X, float Y, float W, float H, int Order)[] Places =
    [
        ("atitem1", 96, 1166, 170, 140, Floor),          // 27 perforated box
        ("atitem3", 214, 376, 112, 80, Room),            // 28 flower pots, on the window sill
        ("atitem4", 258, 1226, 150, 80, FloorFront),     // 29 donut cushion
        ("atitem5", 572, 1150, 184, 150, Floor),         // 30 table
        ("atitem6", 664, 1136, 96, 170, FloorBack),      // 31 chair, behind the table
        ("atitem7", 82, 490, 150, 310, Room),            // 32 cat tower, its foot behind the counter
        ("atitem8", 366, 1232, 76, 72, FloorFront),      // 33 ball of thread
        ("atitem9", 444, 1170, 100, 100, Floor),         // 34 fishbowl
        ("atitem10", 556, 1244, 90, 54, FloorFront),     // 35 toy, under the table
    ];

    public static List<SceneObject> Build(SceneObject root)
    {
        var items = new List<SceneObject>();
        for (int i = 0; i < Places.Length; i++)
        {
            var (picture, x, y, w, h, order) = Places[i];
            var item = Layout.Pic(root, $"aitem{27 + i}", picture, x, y, w, h, order).Object;
            item.SetActive(false);
            items.Add(item);
        }
        return items;
    }
}

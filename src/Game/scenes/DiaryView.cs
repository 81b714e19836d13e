using System.Numerics;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The shop's diary: its button on the wall (at the right edge, across from the settings' gear, clear of
/// the guest's wish and of the row of the shop's and the book's buttons), and the panel with the chart of the last days played, the records, and a card
/// for each day played, newest first.
/// </summary>
static class DiaryView
{
    // The rose of the captions a shade deeper, so that it keeps its contrast on the paper behind the chart and the records.
    static readonly Rgba Caption = Rgba.Hex("#a8324c");

    public static DiaryController Build(SceneObject root, GameServices services, SceneObject catParent)
    {
        var open = Layout.Pic(root, "diaryBtn", "icon_diary", 668, 345, 88, 88, order: 15);
        open.PreserveAspect = true;

        // As the book: under the shop, which a level-up may open over it.
        var panel = Layout.Obj(root, "diaryPanel", 360, 690, 690, 1110, order: 71);
        panel.Add(new Panel(Layout.Cream, 40) { BlocksPointer = true });
        panel.Add(new PopOnShow());
        Layout.Text(panel, "diaryTitle", "", 0, -500, 400, 70, 44, Layout.Ink).Local(services, "ui-diary");

        Layout.Box(panel, "diaryChartBg", 0, -330, 650, 300, Layout.Paper, 28);
        Layout.Text(panel, "diaryChartTitle", "", -150, -455, 320, 40, 26, Layout.Ink, TextAlign.Left).Local(services, "ui-diary-chart");
        var range = Layout.Text(panel, "diaryChartRange", "", 160, -455, 280, 40, 24, Caption, TextAlign.Right);
        Layout.Box(panel, "diaryLegendBar", -290, -418, 18, 24, DiaryChart.BarColor, 5);
        Layout.Text(panel, "diaryLegendGuests", "", -150, -418, 260, 34, 22, Layout.Ink, TextAlign.Left).Local(services, "ui-diary-chart-guests");
        Layout.Box(panel, "diaryLegendLine", 40, -418, 18, 18, DiaryChart.LineColor, 9);
        Layout.Text(panel, "diaryLegendCoins", "", 180, -418, 260, 34, 22, Layout.Ink, TextAlign.Left).Local(services, "ui-diary-chart-coins");
        var chart = Layout.Obj(panel, "diaryChart", 0, -288, 610, 200).Add(new DiaryChart());

        Layout.Box(panel, "diaryRecordsBg", 0, -85, 650, 170, Layout.Paper, 28);
        Label Record(string name, string key, float x, float y)
        {
            Layout.Text(panel, name + "Label", "", x, y, 300, 34, 22, Caption, TextAlign.Left).Local(services, key);
            var value = Layout.Text(panel, name + "Text", "", x, y + 34, 300, 38, 26, Layout.Ink, TextAlign.Left);
            value.MaxLines = 1;
            value.MinSize = 18;
            return value;
        }
        var best = Record("diaryBestDay", "ui-diary-best-day", -160, -145);
        var favourite = Record("diaryFavourite", "ui-diary-favourite", 160, -145);
        var streak = Record("diaryStreak", "ui-diary-streak", -160, -65);
        var toast = Record("diaryToast", "ui-diary-toast", 160, -65);
        toast.Object.Position += new Vector2(70, 0);
        Image[] toastImgs =
        [
            Layout.Pic(panel, "diaryToastI1", null, 50, -33, 64, 46),
            Layout.Pic(panel, "diaryToastI2", null, 38, -34, 64, 46),
            Layout.Pic(panel, "diaryToastI3", null, 62, -32, 64, 46),
        ];

        var view = Layout.Obj(panel, "diaryScroll", 0, 228, 660, 430);
        var scroll = view.Add(new ScrollView());
        var grid = Layout.Obj(view, "diaryDays", 0, 0, 660, 0);
        grid.Add(new GridLayout(new Vector2(640, 124), new Vector2(10, 10), 1, 10));
        scroll.Content = grid;
        var empty = Layout.Text(panel, "diaryEmptyText", "", 0, 228, 560, 60, 28, Layout.Ink).Local(services, "ui-diary-empty");
        var close = Layout.TextButton(panel, "closeDiaryBtn", 0, 498, 300, 84, Layout.Mint, "ui-close", 34, services);
        panel.SetActive(false);

        var diary = new DiaryController(services)
        {
            catParent = catParent, diaryPanel = panel, chart = chart, chartRangeText = range, bestDayText = best, favouriteText = favourite,
            toastText = toast, streakText = streak, emptyText = empty, toastImgs = toastImgs, dayGrid = grid, touchSource = GameSounds.Touch,
        };
        Layout.Tappable(open.Object, diary.openDiary);
        Layout.Tappable(close, diary.closeDiary);
        return diary;
    }
}

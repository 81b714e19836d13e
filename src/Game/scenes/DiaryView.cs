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
    // The least size whose capitals stay 14 px high in the smallest window.
    const float Small = 29;

    public static DiaryController Build(SceneObject root, PlatformServices services, SceneObject catParent)
    {
        var open = Layout.Pic(root, "diaryBtn", "icon_diary", 668, 345, 88, 88, order: 15);
        open.PreserveAspect = true;

        // As the book: under the shop, which a level-up may open over it.
        var panel = Layout.Obj(root, "diaryPanel", 360, 690, 690, 1110, order: 71);
        panel.Add(new Panel(Layout.Cream, 40) { BlocksPointer = true });
        panel.Add(new PopOnShow());
        Layout.Text(panel, "diaryTitle", "", 0, -500, 400, 70, 44, Layout.Ink).Local(services, "ui-diary");

        Layout.Box(panel, "diaryChartBg", 0, -313, 650, 310, Layout.Paper, 28);
        Layout.Text(panel, "diaryChartTitle", "", -140, -440, 340, 40, Small, Layout.Ink, TextAlign.Left).Local(services, "ui-diary-chart");
        var range = Layout.Text(panel, "diaryChartRange", "", 180, -440, 260, 40, Small, Caption, TextAlign.Right);
        Layout.Box(panel, "diaryLegendBar", -290, -402, 18, 26, DiaryChart.BarColor, 5);
        Layout.Text(panel, "diaryLegendGuests", "", -128, -402, 280, 36, Small, Layout.Ink, TextAlign.Left).Local(services, "ui-diary-chart-guests");
        Layout.Box(panel, "diaryLegendLine", 30, -402, 20, 20, DiaryChart.LineColor, 10);
        Layout.Text(panel, "diaryLegendCoins", "", 182, -402, 256, 36, Small, Layout.Ink, TextAlign.Left).Local(services, "ui-diary-chart-coins");
        var chart = Layout.Obj(panel, "diaryChart", 0, -274, 610, 220).Add(new DiaryChart());

        // A row a record, its name at the left and its value at the right: a long name comes with a short value.
        Layout.Box(panel, "diaryRecordsBg", 0, -48, 650, 196, Layout.Paper, 28);
        Label Record(string name, string key, float y, float nameWidth)
        {
            Layout.Text(panel, name + "Label", "", -305 + nameWidth / 2, y, nameWidth, 40, Small, Caption, TextAlign.Left).Local(services, key);
            float valueWidth = 600 - nameWidth;
            var value = Layout.Text(panel, name + "Text", "", 305 - valueWidth / 2, y, valueWidth, 40, Small, Layout.Ink, TextAlign.Right);
            value.MaxLines = 1;
            value.MinSize = Small;
            return value;
        }
        var best = Record("diaryBestDay", "ui-diary-best-day", -115, 220);
        var favourite = Record("diaryFavourite", "ui-diary-favourite", -71, 220);
        var streak = Record("diaryStreak", "ui-diary-streak", -27, 400);
        var toast = Record("diaryToast", "ui-diary-toast", 17, 330);
        // The toast baked most stands just left of its count.
        toast.Object.Size = new Vector2(170, 40);
        toast.Object.Position = new Vector2(220, 17);
        Image[] toastImgs =
        [
            Layout.Pic(panel, "diaryToastI1", null, 92, 16, 64, 46),
            Layout.Pic(panel, "diaryToastI2", null, 80, 15, 64, 46),
            Layout.Pic(panel, "diaryToastI3", null, 104, 17, 64, 46),
        ];

        var view = Layout.Obj(panel, "diaryScroll", 0, 250, 660, 384);
        var scroll = view.Add(new ScrollView());
        var grid = Layout.Obj(view, "diaryDays", 0, 0, 660, 0);
        grid.Add(new GridLayout(new Vector2(640, DiaryController.CardHeight), new Vector2(10, 10), 1, 10));
        scroll.Content = grid;
        var empty = Layout.Text(panel, "diaryEmptyText", "", 0, 250, 560, 80, 30, Layout.Ink).Local(services, "ui-diary-empty");
        var close = Layout.TextButton(panel, "closeDiaryBtn", 0, 498, 300, 84, Layout.Mint, "ui-close", 34, services);
        panel.SetActive(false);

        var diary = new DiaryController(services)
        {
            catParent = catParent,
            diaryPanel = panel,
            chart = chart,
            chartRangeText = range,
            bestDayText = best,
            favouriteText = favourite,
            toastText = toast,
            streakText = streak,
            emptyText = empty,
            toastImgs = toastImgs,
            dayGrid = grid,
            touchSource = GameSounds.Touch,
        };
        Layout.Tappable(open.Object, diary.openDiary);
        Layout.Tappable(close, diary.closeDiary);
        return diary;
    }
}

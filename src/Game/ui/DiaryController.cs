using System.Globalization;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Serving;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>
/// The shop's diary: it listens to the game's events and counts into today's page (a guest given a toast,
/// its wish met or not, a toast baked, the coins, hearts, cats and keepsakes that came or went since the
/// last count), writes diary.json after each count, and fills the diary's panel when it opens. Counting
/// starts at the load's end, from the record as it stands then, so a scene load (a language switch, a
/// load from the cloud, a game over's new game) never counts as money earned or spent.
/// </summary>
public sealed class DiaryController(PlatformServices services) : Component
{
    public const int ChartDays = 14;
    /// <summary>A day's card: its date and three lines of figures, each at the least size that reads in the smallest window.</summary>
    public const float CardHeight = 160;
    const float LineSize = 29, LinePitch = 36;
    static readonly string[] Months = ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];
    static readonly string[] WordKeys =
    [
        "ui-diary-guests", "ui-diary-wishes", "ui-diary-earned", "ui-diary-spent", "ui-diary-hearts", "ui-diary-cats",
        "ui-diary-keepsakes", "ui-visits", "ui-diary-none",
    ];

    // A day's card, on the diary's paper: rose dates and ink figures keep their contrast on it.
    static readonly Rgba CardColor = Rgba.Hex("#fff6e8"), DateColor = Rgba.Hex("#b53a55"), TextColor = Rgba.Hex("#5a3b2c");

    public required SceneObject catParent;
    public required SceneObject diaryPanel;
    public required DiaryChart chart;
    public required Label chartRangeText, bestDayText, favouriteText, toastText, streakText, emptyText;
    /// <summary>The toast baked most, as its bread, first topping and second topping.</summary>
    public required Image[] toastImgs;
    public required SceneObject dayGrid;
    public AudioClip? touchSource;

    readonly Dictionary<string, string> words = [];
    bool counting;
    int coin, heart, cats, keepsakes;

    static App app => App.getInstance();
    ShopDiary diary => services.Diary.Diary;

    public override void Awake()
    {
        EventManager.StartListening(Events.completeLoadData, completeLoadData);
        EventManager.StartListening(Events.eatStart, eatStart);
        EventManager.StartListening(Events.completeFood, completeFood);
        EventManager.StartListening(Events.updateHeartCoin, tally);
        EventManager.StartListening(Events.saveData, tally);
        foreach (var key in WordKeys.Concat(Enumerable.Range(1, 21).Select(n => $"cat{n}-name")))
            services.Strings.RequestText("LocaleData", key).OnCompleted(r =>
            {
                words[key] = r.Value ?? key;
                if (!Object.IsDestroyed && diaryPanel.Active) refresh();
            });
    }

    public void openDiary()
    {
        SoundController.instance?.play(touchSource);
        diaryPanel.SetActive(true);
        refresh();
    }

    public void closeDiary()
    {
        SoundController.instance?.play(touchSource);
        diaryPanel.SetActive(false);
    }

    void completeLoadData()
    {
        keepFigures();
        counting = true;
    }

    void keepFigures() => (coin, heart, cats, keepsakes) = (app.coin, app.heart, app.my_cats.Count, app.my_keepsakes.Count);

    void tally()
    {
        if (!counting) return;
        long coins = (long)app.coin - coin, hearts = (long)app.heart - heart;
        int newCats = app.my_cats.Count - cats, newKeepsakes = app.my_keepsakes.Count - keepsakes;
        if (coins == 0 && hearts == 0 && newCats == 0 && newKeepsakes == 0) return;
        keepFigures();
        diary.Tally(services.Clock.Now, Clip(coins), Clip(-coins), Clip(hearts), Math.Max(0, newCats), Math.Max(0, newKeepsakes));
        written();
    }

    void eatStart()
    {
        tally();
        var guest = catParent.Children.LastOrDefault(c => !c.IsDestroyed && c.GetComponent<CatGuest>() is not null)?.GetComponent<CatGuest>();
        if (guest is null) return;
        var toast = app.make_food;
        var wish = guest.select_like_food;
        bool met = toast is not null && toast.m == wish.m && toast.t1 == wish.t1 && toast.t2 == wish.t2;
        diary.Served(services.Clock.Now, guest.id, met);
        written();
    }

    void completeFood()
    {
        if (app.make_food is not { } toast) return;
        diary.Baked(toast.m, toast.t1, toast.t2);
        written();
    }

    void written()
    {
        services.Diary.Save();
        if (diaryPanel.Active) refresh();
    }

    static int Clip(long n) => (int)Math.Clamp(n, 0, int.MaxValue);

    string W(string key) => words.GetValueOrDefault(key, "");

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    void refresh()
    {
        var shown = diary.Last(ChartDays);
        chart.Days = shown;
        chartRangeText.Text = shown.Count == 0 ? "" : $"{ShortDate(shown[0].date)} – {ShortDate(shown[^1].date)}";
        emptyText.Object.SetActive(diary.days.Count == 0);
        string none = W("ui-diary-none");
        bestDayText.Text = diary.best_day is { } best ? $"{ShortDate(best.date)} · {W("ui-diary-guests")} {N(best.guests)}" : none;
        int favourite = diary.FavouriteCat();
        favouriteText.Text = favourite > 0
            ? $"{W($"cat{favourite}-name")} · {W("ui-visits")} {N(diary.cat_visits.GetValueOrDefault(N(favourite)))}" : none;
        var toast = diary.ToastBakedMost();
        for (int i = 0; i < toastImgs.Length; i++)
            toastImgs[i].Picture = toast is not null && toast[i] > 0 ? app.getFoodItem(toast[i])?.sprite_name : null;
        if (toast is not null) ToastLayers.PlaceFirstTopping(toastImgs[0], toastImgs[1], toastImgs[2], toast[2] > 0);
        toastText.Text = toast is null ? none : $"× {N(diary.toasts.GetValueOrDefault($"{toast[0]}-{toast[1]}-{toast[2]}"))}";
        // The count stands by its toast; "none" lines up with the other records' values.
        toastText.Align = toast is null ? TextAlign.Right : TextAlign.Left;
        streakText.Text = N(diary.longest_run);
        fillDays();
    }

    // Newest first: the day a player looks for is today.
    void fillDays()
    {
        foreach (var old in dayGrid.Children.ToArray())
        {
            old.SetActive(false);
            Scene.Destroy(old);
        }
        for (int i = diary.days.Count - 1; i >= 0; i--)
        {
            var day = diary.days[i];
            var card = Child(dayGrid, $"diaryDay{diary.days.Count - i}", 0, 0, 640, CardHeight);
            card.Add(new Panel(CardColor, 22));
            Line(card, "dayDate", LongDate(day.date), -1.5f, DateColor);
            Line(card, "dayServed", $"{W("ui-diary-guests")} {N(day.guests)} · {W("ui-diary-wishes")} {N(day.wishes)}", -0.5f, null);
            Line(card, "dayMoney", $"{W("ui-diary-earned")} {N(day.coins_earned)} · {W("ui-diary-spent")} {N(day.coins_spent)}", 0.5f, null);
            Line(card, "dayGained", $"{W("ui-diary-hearts")} {N(day.hearts)} · {W("ui-diary-cats")} {N(day.new_cats)} · {W("ui-diary-keepsakes")} {N(day.keepsakes)}", 1.5f, null);
        }
    }

    SceneObject Child(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var o = Scene.Create(name, parent);
        o.Position = new System.Numerics.Vector2(x, y);
        o.Size = new System.Numerics.Vector2(w, h);
        return o;
    }

    // Line `row` of a card, counted from its middle.
    void Line(SceneObject card, string name, string text, float row, Rgba? color)
    {
        var label = Child(card, name, 0, row * LinePitch, 600, LinePitch).Add(new Label(text, LineSize) { Align = TextAlign.Left, MaxLines = 1, MinSize = LineSize });
        if (color is { } c) label.Color = c;
        else label.Color = TextColor;
    }

    static bool Parse(string date, out DateTime at) =>
        DateTime.TryParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out at);

    static string ShortDate(string date) => Parse(date, out var at) ? $"{at.Month}/{at.Day}" : date;

    string LongDate(string date)
    {
        if (!Parse(date, out var at)) return date;
        return services.Strings.SelectedLanguage == "en" ? $"{at.Day} {Months[at.Month - 1]} {at.Year}" : $"{at.Year}년 {at.Month}월 {at.Day}일";
    }
}

using System.Globalization;

namespace ToastCats.Game.State;

/// <summary>
/// The shop's diary: the figures of each day played, in date order, and the all-time records. It is kept
/// in a file of its own beside the save (diary.json), so a diary that cannot be read never costs the game.
/// The days are the device's local dates; a clock set back never opens an earlier day but counts into the
/// latest one, so no day's figures are lost or written twice. A year of days is kept; the records outlive them.
/// </summary>
public sealed class ShopDiary
{
    public const int MaxDays = 366;
    const string DateFormat = "yyyy-MM-dd";

    public List<DiaryDay> days = [];
    /// <summary>The day with the most guests, as it stood (a copy: it outlives the year of days).</summary>
    public DiaryDay? best_day;
    /// <summary>Guests by cat id, and toasts baked by "bread-topping-topping".</summary>
    public Dictionary<string, int> cat_visits = [];
    public Dictionary<string, int> toasts = [];
    /// <summary>Wishes met one after another: the run going on now, and the longest there was.</summary>
    public int wish_run;
    public int longest_run;

    /// <summary>The day to count into now: today, a new one after the last, or the last when the clock went back.</summary>
    public DiaryDay Today(DateTime now)
    {
        string date = now.ToString(DateFormat, CultureInfo.InvariantCulture);
        if (days.Count > 0 && string.CompareOrdinal(date, days[^1].date) <= 0) return days[^1];
        days.Add(new DiaryDay { date = date });
        if (days.Count > MaxDays) days.RemoveRange(0, days.Count - MaxDays);
        return days[^1];
    }

    /// <summary>A guest was given a toast: its wish met or not.</summary>
    public void Served(DateTime now, int catId, bool wishMet)
    {
        var day = Today(now);
        day.guests = Counts.Add(day.guests, 1);
        Bump(cat_visits, catId.ToString(CultureInfo.InvariantCulture));
        if (wishMet)
        {
            day.wishes = Counts.Add(day.wishes, 1);
            wish_run = Counts.Add(wish_run, 1);
            longest_run = Math.Max(longest_run, wish_run);
        }
        else wish_run = 0;
        KeepBest(day);
    }

    public void Baked(int m, int t1, int t2) => Bump(toasts, $"{m}-{t1}-{t2}");

    /// <summary>Money, hearts, cats and keepsakes that came or went since the last count.</summary>
    public void Tally(DateTime now, int earned, int spent, int hearts, int newCats, int keepsakes)
    {
        var day = Today(now);
        day.coins_earned = Counts.Add(day.coins_earned, earned);
        day.coins_spent = Counts.Add(day.coins_spent, spent);
        day.hearts = Counts.Add(day.hearts, hearts);
        day.new_cats = Counts.Add(day.new_cats, newCats);
        day.keepsakes = Counts.Add(day.keepsakes, keepsakes);
        KeepBest(day);
    }

    /// <summary>The most visited cat's id (the lower id of a tie), or 0.</summary>
    public int FavouriteCat() => Most(cat_visits) is { } key && int.TryParse(key, CultureInfo.InvariantCulture, out int id) ? id : 0;

    /// <summary>The toast baked most, as bread, topping and topping ids, or null.</summary>
    public int[]? ToastBakedMost()
    {
        var parts = Most(toasts)?.Split('-');
        if (parts is not { Length: 3 }) return null;
        var ids = new int[3];
        for (int i = 0; i < 3; i++)
            if (!int.TryParse(parts[i], CultureInfo.InvariantCulture, out ids[i])) return null;
        return ids;
    }

    /// <summary>The days played last, oldest first.</summary>
    public IReadOnlyList<DiaryDay> Last(int count) => days.GetRange(Math.Max(0, days.Count - count), Math.Min(count, days.Count));

    /// <summary>
    /// Makes a diary read from disk whole: days without a readable date are left out, a date listed twice is
    /// counted once with both figures, the days are put in date order and capped, and no figure is below zero.
    /// </summary>
    public void Tidy()
    {
        days = [.. (days ?? []).Where(d => d is not null && IsDate(d.date))
            .GroupBy(d => d.date, StringComparer.Ordinal)
            .Select(g => g.Aggregate(new DiaryDay { date = g.Key }, (sum, d) => { sum.Add(d); return sum; }))
            .OrderBy(d => d.date, StringComparer.Ordinal)];
        if (days.Count > MaxDays) days.RemoveRange(0, days.Count - MaxDays);
        foreach (var day in days) day.Floor();
        if (best_day is not null && !IsDate(best_day.date)) best_day = null;
        best_day?.Floor();
        cat_visits = Positive(cat_visits);
        toasts = Positive(toasts);
        wish_run = Math.Max(0, wish_run);
        longest_run = Math.Max(longest_run, wish_run);
    }

    void KeepBest(DiaryDay day)
    {
        if (best_day is null || best_day.date == day.date || day.guests > best_day.guests) best_day = day.Copy();
    }

    static void Bump(Dictionary<string, int> counts, string key) => counts[key] = Counts.Add(counts.GetValueOrDefault(key), 1);

    static string? Most(Dictionary<string, int> counts) =>
        counts.Count == 0 ? null : counts.OrderByDescending(e => e.Value).ThenBy(e => e.Key.Length).ThenBy(e => e.Key, StringComparer.Ordinal).First().Key;

    static Dictionary<string, int> Positive(Dictionary<string, int>? counts) =>
        (counts ?? []).Where(e => e.Key is not null && e.Value > 0).ToDictionary(e => e.Key, e => e.Value);

    static bool IsDate(string? text) => DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
}

using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Hosting;

namespace ToastCats.Game.Platform;

/// <summary>
/// String tables read from tab-separated files shipped with the game (NAME.tsv: a header
/// line "key ko en", then one key a line). A table request is answered on a later frame;
/// a text request is answered at once when its table is at hand. A key the table lacks
/// shows the key itself; a missing or empty key (a material saved without a name) shows
/// <see cref="NoKey"/>, as the locked cells of the material box do.
/// </summary>
public sealed class LocalStringTables(string folder, MainThreadQueue mainThread, string language, Action<string> remember) : IStringTables
{
    public const string NoKey = "?";
    static readonly string[] languages = ["ko", "en"];
    bool reportedNoKey;
    readonly Dictionary<string, Dictionary<string, string[]>> loaded = new(StringComparer.Ordinal);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    readonly Dictionary<(string Table, string Language), StringTable> tables = [];
    string selected = languages.Contains(language) ? language : "ko";

    public IReadOnlyList<string> Languages => languages;

    public string SelectedLanguage
    {
        get => selected;
        set
        {
            if (!languages.Contains(value)) throw new ArgumentException($"unknown language '{value}'", nameof(value));
            selected = value;
            remember(value);
        }
    }

    public PendingResult<StringTable> RequestTable(string table)
    {
        var result = new PendingResult<StringTable>();
        mainThread.Post(() =>
        {
            try { result.Succeed(Current(table)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { result.Fail(e.Message); }
        });
        return result;
    }

    public PendingResult<string> RequestText(string table, string key)
    {
        var result = new PendingResult<string>();
        if (string.IsNullOrEmpty(key))
        {
            // A save read from JSON may hold null where a name belongs. Every box opening asks again; one line tells the story.
            if (!reportedNoKey) Log.Error($"String table {table}: a text was asked for without a key; it shows \"{NoKey}\"");
            reportedNoKey = true;
            result.Succeed(NoKey);
            return result;
        }
        try
        {
            result.Succeed(Current(table).GetEntry(key) ?? key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Every label asks; one line tells the story.
            if (reported.Add(table)) Log.Error($"Could not load String Table\n{e.Message}");
            result.Succeed(key);
        }
        return result;
    }

    // Every label asks for its text; each table is read once and kept per language.
    StringTable Current(string table)
    {
        if (tables.TryGetValue((table, selected), out var known)) return known;
        if (!loaded.TryGetValue(table, out var rows)) loaded[table] = rows = Read(table);
        int column = Array.IndexOf(languages, selected);
        return tables[(table, selected)] = new StringTable(table, rows.ToDictionary(r => r.Key, r => r.Value[column], StringComparer.Ordinal));
    }

    Dictionary<string, string[]> Read(string table) => Parse(table, File.ReadAllLines(Path.Combine(folder, table + ".tsv")));

    /// <summary>
    /// The rows of a table's lines after the header. A damaged line (not three cells, an empty key)
    /// is skipped and logged; the rest of the table stays.
    /// </summary>
    public static Dictionary<string, string[]> Parse(string table, IReadOnlyList<string> lines)
    {
        var rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
        for (int i = 1; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var cells = line.Split('\t');
            if (cells.Length != 3 || cells[0].Length == 0)
            {
                Log.Error($"{table}.tsv line {i + 1} was skipped: expected a key, the Korean and the English text separated by tabs");
                continue;
            }
            rows[cells[0]] = [cells[1].Replace("\\n", "\n"), cells[2].Replace("\\n", "\n")];
        }
        return rows;
    }
}

namespace ToastCats.Game.State;

/// <summary>
/// Who handles each event and in which order: the table EventHandlers.tsv beside this file, built
/// into the game. The shop's bus places every handler where the table puts it, whichever component
/// registers first, so the order does not hang on the order the scene adds its components.
/// </summary>
public static class HandlerOrder
{
    const string Resource = "EventHandlers.tsv";

    /// <summary>Each event's handlers in the order they run, as "Owner.operation"; read and checked once.</summary>
    public static IReadOnlyDictionary<string, string[]> Table => table.Value;

    static readonly Lazy<IReadOnlyDictionary<string, string[]>> table = new(() =>
    {
        using var stream = typeof(HandlerOrder).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException($"{Resource} is not built into the game.");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    });

    /// <summary>
    /// The rows of the table; a malformed row, a name twice, a name that is no event, or an event
    /// without a row stops the scene from being built, naming the row.
    /// </summary>
    public static IReadOnlyDictionary<string, string[]> Parse(string text)
    {
        var rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
        int line = 0;
        foreach (var row in text.Split('\n'))
        {
            line++;
            var trimmed = row.TrimEnd('\r');
            if (trimmed.Length == 0 || trimmed.StartsWith('#')) continue;
            var fields = trimmed.Split('\t');
            if (fields.Length is < 2 or > 3 || fields[1].Length == 0)
                throw new InvalidDataException($"{Resource} line {line}: expected an event, its handlers and an optional note, tab-separated.");
            if (!Events.All.Contains(fields[0])) throw new InvalidDataException($"{Resource} line {line}: \"{fields[0]}\" is no event.");
            if (!rows.TryAdd(fields[0], fields[1] == "-" ? [] : fields[1].Split(' ')))
                throw new InvalidDataException($"{Resource} line {line}: \"{fields[0]}\" has a row already.");
        }
        var missing = Events.All.Where(e => !rows.ContainsKey(e)).Order(StringComparer.Ordinal).ToArray();
        if (missing.Length > 0) throw new InvalidDataException($"{Resource} has no row for {string.Join(", ", missing)}.");
        return rows;
    }
}

namespace ToastCats.Game.Platform;

/// <summary>The localized string-table service.</summary>
public interface IStringTables
{
    /// <summary>The available languages; the first is Korean, the second English.</summary>
    IReadOnlyList<string> Languages { get; }
    string SelectedLanguage { get; set; }

    /// <summary>Asks for a table in the selected language; answered on a later frame.</summary>
    PendingResult<StringTable> RequestTable(string table);

    /// <summary>The text of a key; may be complete at once when the table is at hand.</summary>
    PendingResult<string> RequestText(string table, string key);
}

/// <summary>One table in one language.</summary>
public sealed class StringTable(string name, IReadOnlyDictionary<string, string> entries)
{
    public string Name { get; } = name;
    /// <summary>The entry's text, or null when the table lacks the key.</summary>
    public string? GetEntry(string key) => entries.TryGetValue(key, out var v) ? v : null;
}

/// <summary>The answer to an asynchronous request: a value, or a failure with its text.</summary>
public sealed class PendingResult<T> where T : class
{
    Action<PendingResult<T>>? completed;

    public bool IsDone { get; private set; }
    public T? Value { get; private set; }
    public string? Error { get; private set; }

    /// <summary>Runs the handler when done, at once when done already.</summary>
    public void OnCompleted(Action<PendingResult<T>> handler)
    {
        if (IsDone) handler(this);
        else completed += handler;
    }

    public void Succeed(T value) => Finish(value, null);
    public void Fail(string error) => Finish(null, error);

    void Finish(T? value, string? error)
    {
        if (IsDone) return;
        (Value, Error, IsDone) = (value, error, true);
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}

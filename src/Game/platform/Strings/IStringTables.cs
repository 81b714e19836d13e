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

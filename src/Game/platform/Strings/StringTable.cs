namespace ToastCats.Game.Platform;

/// <summary>One table in one language.</summary>
public sealed class StringTable(string name, IReadOnlyDictionary<string, string> entries)
{
    public string Name { get; } = name;
    /// <summary>The entry's text, or null when the table lacks the key.</summary>
    public string? GetEntry(string key) => entries.TryGetValue(key, out var v) ? v : null;
}

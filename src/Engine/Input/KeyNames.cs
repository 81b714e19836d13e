namespace ToastCats.Engine.Input;

/// <summary>
/// The names keys go by, from the window and in scripts: a letter or digit ("m", "1"),
/// "tab", "space", "enter", "delete", "backspace", the arrows "up", "down", "left", "right",
/// "f1" to "f12" and "?", each optionally after "ctrl+", "alt+" or "shift+" ("ctrl+m").
/// The back key is not a key: it is its own press (Escape, a gamepad's B, a phone's back).
/// </summary>
public static class KeyNames
{
    static readonly HashSet<string> Plain = BuildPlain();
    static readonly string[] Modifiers = ["ctrl+", "alt+", "shift+"];

    static HashSet<string> BuildPlain()
    {
        var names = new HashSet<string>(StringComparer.Ordinal) { "tab", "space", "enter", "delete", "backspace", "up", "down", "left", "right", "?" };
        for (char c = 'a'; c <= 'z'; c++) names.Add(c.ToString());
        for (char c = '0'; c <= '9'; c++) names.Add(c.ToString());
        for (int f = 1; f <= 12; f++) names.Add($"f{f}");
        return names;
    }

    public static bool IsName(string name)
    {
        foreach (var m in Modifiers)
            if (name.StartsWith(m, StringComparison.Ordinal)) return IsName(name[m.Length..]);
        return Plain.Contains(name);
    }

    /// <summary>The name itself; throws for a name no key goes by.</summary>
    public static string Check(string name) =>
        IsName(name) ? name : throw new ArgumentException($"no key is named '{name}'", nameof(name));
}

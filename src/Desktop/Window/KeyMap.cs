using Raylib_cs;

namespace ToastCats.Desktop.Window;

/// <summary>Raylib's key codes as the engine's key names ("m", "1", "tab", "ctrl+m", "?"); keys the game does not use give null.</summary>
static class KeyMap
{
    public static string? Name(KeyboardKey key, bool ctrl, bool alt, bool shift)
    {
        string? name = key switch
        {
            >= KeyboardKey.A and <= KeyboardKey.Z => ((char)('a' + (key - KeyboardKey.A))).ToString(),
            >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)('0' + (key - KeyboardKey.Zero))).ToString(),
            >= KeyboardKey.Kp1 and <= KeyboardKey.Kp9 => ((char)('1' + (key - KeyboardKey.Kp1))).ToString(),
            >= KeyboardKey.F1 and <= KeyboardKey.F12 => $"f{key - KeyboardKey.F1 + 1}",
            KeyboardKey.Tab => "tab",
            KeyboardKey.Space => "space",
            KeyboardKey.Enter or KeyboardKey.KpEnter => "enter",
            KeyboardKey.Delete => "delete",
            KeyboardKey.Backspace => "backspace",
            KeyboardKey.Up => "up",
            KeyboardKey.Down => "down",
            KeyboardKey.Left => "left",
            KeyboardKey.Right => "right",
            // Where the question mark sits on a US keyboard; other layouts reach the help through F1.
            KeyboardKey.Slash when shift => "?",
            _ => null,
        };
        if (name is null || name == "?") return name;
        return (ctrl ? "ctrl+" : "") + (alt ? "alt+" : "") + name;
    }
}

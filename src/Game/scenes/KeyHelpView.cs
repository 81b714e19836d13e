using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Scenes;

/// <summary>The key guide (F1 or "?"): every key of the game and what it does, in the language shown.</summary>
sealed class KeyHelpView
{
    // The keys as printed on them, and the string-table key of what they do.
    static readonly (string Keys, string Does)[] Rows =
    [
        ("1 – 9", "ui-key-cells"),
        ("Tab", "ui-key-tab"),
        ("B, Enter", "ui-key-bake"),
        ("R", "ui-key-remake"),
        ("Delete", "ui-key-trash"),
        ("Space", "ui-key-serve"),
        ("M", "ui-key-box"),
        ("S", "ui-key-shop"),
        ("K", "ui-key-book"),
        ("G", "ui-key-boxgame"),
        ("ui-key-arrows", "ui-key-focus"),
        ("Esc", "ui-key-back"),
        ("F1, ?", "ui-key-help"),
        ("F11, Alt+Enter", "ui-key-fullscreen"),
        ("Ctrl+M", "ui-key-mute"),
        ("ui-key-pad", "ui-key-pad-does"),
    ];

    public required SceneObject keyHelpPanel, closeKeyHelpBtn;

    public static KeyHelpView Build(SceneObject root, PlatformServices services)
    {
        const float RowHeight = 58, Top = -450;
        var (panel, card) = Layout.Popup(root, "keyHelpPanel", 640, 660, 1120, order: 120);
        Layout.Text(card, "keyHelpTitle", "", 0, -512, 500, 60, 42, Layout.Rose).Local(services, "ui-key-title");
        for (int i = 0; i < Rows.Length; i++)
        {
            var (keys, does) = Rows[i];
            float y = Top + i * RowHeight;
            // A long action takes two lines of its row.
            var key = Layout.Text(card, $"keyHelpKeys{i + 1}", keys, -190, y, 236, RowHeight, 29, Layout.Rose, TextAlign.Right);
            if (keys.StartsWith("ui-", StringComparison.Ordinal)) key.Local(services, keys);
            var what = Layout.Text(card, $"keyHelpDoes{i + 1}", "", 130, y, 380, RowHeight, 29, Layout.Ink, TextAlign.Left);
            what.LineSpacing = 1f;
            what.Local(services, does);
        }
        var close = Layout.TextButton(card, "closeKeyHelpBtn", 0, 500, 260, 76, Layout.Peach, "ui-close", 32, services);
        return new KeyHelpView { keyHelpPanel = panel, closeKeyHelpBtn = close };
    }
}

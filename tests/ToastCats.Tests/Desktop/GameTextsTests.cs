using ToastCats.Desktop.Window;
using ToastCats.Engine.Widgets;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>The font is drawn once at start for every text the game can show: none may bring a character it lacks.</summary>
public class GameTextsTests
{
    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void Every_character_the_first_serve_shows_is_in_the_texts_the_font_starts_with(string language)
    {
        var characters = new HashSet<char>(string.Concat(GameTexts.All(AppContext.BaseDirectory)));
        var script = File.ReadAllLines(Path.Combine(GameFiles.RepoRoot, "tests", "scenarios", "first-serve", "script.txt"));
        using var game = new HeadlessGame(language: language);
        var missing = new SortedSet<string>();
        foreach (var line in script)
        {
            // The Korean run checks its texts; the English one only needs its own to show.
            if (language == "ko" || !line.StartsWith("expect text", StringComparison.Ordinal))
                Assert.True(game.Script(line).Passed, line);
            foreach (var label in game.Scene.AllComponents.OfType<Label>())
                foreach (char c in label.Text)
                    if (!char.IsControl(c) && !characters.Contains(c)) missing.Add($"'{c}' in \"{label.Text}\"");
        }
        Assert.Empty(missing);
    }
}

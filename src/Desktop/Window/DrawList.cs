using System.Globalization;
using System.Text;

namespace ToastCats.Desktop.Window;

/// <summary>
/// One frame's drawing calls as text, a call a line with tab-separated fields in screen pixels,
/// after a header of the textures and the font: the bare window of the benchmark replays them
/// to show what the same frame costs without the game.
/// </summary>
sealed class DrawList
{
    readonly StringBuilder text = new();

    public void Add(string kind, params ReadOnlySpan<object> fields)
    {
        text.Append(kind);
        foreach (var f in fields)
        {
            text.Append('\t');
            text.Append(f switch
            {
                float v => v.ToString("R", CultureInfo.InvariantCulture),
                string s => s.Replace('\t', ' ').Replace('\n', ' '),
                _ => Convert.ToString(f, CultureInfo.InvariantCulture),
            });
        }
        text.Append('\n');
    }

    public void Write(string path) => File.WriteAllText(path, text.ToString());
}

using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using ToastCats.Game.State;

namespace ToastCats.Desktop.Window;

/// <summary>
/// Every text the game can show, for the font to hold all of their characters from the start:
/// the string tables, and every text written in the game's code (its catalogues, alerts and
/// dialogue), read from the game assembly's own table of literals.
/// </summary>
public static class GameTexts
{
    public static IEnumerable<string> All(string contentDir)
    {
        yield return File.ReadAllText(Path.Combine(contentDir, "LocaleData.tsv"));
        var assembly = typeof(App).Assembly.Location;
        if (assembly.Length == 0 || !File.Exists(assembly)) yield break;
        using var pe = new PEReader(File.OpenRead(assembly));
        var metadata = pe.GetMetadataReader();
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            yield return metadata.GetUserString(handle);
    }
}

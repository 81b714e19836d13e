using System.Text;
using ToastCats.Engine.Files;

namespace ToastCats.Desktop;

/// <summary>
/// One report of an exception that escaped the game: when, which version, the stack, and the
/// last log lines, as DATA/logs/crash-TIME.txt, readable by the player alone.
/// </summary>
public static class CrashReport
{
    /// <summary>Writes the report; its path, or null when the folder cannot take it (the text then goes to the console).</summary>
    public static string? Write(string logsDir, string version, Exception e, IReadOnlyList<string> lastLines)
    {
        var text = new StringBuilder()
            .AppendLine($"Toast Cats {version} crashed at {DateTime.Now:yyyy-MM-dd HH:mm:ss}")
            .AppendLine($"on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}, .NET {Environment.Version}")
            .AppendLine()
            .AppendLine((e is Engine.Hosting.GameCrashedException ? e.InnerException! : e).ToString())
            .AppendLine()
            .AppendLine($"The last {lastLines.Count} log lines:")
            .AppendJoin(Environment.NewLine, lastLines).AppendLine()
            .ToString();
        var path = StampedName.Free(Path.Combine(logsDir, "crash"), ".txt");
        try
        {
            PrivateFile.CreateFolder(logsDir);
            using (var file = PrivateFile.Create(path)) file.Write(Encoding.UTF8.GetBytes(text));
            return path;
        }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The crash report could not be written ({io.Message}):\n{text}");
            return null;
        }
    }
}

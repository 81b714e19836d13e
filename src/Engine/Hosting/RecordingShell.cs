namespace ToastCats.Engine.Hosting;

/// <summary>Remembers every address asked for, opening nothing; the headless host uses it.</summary>
public sealed class RecordingShell : IShell
{
    public List<string> Opened { get; } = [];
    public void OpenUrl(string url) => Opened.Add(url);
}

namespace ToastCats.Engine.Hosting;

/// <summary>Remembers every address and notification asked for, opening nothing; the headless host uses it.</summary>
public sealed class RecordingShell : IShell
{
    public List<string> Opened { get; } = [];
    public List<(string Title, string Body)> Notices { get; } = [];
    public void OpenUrl(string url) => Opened.Add(url);
    public void Notify(string title, string body) => Notices.Add((title, body));
}

namespace ToastCats.Engine.Hosting;

/// <summary>
/// Remembers every address and notification asked for, opening nothing; the headless host uses
/// it. <see cref="Opens"/> false stands for a system without an opener.
/// </summary>
public sealed class RecordingShell : IShell
{
    public List<string> Opened { get; } = [];
    public List<(string Title, string Body)> Notices { get; } = [];
    public bool Opens { get; set; } = true;

    public bool OpenUrl(string url)
    {
        Opened.Add(url);
        return Opens;
    }

    public void Notify(string title, string body) => Notices.Add((title, body));
}

namespace ToastCats.Engine.Hosting;

/// <summary>Remembers the addresses asked for; the headless host uses it.</summary>
public sealed class RecordingShell : IShell
{
    public List<string> Opened { get; } = [];
    public void OpenUrl(string url) { if (IShell.IsWebAddress(url)) Opened.Add(url); }
}

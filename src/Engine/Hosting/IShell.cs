namespace ToastCats.Engine.Hosting;

/// <summary>The world outside the game: the browser.</summary>
public interface IShell
{
    void OpenUrl(string url);
}

/// <summary>
/// Opens http and https addresses in the user's browser by starting the platform's
/// opener directly with the address as its only argument, never through a shell.
/// </summary>
public sealed class BrowserShell : IShell
{
    public void OpenUrl(string url)
    {
        if (!IsWebAddress(url))
        {
            Diagnostics.Log.Error($"Refused to open a non-web address: {url}");
            return;
        }
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var info = new System.Diagnostics.ProcessStartInfo(opener) { UseShellExecute = false };
            info.ArgumentList.Add(url);
            using var _ = System.Diagnostics.Process.Start(info);
        }
        catch (Exception e)
        {
            Diagnostics.Log.Error($"Could not open {url}: {e.Message}");
        }
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}

/// <summary>Remembers the addresses asked for; the headless host uses it.</summary>
public sealed class RecordingShell : IShell
{
    public List<string> Opened { get; } = [];
    public void OpenUrl(string url) { if (BrowserShell.IsWebAddress(url)) Opened.Add(url); }
}

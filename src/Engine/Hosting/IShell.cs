namespace ToastCats.Engine.Hosting;

/// <summary>The world outside the game: the browser and the desktop's notifications.</summary>
public interface IShell
{
    /// <summary>Hands the address to the system's opener; false when no opener could be started.</summary>
    bool OpenUrl(string url);

    /// <summary>Shows a notification on the desktop where the system offers one; otherwise nothing.</summary>
    void Notify(string title, string body);

    /// <summary>Only http and https addresses with a host are ever opened.</summary>
    static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}

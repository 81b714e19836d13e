using ToastCats.Engine.Hosting;

namespace ToastCats.Desktop;

/// <summary>
/// Opens http and https addresses in the user's browser by starting the platform's
/// opener directly with the address as its only argument, never through a shell; shows
/// notifications through notify-send on Linux desktops that have it.
/// </summary>
public sealed class BrowserShell : IShell
{
    public bool OpenUrl(string url)
    {
        if (!IShell.IsWebAddress(url))
        {
            Engine.Diagnostics.Log.Error($"Refused to open a non-web address: {url}");
            return true;
        }
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var info = new System.Diagnostics.ProcessStartInfo(opener) { UseShellExecute = false };
            info.ArgumentList.Add(url);
            using var _ = System.Diagnostics.Process.Start(info);
            return true;
        }
        catch (Exception e)
        {
            Engine.Diagnostics.Log.Error($"Could not open {url}: {e.Message}");
            return false;
        }
    }

    public void Notify(string title, string body)
    {
        if (!OperatingSystem.IsLinux() || !OnPath("notify-send")) return;
        try
        {
            var info = new System.Diagnostics.ProcessStartInfo("notify-send") { UseShellExecute = false };
            info.ArgumentList.Add("--app-name=Toast Cats");
            info.ArgumentList.Add("--");
            info.ArgumentList.Add(title);
            info.ArgumentList.Add(body);
            using var _ = System.Diagnostics.Process.Start(info);
        }
        catch (Exception e)
        {
            Engine.Diagnostics.Log.Error($"Could not show a desktop notification: {e.Message}");
        }
    }

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, program)));
}

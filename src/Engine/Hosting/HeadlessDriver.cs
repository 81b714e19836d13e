using System.Numerics;

namespace ToastCats.Engine.Hosting;

/// <summary>The game loop with nothing drawn, heard or read from devices.</summary>
public sealed class HeadlessDriver(GameHost host) : IFrameDriver
{
    public GameHost Host { get; } = host;

    public void RunFrame(Vector2 pointer, bool fire1Held, bool backPressed, string? key = null)
    {
        Host.Input.NextFrame(pointer, fire1Held, backPressed, key: key);
        Host.RunFrame(IFrameDriver.FrameTime);
    }

    // Nothing is drawn headless, so a script that takes screenshots in the window runs here unchanged.
    public bool TryScreenshot(string path, out string error)
    {
        Diagnostics.Log.Debug($"screenshot {Path.GetFileName(path)} skipped: nothing is drawn headless");
        error = "";
        return true;
    }
}

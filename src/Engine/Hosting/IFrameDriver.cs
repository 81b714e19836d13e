using System.Numerics;

namespace ToastCats.Engine.Hosting;

/// <summary>
/// Runs frames of a host with given input: the headless host, or the window when a script
/// drives it. Each frame is 1/60 s of game time, however long it takes to run.
/// </summary>
public interface IFrameDriver
{
    const double FrameTime = 1.0 / 60.0;

    GameHost Host { get; }
    void RunFrame(Vector2 pointer, bool fire1Held, bool backPressed);
    /// <summary>Writes the last drawn frame as PNG; false with a reason where nothing is drawn.</summary>
    bool TryScreenshot(string path, out string error);
}

/// <summary>The game loop with nothing drawn, heard or read from devices.</summary>
public sealed class HeadlessDriver(GameHost host) : IFrameDriver
{
    public GameHost Host { get; } = host;

    public void RunFrame(Vector2 pointer, bool fire1Held, bool backPressed)
    {
        Host.Input.NextFrame(pointer, fire1Held, backPressed);
        Host.RunFrame(IFrameDriver.FrameTime);
    }

    public bool TryScreenshot(string path, out string error)
    {
        error = "screenshots need the window (run without --headless)";
        return false;
    }
}

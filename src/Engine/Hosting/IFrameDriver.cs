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
    /// <param name="key">the key pressed in this frame (one of <see cref="Input.KeyNames"/>), or null</param>
    void RunFrame(Vector2 pointer, bool fire1Held, bool backPressed, string? key = null);
    /// <summary>Writes the current frame as PNG (where nothing is drawn, it does nothing); false with a reason when writing failed.</summary>
    bool TryScreenshot(string path, out string error);
    /// <summary>From here on, the frames' costs count under this name (where frames are not timed, it does nothing).</summary>
    void Measure(string section) { }
    /// <summary>Writes the drawing calls of the next frame to a file (where nothing is drawn, it does nothing).</summary>
    bool TryRecord(string path, out string error)
    {
        error = "";
        return true;
    }
    /// <summary>Gives the window a new size, as a player dragging its corner would (where there is no window, it does nothing).</summary>
    void Resize(int width, int height) { }
}

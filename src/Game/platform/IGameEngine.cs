namespace ToastCats.Game.Platform;

/// <summary>
/// What the game asks of the 2D engine beyond its scene objects and components
/// (those come from ToastCats.Engine directly): loading a scene by name, opening an
/// address in the browser, quitting.
/// </summary>
public interface IGameEngine
{
    void LoadScene(string name);
    /// <summary>False when the system has no program that opens it.</summary>
    bool OpenUrl(string url);
    void Quit();
}

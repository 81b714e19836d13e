namespace ToastCats.Game.Platform;

/// <summary>The game's two scenes, by the names the engine loads them by: the title over the shop, and the shop alone.</summary>
public static class SceneNames
{
    public const string StartScene = "StartScene";
    public const string MainScene = "MainScene";
}

namespace ToastCats.Engine.Rendering;

/// <summary>What the game asks of the drawing back end for photos: taking one of the world, and showing one again.</summary>
public interface ICamera
{
    /// <summary>
    /// Takes a photo of the world (the scene without its overlays) at the canvas's size, as it
    /// stands when this frame has run; <paramref name="done"/> runs on the main thread with it, or
    /// with null when none could be taken.
    /// </summary>
    void Take(Action<Photo?> done);

    /// <summary>Makes PNG bytes, already checked by <see cref="PngFile.Check"/>, the picture of this name.</summary>
    void Show(string name, byte[] png);

    /// <summary>The picture of this name is no longer needed.</summary>
    void Forget(string name);
}

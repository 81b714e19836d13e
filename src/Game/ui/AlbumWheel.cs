using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui;

/// <summary>The mouse wheel over the album's strip scrolls it a photo a notch.</summary>
public sealed class AlbumWheel : Component
{
    public required AlbumController album;

    public override void Update(float frameTime)
    {
        var input = Scene.Input;
        if (input.Wheel != 0 && Object.WorldRect.Contains(input.Pointer)) album.scroll(input.Wheel > 0 ? -1 : 1);
    }
}

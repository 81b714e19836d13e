using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>The camera's button on the wall, its flash and its notice; and which of the scene's objects a photo leaves out.</summary>
static class CameraView
{
    // What stands over the shop without being part of it, besides everything drawn from the material box up.
    static readonly string[] overlays =
    [
        "topBar", "expBarTrack", "expBarRect", "openShopBtn", "openBookBtn", "cameraBtn", "openSetupPanelBtn", "followBtn",
        "feverTimeBtn", "eyesBtn", "showBoxGameViewBtn", "eyesBoxObj", "feverCountdown", "openMaterialBtnObj", "makeFoodBtn",
        "reMakeBtn", "trashBtn", "pawPlaqueBtn",
    ];
    const int FirstPopupOrder = 50;

    public static CameraController Build(SceneObject root, SceneObject catParent, PlatformServices services)
    {
        var button = Layout.Pic(root, "cameraBtn", "icon_camera", 274, 186, 100, 100, order: 15);
        button.PreserveAspect = true;

        var flashObj = Layout.Box(root, "photoFlash", 360, 640, 720, 1280, Rgba.White, order: 126).Object;
        var flash = flashObj.Add(new CameraFlash { reduceMotion = services.ReduceMotion });
        flashObj.SetActive(false);

        // Room for a long folder's name told whole, with its copy's, in up to six lines of the least size that reads in the smallest window;
        // low on the floor, under the row of the bonus buttons' tags.
        var notice = Layout.Box(root, "photoNotice", 360, 1160, 660, 200, Layout.Ink.WithAlpha(0.92f), 36, order: 125).Object;
        var text = Layout.Text(notice, "photoNoticeText", "", 0, 0, 620, 196, 29, Layout.Cream);
        text.MaxLines = 6;
        text.MinSize = 29;
        text.LineSpacing = 1.15f;
        notice.SetActive(false);

        var camera = new CameraController(services) { catParent = catParent, noticeObj = notice, noticeText = text, flash = flash, shutter = GameSounds.Shutter };
        Layout.Tappable(button.Object, camera.takePhoto, heard: false); // the shutter is its sound
        return camera;
    }

    /// <summary>Marks what a photo leaves out: the buttons and bars over the shop, and every popup.</summary>
    public static void MarkOverlays(SceneObject root)
    {
        foreach (var child in root.Children)
            if (child.Order >= FirstPopupOrder) child.Overlay = true;
        foreach (var name in overlays)
            if (root.Scene.Find(name) is { } o) o.Overlay = true;
    }
}

using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;

namespace ToastCats.Game.Ui;

/// <summary>
/// Buttons pressed as a tap would press them, for the keys and the back key: only one that is
/// enabled and that nothing drawn over it covers, so they do nothing where a tap would do nothing.
/// </summary>
public static class ReachableButtons
{
    /// <summary>Presses the first button of these names a tap could reach now; false when there is none.</summary>
    public static bool PressFirst(Scene scene, params string[] names)
    {
        foreach (var name in names)
            foreach (var obj in scene.FindAll(name))
                if (Press(scene, obj)) return true;
        return false;
    }

    /// <summary>Presses the object's button when a tap could reach it; false when it cannot.</summary>
    public static bool Press(Scene scene, SceneObject obj)
    {
        if (obj.GetComponent<Button>() is not { Interactable: true } button || !scene.Pointer.IsUncovered(obj)) return false;
        button.Click();
        return true;
    }
}

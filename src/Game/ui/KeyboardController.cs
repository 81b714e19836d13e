using System.Numerics;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Serving;
using ToastCats.Game.Gameplay.Shop;

namespace ToastCats.Game.Ui;

/// <summary>
/// Plays the game from the keyboard (and a gamepad, which the window turns into keys). A key
/// presses the button of its name when a tap could reach it (shown and not covered by a popup),
/// so it goes through the same handlers as a tap and does nothing where a tap would do nothing.
/// The arrows and Enter move a focus ring through the buttons of whatever is open.
/// </summary>
public sealed class KeyboardController : Component
{
    // Enter with no ring shown presses the first of these a tap could reach: the step the screen waits for.
    static readonly string[] EnterPresses =
    [
        "startBtn", "closeNotiPopupBtn", "okBtn", "clickGameOverBtn", "submitImagePopupBtn", "hideCloudSavePopupBtn",
        "closeCloudEmptyBtn", "closeUpdatePopupBtn", "closeKeyHelpBtn", "clickTalkNextBtn", .. TalkController.TappedHintNames,
        "alertBoxObj", "makeFoodBtn",
    ];

    public required FocusRing focus;
    public required SceneObject keyHelpPanel;
    public required SceneObject myMaterialGrid;
    public required ScrollView mixScrollRect;
    public required ItemController items;
    public required DragFood dragPlate;
    public required SceneObject completeFoodObj;
    public required SceneObject catParent;

    public override void Update(float frameTime)
    {
        switch (Scene.Input.Key)
        {
            case null: return;
            case "f1" or "?": showKeyHelp(!keyHelpPanel.ActiveInHierarchy); break;
            case "ctrl+m": SoundController.instance?.toggleMute(); break;
            case "up": focus.Move(new Vector2(0, -1)); break;
            case "down": focus.Move(new Vector2(0, 1)); break;
            case "left": Sideways(-1); break;
            case "right": Sideways(1); break;
            case "enter": if (!focus.Press() && !Press(EnterPresses)) focus.ShowFirst(); break;
            case "b": Press("makeFoodBtn"); break;
            case "r": Press("reMakeBtn"); break;
            case "delete" or "backspace": Press("trashBtn"); break;
            case "tab": Press(items.shownTab == 2 ? "mixMainTabBtn" : "mixSideTabBtn"); break;
            case "space": if (!Press("touchBtnObj")) serve(); break;
            case "m": Press("openMaterialBtnObj"); break;
            case "s": Press("openShopBtn"); break;
            case "k": Press("openBookBtn"); break;
            case "g": Press("showBoxGameViewBtn"); break;
            case [>= '1' and <= '9'] digit: pickCell(digit[0] - '0'); break;
        }
        // After what the key pressed, so a reader of the log knows once it shows what the key did.
        Log.Debug($"key {Scene.Input.Key}");
    }

    public void showKeyHelp(bool show)
    {
        keyHelpPanel.SetActive(show);
        focus.Hide();
    }

    // On a slider the side arrows move its handle a tenth; elsewhere they move the ring.
    void Sideways(int sign)
    {
        if (focus.FocusedSlider is { } slider) slider.MoveBy(sign * 0.1f);
        else focus.Move(new Vector2(sign, 0));
    }

    bool Press(params string[] names) => ReachableButtons.PressFirst(Scene, names);

    /// <summary>The n-th cell of the material box, scrolled into view first, as a tap on it.</summary>
    void pickCell(int n)
    {
        if (n > myMaterialGrid.Children.Count) return;
        var cell = myMaterialGrid.Children[n - 1];
        if (cell.FindChild("selectMaterialBtn") is not { } select || !cell.ActiveInHierarchy) return;
        mixScrollRect.Reveal(cell);
        ReachableButtons.Press(Scene, select);
    }

    /// <summary>The finished toast goes onto the cat as a drag would take it.</summary>
    void serve()
    {
        if (!completeFoodObj.ActiveInHierarchy || !Scene.Pointer.IsUncovered(dragPlate.Object)) return;
        var guest = catParent.FindChild("catGuest");
        if (guest is null || !guest.ActiveInHierarchy) return;
        dragPlate.glideTo(guest.WorldRect.Center);
    }
}

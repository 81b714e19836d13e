using System.Numerics;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Hosting;

/// <summary>
/// Plays the game as a player would, frame by frame: moves the pointer to objects by
/// name, presses, drags and releases, presses the back key and other keys, waits.
/// </summary>
public sealed class PlayerInput(IFrameDriver driver)
{
    Vector2 pointer = new(-1, -1);
    bool held, backPending;
    string? keyPending;

    public IFrameDriver Driver { get; } = driver;
    public GameHost Host => Driver.Host;
    public Scene Scene => Host.Scene ?? throw new InvalidOperationException("no scene is loaded");

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    public void Wait(double seconds) => Frames((int)Math.Round(seconds / IFrameDriver.FrameTime));

    void Frame()
    {
        try
        {
            Driver.RunFrame(pointer, held, backPending, keyPending);
            // A scene built over frames (the window's) is waited for, so each step sees what it
            // would headless, where a scene is built in the frame it loads in.
            while (Host.Building is not null) Driver.RunFrame(pointer, held, false);
        }
        catch (Exception e) when (e is not GameCrashedException)
        {
            throw new GameCrashedException(e);
        }
        backPending = false;
        keyPending = null;
    }

    /// <summary>
    /// The shown object that a name or path end names. A name several objects share names the
    /// one of them that is shown (the title's language button and the settings' one, say).
    /// </summary>
    public SceneObject Visible(string name) => Scene.FindShown(name) ?? throw new InvalidOperationException($"'{name}' is hidden");

    public void MoveTo(Vector2 point) => pointer = point;

    /// <summary>
    /// Presses and releases on the object; fails when something drawn over it takes the press, or
    /// when the press reaches nothing: the object's centre is clipped away or off the canvas, or
    /// nothing there takes a press.
    /// </summary>
    public void Tap(string name) => Tap(Visible(name));

    /// <summary>Presses and releases on a shown object found by other means than its name (one of several alike).</summary>
    public void Tap(SceneObject target)
    {
        if (!target.ActiveInHierarchy) throw new InvalidOperationException($"'{target.Path}' is hidden");
        var centre = target.WorldRect.Center;
        if (ClipperOutside(target, centre) is { } clip)
            throw new InvalidOperationException(clip.GetComponent<Widgets.ScrollView>() is not null
                ? $"'{target.Path}' lies outside its scroll view '{clip.Path}'"
                : $"'{target.Path}' lies outside '{clip.Path}', which clips it");
        if (!Scene.Root.WorldRect.Contains(centre)) throw new InvalidOperationException($"'{target.Path}' lies off the screen");
        PressAt(target);
        var taker = Scene.Pointer.CapturedObject;
        Release();
        if (taker is not null && !IsWithin(taker, target))
            throw new InvalidOperationException($"the tap on '{target.Path}' landed on '{taker.Path}', which lies over it");
        if (taker is null && !target.SelfAndDescendants().Any(o => o.GetComponent<Input.IReadsPointer>() is not null))
            throw new InvalidOperationException($"the tap on '{target.Path}' reached nothing: no object there takes a press");
    }

    // The nearest ancestor that clips its children and leaves the point out.
    static SceneObject? ClipperOutside(SceneObject target, Vector2 point)
    {
        for (var o = target.Parent; o is not null; o = o.Parent)
            if (o.ClipsChildren && o.Components.Any(c => c is Rendering.IClipChildren && c.Enabled) && !o.WorldRect.Contains(point)) return o;
        return null;
    }

    /// <summary>True when a press on the object's centre would reach it: on the screen, not clipped away, and nothing drawn over it takes it first.</summary>
    public bool Reaches(SceneObject target) => Scene.Pointer.IsUncovered(target, out var hit) && hit is not null;

    static bool IsWithin(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    /// <summary>Moves over the object's centre and holds the button down (one frame runs).</summary>
    public void Press(string name) => PressAt(Visible(name));

    void PressAt(SceneObject target)
    {
        pointer = target.WorldRect.Center;
        if (held) { held = false; Frame(); }
        // Right after a tap that closed a popup a press would count as its second click: wait as a player's hand would.
        while (Scene.Pointer.IgnoresPress(pointer)) Frame();
        held = true;
        Frame();
    }

    public void Release()
    {
        held = false;
        Frame();
    }

    /// <summary>Press on one object, move over several frames onto another, release.</summary>
    public void Drag(string from, string to, int steps = 24)
    {
        Press(from);
        var start = pointer;
        var end = Visible(to).WorldRect.Center;
        for (int i = 1; i <= steps; i++)
        {
            pointer = Vector2.Lerp(start, end, i / (float)steps);
            Frame();
        }
        Release();
    }

    public void Back()
    {
        backPending = true;
        Frame();
    }

    /// <summary>Presses a key for one frame.</summary>
    public void Key(string name)
    {
        keyPending = Input.KeyNames.Check(name);
        Frame();
    }
}

using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui;

/// <summary>
/// The popups the game raises by itself (the level-up, a quest done, the review request, the
/// game over) take turns: one shows, the next when it has closed, in the order they were
/// raised; the game over goes before all of them. Whatever acts on the top popup (the back
/// key) asks <see cref="shown"/>: the quest banner is one of them, though it holds nothing
/// else back, while the others wait for their answer behind a backdrop.
/// </summary>
public sealed class PopupQueue : Component
{
    readonly List<(SceneObject popup, Action? show, bool waits)> waiting = [];
    (SceneObject popup, Action? show, bool waits)? current;

    /// <summary>The raised popup on the screen now, or null.</summary>
    public SceneObject? shown => current is { } c && c.popup.ActiveInHierarchy ? c.popup : null;

    /// <summary>True while the popup shown waits for its answer (all but the quest banner).</summary>
    public bool awaitsAnswer => shown is not null && current!.Value.waits;

    /// <summary>Shows the popup now when none of the raised ones is up, else after those before it; show runs as it appears.</summary>
    public void raise(SceneObject popup, Action? show = null, bool waits = true)
    {
        waiting.Add((popup, show, waits));
        if (shown is null) showNext();
    }

    /// <summary>Shows the popup at once; the one it puts aside comes back first after it.</summary>
    public void raiseFirst(SceneObject popup, Action? show = null)
    {
        if (shown is not null && current is { } aside)
        {
            aside.popup.SetActive(false);
            waiting.Insert(0, aside);
        }
        waiting.Insert(0, (popup, show, true));
        showNext();
    }

    public override void Update(float frameTime)
    {
        if (shown is null && waiting.Count > 0) showNext();
    }

    void showNext()
    {
        current = waiting[0];
        waiting.RemoveAt(0);
        current.Value.popup.SetActive(true);
        current.Value.show?.Invoke();
    }
}

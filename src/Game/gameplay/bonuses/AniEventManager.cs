using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game.Gameplay.Bonuses;

/// <summary>
/// Relays the events placed on its object's animations: each event name calls the
/// operation of that name, which hides the object or raises the event of that name.
/// </summary>
public sealed class AniEventManager : Component
{
    public override void Awake() => GetComponent<Animator>()!.EventFired += relay;

    void relay(string name)
    {
        switch (name)
        {
            case "endFeverAlert": endFeverAlert(); break;
            case Events.endBoxCatEvent:
            case Events.endOutBoxEvent:
            case Events.endShowBoxEvent:
            case Events.inBoxCatEvent:
            case Events.outBoxGameViewEvent:
                EventManager.TriggerEvent(name);
                break;
        }
    }

    public void endFeverAlert() => Object.SetActive(false);
}

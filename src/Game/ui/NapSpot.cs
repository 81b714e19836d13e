using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Serving;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>
/// The rug in front of the counter, where the player's best friend among the owned cats sleeps,
/// unless it is the one at the counter: a player with one cat sees it only at the counter, and a
/// sleeper that comes to the counter leaves the rug at once (one cat is never in two places).
/// When another cat takes the spot the sleeper fades across; a tap makes it stir and purr.
/// </summary>
public sealed class NapSpot : Component
{
    const float FadeTime = 0.3f;
    public required Image napCat;
    public required SceneObject napZ;
    // Where the guests stand: looked in each frame there is no guest, so not the whole scene.
    public required SceneObject catParent;
    public AudioClip? purrSource;
    public bool reduceMotion;
    CatGuest? guest;
    int shown;
    float fade = 1;

    static App app => App.getInstance();

    public override void Update(float frameTime)
    {
        // A guest that has left may linger hidden a moment before it goes: the one standing now counts.
        if (guest is null || guest.Object.IsDestroyed || !guest.IsActiveAndEnabled) guest = Guest();
        int guestId = guest?.id ?? 0;
        // Between two guests the sleeper sleeps on: the one to come may be it, and a cat would
        // lie down only to get up again.
        int wanted = guestId == 0 && shown > 0 && app.my_cats.Count > 1 ? shown : Sleeper(guestId);
        if (wanted != shown)
        {
            // Fades out, then the new sleeper fades in; the guest itself is gone from the rug at once.
            fade = reduceMotion || shown == guestId ? 0 : MathF.Max(0, fade - frameTime / FadeTime);
            if (fade <= 0)
            {
                shown = wanted;
                napCat.Picture = shown > 0 ? $"catnap{shown}" : null;
                napZ.SetActive(shown > 0);
            }
        }
        else fade = reduceMotion ? 1 : MathF.Min(1, fade + frameTime / FadeTime);
        napCat.Object.Alpha = fade;
    }

    CatGuest? Guest()
    {
        var standing = catParent.Children;
        for (int i = 0; i < standing.Count; i++)
            if (standing[i].ActiveInHierarchy && standing[i].GetComponent<CatGuest>() is { IsActiveAndEnabled: true } found) return found;
        return null;
    }

    /// <summary>The owned cat with the most friendship, earliest owned first, other than the guest; none for a player with one cat, who is the guest to come.</summary>
    static int Sleeper(int guestId)
    {
        if (app.my_cats.Count < 2) return 0;
        int best = 0, most = -1;
        foreach (var cat in app.my_cats)
            if (cat.id != guestId && cat.friendsy > most) (best, most) = (cat.id, cat.friendsy);
        return best;
    }

    /// <summary>A tap: the sleeper stirs and purrs.</summary>
    public void stir()
    {
        if (shown == 0) return;
        SoundController.instance?.play(purrSource);
        napCat.Object.GetComponent<Bump>()?.play();
    }
}

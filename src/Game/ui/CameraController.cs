using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Serving;
using ToastCats.Game.Platform;

namespace ToastCats.Game.Ui;

/// <summary>
/// The camera on the wall: a tap takes a photo of the shop as it stands (the engine leaves the
/// buttons and popups out), with the shutter's sound and a flash, into the album of the cat at
/// the counter, or of the shop when none is there. One photo at a time; a full album is told,
/// not added to. A notice says where the photo went, in the player's language.
/// </summary>
public sealed class CameraController(PlatformServices services) : Component
{
    public required SceneObject catParent, noticeObj;
    public required Label noticeText;
    public required CameraFlash flash;
    public Engine.Audio.AudioClip? shutter;
    /// <summary>Seconds a notice stays.</summary>
    public const float NoticeTime = 4;
    bool busy;
    float noticeLeft;

    /// <summary>The id of the cat at the counter, 0 when none is.</summary>
    public int CatAtCounter()
    {
        foreach (var child in catParent.Children)
            if (!child.IsDestroyed && child.GetComponent<CatGuest>() is { } guest) return guest.id;
        return 0;
    }

    public void takePhoto()
    {
        if (busy) return;
        int cat = CatAtCounter();
        if (services.Album.IsFull(cat))
        {
            Tell("album-full", State.Album.MaxPerCat.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        busy = true;
        SoundController.instance?.play(shutter);
        flash.Fire();
        services.Camera.Take(photo =>
        {
            if (photo is null)
            {
                busy = false;
                Tell("photo-failed");
                return;
            }
            services.Photos.Save(photo, services.Clock.Now, saved => Kept(cat, saved));
        });
    }

    void Kept(int cat, PhotoStore.Saved? saved)
    {
        busy = false;
        if (saved is null)
        {
            Tell("photo-failed");
            return;
        }
        services.Album.photos.Add(new State.AlbumPhoto { file = saved.File, cat = cat });
        services.Photos.SaveIndex(services.Album);
        if (saved.Copy is null) Tell("photo-saved", saved.Path);
        else Tell("photo-saved-copy", saved.Path, saved.Copy);
    }

    void Tell(string key, string first = "", string second = "")
    {
        services.Strings.RequestText("LocaleData", key).OnCompleted(r =>
        {
            if (noticeText.Object.IsDestroyed) return;
            noticeText.Text = (r.Value ?? key).Replace("{0}", first, StringComparison.Ordinal).Replace("{1}", second, StringComparison.Ordinal);
            noticeObj.SetActive(true);
            noticeLeft = NoticeTime;
        });
    }

    public override void Update(float frameTime)
    {
        if (noticeLeft <= 0) return;
        noticeLeft -= frameTime;
        if (noticeLeft <= 0) noticeObj.SetActive(false);
    }
}

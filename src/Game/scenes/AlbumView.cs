using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>
/// A cat's album on its page in the book: a strip of its photos under the favourites, scrolled by
/// its arrows or the wheel; the shop's own album, opened from the book, the same way; a photo
/// tapped shows large over either, where it can be starred as the best or deleted after a confirm.
/// </summary>
static class AlbumView
{
    public const int Slots = 5;

    public static AlbumController Build(SceneObject root, Image catFaceImg, PlatformServices services)
    {
        var (pageStrip, pageThumbs, pagePrev, pageNext) = Strip(root.Scene.FindUnique("bookPage"), "album", 406, services);

        // The shop's own album opens from the book, beside its title, and lies where a cat's page would.
        var book = root.Scene.FindUnique("bookPanel");
        var open = Layout.Pic(book, "shopAlbumBtn", "icon_camera", 270, -500, 84, 84).Object;
        var (shopPanel, shopCard) = Layout.Popup(root, "shopAlbumPanel", 670, 620, 1000, order: 73);
        Layout.Text(shopCard, "shopAlbumTitle", "", 0, -430, 520, 64, 40, Layout.Rose).Local(services, "ui-shop-album");
        var best = Layout.Pic(shopCard, "shopBestImg", null, 0, -90, 340, 560);
        best.PreserveAspect = true;
        var (shopStrip, shopThumbs, shopPrev, shopNext) = Strip(shopCard, "shopAlbum", 276, services);
        var closeShop = Layout.TextButton(shopCard, "closeShopAlbumBtn", 0, 420, 260, 84, Layout.Mint, "ui-close", 34, services);

        // The large photo lies over the page; its confirm over it.
        var (view, card) = Layout.Popup(root, "photoView", 640, 600, 1000, order: 75);
        var large = Layout.Pic(card, "photoLarge", null, 0, -70, 450, 800);
        large.PreserveAspect = true;
        var starMark = Layout.Pic(card, "photoStarMark", "photo_star", 190, -430, 64, 64).Object;
        var star = Layout.TextButton(card, "photoStarBtn", -190, 420, 180, 84, Layout.Peach, "ui-photo-star", 29, services);
        var delete = Layout.TextButton(card, "photoDeleteBtn", 0, 420, 180, 84, Layout.Rose, "ui-delete", 30, services);
        var close = Layout.TextButton(card, "photoCloseBtn", 190, 420, 180, 84, Layout.Mint, "ui-close", 30, services);

        var (confirm, confirmCard) = Layout.Popup(root, "photoDeleteConfirm", 640, 520, 320, order: 77);
        Layout.Text(confirmCard, "photoDeleteText", "", 0, -60, 460, 120, 32, Layout.Ink).Local(services, "photo-delete-ask");
        var ok = Layout.TextButton(confirmCard, "photoDeleteOkBtn", -120, 90, 200, 84, Layout.Rose, "ui-delete", 30, services);
        var cancel = Layout.TextButton(confirmCard, "photoDeleteCancelBtn", 120, 90, 200, 84, Layout.Mint, "ui-cancel", 30, services);

        var album = new AlbumController(services)
        {
            catFaceImg = catFaceImg,
            shopBestImg = best,
            pageStrip = pageStrip,
            shopStrip = shopStrip,
            shopAlbumPanel = shopPanel,
            pageThumbs = pageThumbs,
            shopThumbs = shopThumbs,
            photoView = view,
            photoLarge = large,
            photoStarMark = starMark,
            photoDeleteConfirm = confirm,
        };
        foreach (var (strip, thumbs, prev, next) in new[] { (pageStrip, pageThumbs, pagePrev, pageNext), (shopStrip, shopThumbs, shopPrev, shopNext) })
        {
            strip.Add(new AlbumWheel { album = album });
            for (int n = 0; n < Slots; n++)
            {
                int slot = n;
                Layout.Tappable(thumbs[n].Object.Parent!, () => album.showPhoto(slot));
            }
            Tapped(prev, () => album.scroll(-1));
            Tapped(next, () => album.scroll(1));
        }
        Tapped(open, album.openShopAlbum);
        Tapped(closeShop, album.closeShopAlbum);
        Tapped(star, album.starPhoto);
        Tapped(delete, () => album.askDelete(true));
        Tapped(close, album.closePhoto);
        Tapped(ok, album.deletePhoto);
        Tapped(cancel, () => album.askDelete(false));
        return album;
    }

    // A strip of five thumbnails between its arrows, hidden until it has a photo to show.
    static (SceneObject Strip, Image[] Thumbs, SceneObject Prev, SceneObject Next) Strip(SceneObject parent, string name, float y, PlatformServices services)
    {
        var strip = Layout.Box(parent, name + "Strip", 0, y, 600, 104, Layout.Paper, 22).Object;
        var thumbs = new Image[Slots];
        for (int n = 0; n < Slots; n++)
        {
            var slot = Layout.Box(strip, $"{name}Thumb{n + 1}", (n - 2) * 96, 0, 60, 100, Layout.Cream, 8).Object;
            thumbs[n] = Layout.Pic(slot, "albumThumbImg", null, 0, 0, 54, 96);
            thumbs[n].PreserveAspect = true;
        }
        var prev = Layout.TextButton(strip, name + "PrevBtn", -272, 0, 48, 88, Layout.Mint, "", 30, services);
        Layout.Text(prev, "arrow", "<", 0, -3, 40, 60, 34, Layout.Cream);
        var next = Layout.TextButton(strip, name + "NextBtn", 272, 0, 48, 88, Layout.Mint, "", 30, services);
        Layout.Text(next, "arrow", ">", 0, -3, 40, 60, 34, Layout.Cream);
        strip.SetActive(false);
        return (strip, thumbs, prev, next);
    }

    static void Tapped(SceneObject button, Action act) => Layout.Tappable(button, () =>
    {
        SoundController.instance?.play(GameSounds.Touch);
        act();
    });
}

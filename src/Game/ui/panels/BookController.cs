using System.Globalization;
using System.Numerics;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui.Panels;

/// <summary>The cat book and the page of one cat.</summary>
public sealed class BookController(PlatformServices services)
{
    public required SceneObject bookPanel;
    public required SceneObject bookInfoPopup;
    public required Image catFaceImg;
    public required Label catNameText, catMemoText, catVisitText;
    /// <summary>The friendship bar: its width is the score, 176 at 100.</summary>
    public required SceneObject friendsyMask;
    /// <summary>Three favourite toasts, each as its bread, first topping and second topping.</summary>
    public required Image[][] likes;

    const float LikeSpacing = 200;

    static App app => App.getInstance();

    public void openBook() => bookPanel.SetActive(true);

    /// <summary>
    /// The page of the chosen cat as it is now: the name and memo of its id in the language chosen (a save
    /// keeps the Korean ones it was made with), the first three favourites as toasts, each on its plate.
    /// </summary>
    public void openBookInfo()
    {
        var cat = app.select_book_cat;
        if (cat is null) return;
        bookInfoPopup.SetActive(true);
        catFaceImg.Picture = cat.face_sprite_name;
        app.setStrText(services.Strings, catNameText, $"cat{cat.id}-name", "", "");
        app.setStrText(services.Strings, catMemoText, $"cat{cat.id}-memo", "", "");
        catVisitText.Text = cat.total_visit.ToString(CultureInfo.InvariantCulture);
        friendsyMask.Size = new Vector2(cat.friendsy * 176 / 100, 33);
        int shown = Math.Min(cat.like_finish_foods.Count, likes.Length);
        for (int n = 0; n < likes.Length; n++)
        {
            var like = n < shown ? cat.like_finish_foods[n] : null;
            // A toast on its plate for each favourite, the row centred on the page; no empty plate.
            var toast = likes[n][0].Object.Parent!;
            toast.SetActive(like is not null);
            toast.Position = toast.Position with { X = (n - (shown - 1) / 2f) * LikeSpacing };
            Show(likes[n][0], like?.m ?? 0);
            Show(likes[n][1], like?.t1 ?? 0);
            Show(likes[n][2], like?.t2 ?? 0);
            ToastLayers.PlaceFirstTopping(likes[n][0], likes[n][1], likes[n][2], like?.t2 > 0);
        }
    }

    // Every icon is set, to a picture or to none, so nothing of the page shown before stays.
    static void Show(Image icon, int foodId) => icon.Picture = foodId > 0 ? app.getFoodItem(foodId)?.sprite_name : null;

    public void closeBookInfo() => bookInfoPopup.SetActive(false);
}

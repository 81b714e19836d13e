using System.Globalization;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>
/// The keepsakes the cats leave: the book's shelf of all 21 (those not given yet as silhouettes), the
/// keepsake on a cat's page, and the keepsake flying from the counter to the book's button when it is given.
/// </summary>
public sealed class KeepsakeShelf(PlatformServices services) : Component
{
    /// <summary>How a keepsake not given yet shows: its shape, dark and faint.</summary>
    public static readonly Rgba Silhouette = Rgba.Hex("#3b2a2066");

    public required SceneObject keepsakeShelf;
    /// <summary>The shelf's places, for cats 1 to 21.</summary>
    public required Image[] slots;
    public required Label shelfNameText, shelfMemoText, shelfCountText;
    public required Image keepsakeImg;
    public required Label keepsakeNameText, keepsakeText;
    public required ObjectTemplate flyingKeepsake;
    public required SceneObject flyFrom;
    public AudioClip? touchSource, landSource;

    static App app => App.getInstance();

    public override void Awake()
    {
        EventManager.StartListening(Events.completeLoadData, refreshShelf);
        EventManager.StartListening(Events.getKeepsake, getKeepsake);
        EventManager.StartListening(Events.openBookInfo, showOnPage);
    }

    public void openShelf()
    {
        SoundController.instance?.play(touchSource);
        refreshShelf();
        shelfNameText.Text = "";
        app.setStrText(services.Strings, shelfMemoText, app.my_keepsakes.Count > 0 ? "ui-keepsakes-tap" : "ui-keepsakes-none", "", "");
        keepsakeShelf.SetActive(true);
    }

    public void closeShelf()
    {
        SoundController.instance?.play(touchSource);
        keepsakeShelf.SetActive(false);
    }

    /// <summary>A tap on a place of the shelf: the keepsake's name and words, or who has yet to leave it.</summary>
    public void showSlot(int catId)
    {
        SoundController.instance?.play(touchSource);
        if (!app.my_keepsakes.Contains(catId))
        {
            shelfNameText.Text = "?";
            app.setStrText(services.Strings, shelfMemoText, "ui-keepsakes-unknown", "", "");
            return;
        }
        app.setStrText(services.Strings, shelfNameText, $"keepsake{catId}-name", "", "");
        app.setStrText(services.Strings, shelfMemoText, $"keepsake{catId}-text", "", "");
    }

    void refreshShelf()
    {
        for (int n = 0; n < slots.Length; n++)
            slots[n].Tint = app.my_keepsakes.Contains(n + 1) ? Rgba.White : Silhouette;
        shelfCountText.Text = string.Create(CultureInfo.InvariantCulture, $"{app.my_keepsakes.Count} / {slots.Length}");
    }

    void getKeepsake()
    {
        refreshShelf();
        int catId = app.my_keepsakes[^1];
        var icon = Scene.Instantiate(flyingKeepsake, flyFrom);
        icon.GetComponent<Image>()!.Picture = $"keepsake{catId}";
    }

    // The page of the cat chosen in the book (the hub has just filled the rest of it).
    void showOnPage()
    {
        var cat = app.select_book_cat;
        bool has = cat is not null && app.my_keepsakes.Contains(cat.id);
        keepsakeImg.Object.SetActive(has);
        keepsakeNameText.Text = "";
        keepsakeText.Text = "";
        if (!has) return;
        keepsakeImg.Picture = $"keepsake{cat!.id}";
        app.setStrText(services.Strings, keepsakeNameText, $"keepsake{cat.id}-name", "", "");
        app.setStrText(services.Strings, keepsakeText, $"keepsake{cat.id}-text", "", "");
    }
}

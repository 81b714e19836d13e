using System.Numerics;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>Small helpers that keep the scene layouts short. Positions are of the object's centre, relative to its parent's.</summary>
static class Layout
{
    // Cream text stands on peach, mint and rose, and ink and rose text on cream: each pair
    // keeps a contrast of at least 4.5:1 (a test holds every label to it).
    public static readonly Rgba Ink = Rgba.Hex("#5a3b2c");
    public static readonly Rgba Cream = Rgba.Hex("#fff6e8");
    public static readonly Rgba Paper = Rgba.Hex("#efe0c8");
    public static readonly Rgba Peach = Rgba.Hex("#b34d25");
    public static readonly Rgba Mint = Rgba.Hex("#287560");
    public static readonly Rgba Rose = Rgba.Hex("#b53a55");
    public static readonly Rgba Dim = Rgba.Hex("#2a1a12a0");

    public static SceneObject Obj(SceneObject parent, string name, float x, float y, float w, float h, int order = 0)
    {
        var o = parent.Scene.Create(name, parent);
        o.Position = new Vector2(x, y);
        o.Size = new Vector2(w, h);
        o.Order = order;
        return o;
    }

    public static Image Pic(SceneObject parent, string name, string? picture, float x, float y, float w, float h, int order = 0) =>
        Obj(parent, name, x, y, w, h, order).Add(new Image(picture));

    public static Label Text(SceneObject parent, string name, string text, float x, float y, float w, float h, float size, Rgba? color = null, TextAlign align = TextAlign.Center)
    {
        var label = Obj(parent, name, x, y, w, h).Add(new Label(text, size) { Align = align });
        if (color is { } c) label.Color = c;
        return label;
    }

    public static Panel Box(SceneObject parent, string name, float x, float y, float w, float h, Rgba color, float radius = 0, int order = 0) =>
        Obj(parent, name, x, y, w, h, order).Add(new Panel(color, radius));

    /// <summary>A rounded button with a text, calling a handler of its own button controller.</summary>
    public static SceneObject MenuButton(SceneObject parent, string name, float x, float y, float w, float h, Rgba color, string text, float textSize,
        Func<MenuBtnController, Action> handler, PlatformServices services, Engine.Audio.AudioClip? touch = null)
    {
        var o = TextButton(parent, name, x, y, w, h, color, text, textSize, services);
        Attach(o, handler, services, touch);
        return o;
    }

    /// <summary>The look of a rounded button with a text; the scene connects its tap (<see cref="Tappable"/>).</summary>
    public static SceneObject TextButton(SceneObject parent, string name, float x, float y, float w, float h, Rgba color, string text, float textSize,
        PlatformServices services)
    {
        var o = Obj(parent, name, x, y, w, h);
        o.Add(new Panel(Shade(color), h / 2));
        Box(o, "face", 0, -3, w - 6, h - 9, color, (h - 9) / 2);
        if (text.Length > 0) Text(o, "label", "", 0, -3, w - 16, h - 9, textSize, Cream).Local(services, text);
        return o;
    }

    /// <summary>A picture that works as a button through its own button controller.</summary>
    public static SceneObject PictureButton(SceneObject parent, string name, string picture, float x, float y, float w, float h,
        Func<MenuBtnController, Action> handler, PlatformServices services, Engine.Audio.AudioClip? touch = null)
    {
        var o = Obj(parent, name, x, y, w, h);
        o.Add(new Image(picture) { PreserveAspect = true });
        Attach(o, handler, services, touch);
        return o;
    }

    static void Attach(SceneObject o, Func<MenuBtnController, Action> handler, PlatformServices services, Engine.Audio.AudioClip? touch)
    {
        var menu = o.Add(new MenuBtnController(services) { touchSource = touch });
        o.Add(new Button(() => handler(menu)()));
    }

    /// <summary>
    /// A popup over the whole canvas: a dimmed backdrop that takes every press, and a cream card
    /// that pops in, centred. Returned hidden; the card is where its contents go.
    /// </summary>
    public static (SceneObject Popup, SceneObject Card) Popup(SceneObject root, string name, float cardY, float w, float h, int order)
    {
        var popup = Obj(root, name, 360, 640, 720, 1280, order);
        popup.Add(new Panel(Dim) { BlocksPointer = true });
        var card = Obj(popup, name + "Card", 0, cardY - 640, w, h);
        card.Add(new Panel(Cream, 44) { BlocksPointer = true });
        card.Add(new PopOnShow());
        popup.SetActive(false);
        return (popup, card);
    }

    /// <summary>
    /// Makes any object tappable, calling the action. A tap is heard: the touch sound, unless the
    /// action plays a sound of its own (<paramref name="heard"/> false).
    /// </summary>
    public static SceneObject Tappable(SceneObject o, Action onTap, bool heard = true)
    {
        o.Add(new Button(heard ? () => { SoundController.instance?.play(GameSounds.Touch); onTap(); } : onTap));
        return o;
    }

    /// <summary>Fills a label with the text of a string-table key, in the selected language.</summary>
    public static Label Local(this Label label, PlatformServices services, string key)
    {
        services.Strings.RequestText("LocaleData", key).OnCompleted(r => label.Text = r.Value ?? key);
        return label;
    }

    public static Rgba Shade(Rgba c) => new((byte)(c.R * 0.78f), (byte)(c.G * 0.72f), (byte)(c.B * 0.72f), c.A);
}

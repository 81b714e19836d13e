/*
 * Runs the game headless and searches its live scenes for gaps the compiler cannot see.
 * AssertWired puts two queries to whichever scene stands at that moment, so a test first has to
 * bring the scene and its objects on stage. Both queries return readable lines, which the failed
 * assertion prints. The last test looks up the catalogues' names directly, with no scene object
 * that shows them.
 */
using System.Reflection;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Scenes;

/// <summary>
/// Both scenes come out of their builders fully wired: no reference a component declares
/// as always set is missing, and every picture a scene or a catalogue names exists.
/// </summary>
public class SceneWiringTests
{
    /// <summary>
    /// The context keeps what it has read of the annotations and is not thread-safe; xUnit runs the
    /// tests of one class in turn, so they can share it.
    /// </summary>
    static readonly NullabilityInfoContext Nullability = new();

    // The components' fields of reference type that are declared non-nullable yet hold nothing.
    static IEnumerable<string> Unset(Scene scene) =>
        from c in scene.AllComponents
        let type = c.GetType()
        from f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        where !f.FieldType.IsValueType && !f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))
              && Nullability.Create(f).WriteState == NullabilityState.NotNull && f.GetValue(c) is null
        select $"{c.Object.Path}: {type.Name}.{f.Name}";

    /// <summary>
    /// An image that asks for no picture has a null name and is passed over.
    /// </summary>
    static IEnumerable<string> MissingPictures(Scene scene) =>
        from c in scene.AllComponents.OfType<Image>()
        where c.RequestedPicture is { } name && !scene.Host.Pictures.Has(name)
        select $"{c.Object.Path}: {c.RequestedPicture}";

    static void AssertWired(HeadlessGame game)
    {
        Assert.Empty(Unset(game.Scene));
        Assert.Empty(MissingPictures(game.Scene));
    }

    [Fact]
    public void The_start_scene_and_the_main_scene_are_fully_wired_on_a_new_game()
    {
        using var game = new HeadlessGame();
        game.UntilShown("startBtn");
        AssertWired(game);
        game.Player.Tap("startBtn");
        game.Frames(3);
        Assert.Equal("MainScene", game.Scene.Name);
        AssertWired(game);
    }

    [Fact]
    public void A_returning_players_shop_with_its_guest_is_fully_wired()
    {
        using var shop = new ReturningGame();
        // Without the guest on stage, the check below would pass without ever looking at it.
        Assert.True(shop.Shown("catGuest"));
        AssertWired(shop.Game);
    }

    [Fact]
    public void Every_picture_a_food_cat_or_shop_row_names_exists()
    {
        using var game = new HeadlessGame();
        game.Frames(2);
        var pictures = game.Host.Pictures;
        var app = game.App;
        var named = app.all_foods.SelectMany(f => new[] { f.sprite_name, f.full_sprite_name, f.thumb_sprite_name })
            .Concat(app.all_cats.SelectMany(c => new[] { c.sprite_name, c.face_sprite_name }))
            .Concat(app.all_shop_items.Select(s => s.sprite_name));
        // Joined into one string, so that a failure prints the missing names, once apiece.
        Assert.Equal("", string.Join(" ", named.Where(n => !pictures.Has(n)).Distinct()));
    }
}

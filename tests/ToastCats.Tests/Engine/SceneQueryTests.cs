/*
 * Exercises how scenes copy templates and answer questions about objects by name. Most tests build
 * the small tree from Shop, run one frame through TinyHost, then change the tree and ask again, so
 * each checks that lookups follow the change. A query is a name or the tail of a slash-separated
 * path. Several expectations rest on the exact shape of that tree, above all on its two objects
 * named "b".
 */
using System.Numerics;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;

namespace ToastCats.Tests.Engine;

/// <summary>Template copies and looking objects up by name.</summary>
public class SceneQueryTests
{
    [Fact]
    public void Instantiate_copies_a_template_at_the_parents_pivot_with_its_children_and_components()
    {
        var log = new List<string>();
        // The callback fills in each copy on its own, so a copy gets a fresh Probe and label
        // child. The shared log collects the hooks of both copies.
        var toast = new ObjectTemplate("toast", o =>
        {
            o.Size = new Vector2(80, 40);
            o.Add(new Probe("toast", log));
            var label = o.Scene.Create("label", o);
            label.Position = new Vector2(10, -5);
            label.Add(new Label("hot"));
        });
        SceneObject tray = null!;
        var game = new TinyHost(scene =>
        {
            var shelf = scene.Create("shelf");
            shelf.Position = new Vector2(100, 200);
            // The scale of 2 reaches everything below the shelf. The tray lands at (100, 200) + 2
            // * (30, 40) = (160, 280), and a label offset of (10, -5) becomes (20, -10) in world
            // units.
            shelf.Scale = new Vector2(2, 2);
            tray = scene.Create("tray", shelf);
            tray.Position = new Vector2(30, 40);
            tray.Size = new Vector2(300, 300);
            tray.Pivot = Vector2.Zero;
        });
        game.Frame();

        var first = game.Scene.Instantiate(toast, tray);
        var second = game.Scene.Instantiate(toast, tray);
        // Only the first copy is changed. The second must still read "hot" below, which shows that
        // the two share no label.
        first.FindChild("label")!.GetComponent<Label>()!.Text = "burnt";

        Assert.Equal("shelf/tray/toast", first.Path);
        Assert.Same(tray, first.Parent);
        Assert.Equal(new Vector2(160, 280), first.WorldPosition);
        Assert.Equal(new Vector2(160, 280) + new Vector2(20, -10), first.FindChild("label")!.WorldPosition);
        Assert.Equal(new Vector2(80, 40), first.Size);
        Assert.NotSame(first.GetComponent<Probe>(), second.GetComponent<Probe>());
        Assert.Equal("hot", second.FindChild("label")!.GetComponent<Label>()!.Text);
        // Awake and OnEnabled run inside Instantiate, still on frame 1. No frame follows, so
        // neither Start nor Update may appear in the log.
        Assert.Equal(["toast.Awake@1", "toast.OnEnabled@1", "toast.Awake@1", "toast.OnEnabled@1"], log);
        Assert.Equal(2, game.Scene.FindAll("tray/toast").Count);
    }

    /// <summary>
    /// Builds shelf/a/b, shelf/c/b, the inactive shelf/c/hidden and a root object d. The name "b"
    /// is ambiguous until a parent is given or one branch goes, so adding or renaming objects here
    /// changes what several tests expect.
    /// </summary>
    static TinyHost Shop() => new(scene =>
    {
        var shelf = scene.Create("shelf");
        var a = scene.Create("a", shelf);
        scene.Create("b", a);
        var c = scene.Create("c", shelf);
        scene.Create("b", c);
        scene.Create("hidden", c).Active = false;
        scene.Create("d");
    });

    /// <summary>
    /// "a/b" picks one of the two b objects by its parent, and "hidden" shows that an inactive
    /// object is still found.
    /// </summary>
    [Theory]
    [InlineData("d", "d")]
    [InlineData("a/b", "shelf/a/b")]
    [InlineData("shelf/c/b", "shelf/c/b")]
    [InlineData("hidden", "shelf/c/hidden")]
    [InlineData("shelf", "shelf")]
    public void FindUnique_takes_a_name_or_the_end_of_a_path(string query, string path)
    {
        var game = Shop();
        game.Frame();
        Assert.Equal(path, game.Scene.FindUnique(query).Path);
    }

    /// <summary>
    /// "x/b" fails although objects named b exist, because every part of the query has to match.
    /// The ambiguous case lists the full paths in tree order.
    /// </summary>
    [Theory]
    [InlineData("zz", "no object named 'zz' in scene S")]
    [InlineData("x/b", "no object named 'x/b' in scene S")]
    [InlineData("b", "'b' names 2 objects: shelf/a/b, shelf/c/b")]
    public void FindUnique_fails_clearly_for_unknown_and_ambiguous_names(string query, string message)
    {
        var game = Shop();
        game.Frame();
        var e = Record.Exception(() => game.Scene.FindUnique(query));
        // The expected type is read off the message: texts that start with "no" belong to the
        // unknown names, the other to the ambiguous one. A new case has to keep to that wording.
        Assert.IsType(message.StartsWith("no") ? typeof(KeyNotFoundException) : typeof(AmbiguousMatchException), e);
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Destroyed_objects_are_not_found_from_the_moment_they_are_asked_to_go()
    {
        var game = Shop();
        game.Frame();
        var c = game.Scene.FindUnique("c");

        game.Scene.Destroy(c);
        // No frame has run since Destroy, yet "b" is already unique, because the whole branch
        // under c has dropped out of the lookup. "hidden" goes with it.
        Assert.Equal("shelf/a/b", game.Scene.FindUnique("b").Path);
        Assert.Throws<KeyNotFoundException>(() => game.Scene.FindUnique("hidden"));
        game.Frame();

        Assert.True(c.IsDestroyed);
        // Find answers null for a missing name, where FindUnique throws.
        Assert.Null(game.Scene.Find("c"));
        Assert.Equal("shelf/a/b", game.Scene.FindUnique("b").Path);
    }

    [Fact]
    public void A_renamed_object_is_found_by_its_new_name_and_later_objects_keep_the_order_of_the_tree()
    {
        var game = Shop();
        game.Frame();
        var d = game.Scene.FindUnique("d");
        d.Name = "e";
        // The new b is created last but sits under a, ahead of c in the tree. The result below
        // lists it before shelf/c/b, which an order by creation would not do.
        game.Scene.Create("b", game.Scene.FindUnique("a"));

        Assert.Null(game.Scene.Find("d"));
        Assert.Same(d, game.Scene.FindUnique("e"));
        Assert.Equal(["shelf/a/b", "shelf/a/b", "shelf/c/b"], game.Scene.FindAll("b").Select(o => o.Path));
        Assert.Equal(3, game.Scene.Count("b", out _));
        // The query matches nothing: d was a root object, never under shelf, and is now named "e".
        // With a count of 0 the out value is null.
        Assert.Equal(0, game.Scene.Count("shelf/d", out var none));
        Assert.Null(none);
    }

    [Fact]
    public void Shown_follows_every_parent_for_objects_made_before_and_after_a_parent_hides()
    {
        var game = Shop();
        game.Frame();
        var scene = game.Scene;
        var shelf = scene.FindUnique("shelf");
        var b = scene.FindUnique("a/b");
        var hidden = scene.FindUnique("hidden");
        var underHidden = scene.Create("note", hidden);

        Assert.False(underHidden.ActiveInHierarchy);
        shelf.Active = false;
        // Created while shelf is inactive, so the object has to take its hidden state from a
        // grandparent at birth and lose it when shelf returns.
        var madeWhileHidden = scene.Create("late", scene.FindUnique("a"));
        Assert.False(b.ActiveInHierarchy);
        Assert.False(madeWhileHidden.ActiveInHierarchy);
        shelf.Active = true;
        Assert.True(b.ActiveInHierarchy);
        Assert.True(madeWhileHidden.ActiveInHierarchy);
        // Showing shelf again must not show the note, as its own parent "hidden" is still
        // inactive. Each ancestor counts, not just the one that changed last.
        Assert.False(underHidden.ActiveInHierarchy);
        hidden.Active = true;
        Assert.True(underHidden.ActiveInHierarchy);
        scene.Destroy(shelf);
        game.Frame();
        // The reference to b outlives its destroyed ancestor and then reports itself as not shown.
        Assert.False(b.ActiveInHierarchy);
    }
}

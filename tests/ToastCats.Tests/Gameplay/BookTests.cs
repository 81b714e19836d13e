/*
 * Plays the cat book through the player's taps and reads the result back from the scene: cell
 * names, labels, pictures, sizes and places. WithCats puts the owned cats straight into the game's
 * state, raises the load event and opens the book, so a test can tap a cell at once. Cells are
 * named by place, from book1, and not by cat, so the order of my_cats decides which cat a cell
 * opens. The helpers below turn a label, a picture or a row of icons into plain values to compare.
 */
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

/// <summary>
/// The tests share no state: each builds its own game and disposes of it through the ReturningGame
/// it gets.
/// </summary>
public class BookTests
{
    /// <summary>
    /// The ids count from 1 while all_cats counts from 0, hence id - 1. The order of the ids is
    /// kept, so WithCats(1, 3, 2) puts cat 3 in the second cell. The caller owns the returned game
    /// and must dispose of it.
    /// </summary>
    static ReturningGame WithCats(params int[] ids)
    {
        var shop = new ReturningGame();
        shop.App.my_cats = [.. ids.Select(id => shop.App.all_cats[id - 1])];
        // Raised only after the list is set, so that what the book loads on it is the new cats and
        // not the ones of the save.
        EventManager.TriggerEvent(Events.loadBookItems);
        shop.Game.Player.Tap("openBookBtn");
        shop.Game.Wait(0.4);
        return shop;
    }

    /// <summary>
    /// The lookups expect the component to be there: an object without a Label or an Image fails
    /// the test with an exception, not with a wrong value.
    /// </summary>
    static string Text(ReturningGame shop, string name) => shop.Find(name).GetComponent<Label>()!.Text;
    static string? Picture(ReturningGame shop, string name) => shop.Find(name).GetComponent<Image>()!.Picture;

    // A favourite toast of the page as its three icons, "-" for an empty one.
    static string Row(ReturningGame shop, int n) => string.Join(" ", Enumerable.Range(1, 3).Select(i => Picture(shop, $"like{n}I{i}") ?? "-"));

    [Fact]
    public void Three_cats_fill_the_first_three_cells_in_the_order_they_came_and_18_locked_cells_follow_that_open_nothing()
    {
        using var shop = WithCats(1, 3, 2);
        // Children already destroyed are left out, or they would be counted beside the 21 live
        // cells.
        var cells = shop.Find("bookGrid").Children.Where(c => !c.IsDestroyed).ToList();
        Assert.Equal(Enumerable.Range(1, 21).Select(i => $"book{i}"), cells.Select(c => c.Name));
        // The cats went in as 1, 3, 2, so the second cell holds cat 3 and its picture is fcat3,
        // not fcat2.
        Assert.Equal(["흰둥이", "보보", "후추"], [Text(shop, "book1/nameText"), Text(shop, "book2/nameText"), Text(shop, "book3/nameText")]);
        Assert.Equal("fcat3", shop.Find("book2/thumbObj").GetComponent<Image>()!.Picture);
        Assert.True(shop.Shown("book3/thumbObj"));
        for (int i = 4; i <= 21; i++)
        {
            Assert.Equal("?", Text(shop, $"book{i}/nameText"));
            Assert.False(shop.Shown($"book{i}/thumbObj"));
            Assert.Equal("book_lock", shop.Find($"book{i}").GetComponent<Image>()!.Picture);
        }

        // Cell 4 is the first locked one. One frame gives a popup the chance to open before the
        // test says that none did.
        shop.Game.Player.Tap("book4/openBookInfoBtn");
        shop.Game.Frames(1);
        Assert.False(shop.Shown("bookInfoPopup"));
        Assert.Null(shop.App.select_book_cat);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    [InlineData(50, 88f)]
    [InlineData(99, 174f)]
    [InlineData(100, 176f)]
    public void The_friendship_bar_is_the_score_times_176_over_100_in_whole_units(int friendsy, float width)
    {
        // The part after the point is dropped: 99 * 176 / 100 is 174.24 and gives 174, and 1 gives
        // 1.76 and so 1. The score is set after the grid is loaded, so the page must read it when
        // it opens.
        using var shop = WithCats(1);
        shop.App.my_cats[0].friendsy = friendsy;
        shop.Game.Player.Tap("book1/openBookInfoBtn");
        Assert.Equal(new System.Numerics.Vector2(width, 33), shop.Find("friendsyMask").Size);
    }

    [Fact]
    public void A_page_shows_the_cat_as_stored_and_clears_the_favourites_of_the_page_before()
    {
        // Cat 7 is second in the list, so it is my_cats[1] and book2, but all_cats[6].
        using var shop = WithCats(1, 7);
        shop.App.my_cats[1].total_visit = 12;
        shop.Game.Player.Tap("book2/openBookInfoBtn");
        shop.Game.Wait(0.4);
        Assert.Equal("항이", Text(shop, "catNameText"));
        Assert.Equal(shop.App.all_cats[6].memo, Text(shop, "catMemoText"));
        Assert.Equal("12", Text(shop, "catVisitText"));
        Assert.Equal("fcat7", Picture(shop, "catFaceImg"));
        Assert.Equal("cfood1 cfood9 cfood17", Row(shop, 1));
        Assert.Equal("cfood1 cfood12 cfood22", Row(shop, 3));
        shop.Game.Player.Tap("closeBookInfoBtn");
        Assert.False(shop.Shown("bookInfoPopup"));

        // Cat 1 comes second on purpose: cat 7 filled the third icon and the third row, so
        // anything not cleared would show here in place of "-".
        shop.Game.Player.Tap("book1/openBookInfoBtn");
        Assert.Equal("cfood1 cfood6 -", Row(shop, 1));
        Assert.Equal("cfood1 cfood18 -", Row(shop, 2));
        Assert.Equal("- - -", Row(shop, 3));
    }

    // Cat 1 has two favourites, cat 7 three: a page shows a plate for each favourite, centred, and no empty one.
    [Theory]
    [InlineData(1, 2)]
    [InlineData(7, 3)]
    public void A_page_shows_a_plate_for_each_favourite_and_none_empty(int cat, int favourites)
    {
        using var shop = WithCats(cat);
        shop.Game.Player.Tap("book1/openBookInfoBtn");
        shop.Game.Wait(0.4);
        var plates = Enumerable.Range(1, 3).Select(n => shop.Find($"likePlate{n}")).ToList();
        // With two favourites the plates must be shown, shown, hidden: the hidden ones come last.
        Assert.Equal(Enumerable.Range(0, 3).Select(n => n < favourites), plates.Select(p => p.ActiveInHierarchy));
        var shown = plates.Where(p => p.ActiveInHierarchy).Select(p => p.WorldRect.Center.X).ToList();
        // Halfway between the outermost plates must be the middle of the page, give or take half a
        // unit, whether two or three are shown.
        Assert.Equal(shop.Find("bookPage").WorldRect.Center.X, (shown.Min() + shown.Max()) / 2, 0.5f);
        // Pairs each shown plate with the next one. The difference is signed, so plates out of
        // order from left to right fail as well as plates too close.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 170, "the plates overlap"));
    }

    // The page lies over the whole book, so the book's own Close does not show under it; the page's Close is on the page.
    [Fact]
    public void A_page_covers_the_book_with_its_close_button_on_the_page()
    {
        using var shop = WithCats(1);
        shop.Game.Player.Tap("book1/openBookInfoBtn");
        shop.Game.Wait(0.4);
        var page = shop.Find("bookPage").WorldRect;
        var book = shop.Find("bookPanel").WorldRect;
        // Compares the four edges; a page exactly as large as the book still passes.
        Assert.True(page.X <= book.X && page.Y <= book.Y && page.Right >= book.Right && page.Bottom >= book.Bottom, $"page {page}, book {book}");
        var close = shop.Find("closeBookInfoBtn").WorldRect;
        // The bottom edge is stricter than the other three: the button must end at least 12 units
        // above the end of the page.
        Assert.True(close.X >= page.X && close.Y >= page.Y && close.Right <= page.Right && close.Bottom <= page.Bottom - 12, $"close {close} on {page}");
    }

    [Theory]
    [InlineData("openBookBtn", "bookPanel")]
    [InlineData("openShopBtn", "shopPanel")]
    public void A_tap_on_the_backdrop_closes_the_book_and_the_shop(string button, string panel)
    {
        using var shop = new ReturningGame();
        shop.Game.Player.Tap(button);
        shop.Game.Wait(0.4);
        Assert.True(shop.Shown(panel));
        Assert.True(shop.Shown("background"));
        shop.TapBackdrop();
        Assert.False(shop.Shown(panel));
        Assert.False(shop.Shown("background"));
    }
}

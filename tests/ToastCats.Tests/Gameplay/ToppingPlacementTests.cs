using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

/// <summary>Two toppings lie side by side on a toast; a lone one lies in the middle of the bread.</summary>
public class ToppingPlacementTests
{
    [Theory]
    [InlineData(new[] { 1, 6 })]
    [InlineData(new[] { 1, 6, 18 })]
    public void The_baked_toast_and_the_guests_plate_place_the_toppings_by_their_count(int[] foods)
    {
        using var shop = new ReturningGame();
        shop.OpenBox();
        shop.Choose(foods);
        shop.Bake();
        bool paired = foods.Length == 3;
        AssertPlaced(shop, "completeFoodObj/complete", paired);
        shop.Game.Player.Drag("dragPlateObj", "catGuest");
        shop.Game.Frames(2);
        AssertPlaced(shop, "catGuest/plateObj/complete", paired);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void The_wish_bubble_places_the_toppings_by_their_count(int seed, bool paired)
    {
        // With these seeds the first guest wishes for two toppings, or for one.
        using var shop = new ReturningGame(seed);
        Assert.Equal(paired, shop.App.nowFinishFood!.t2 > 0);
        AssertPlaced(shop, "catGuest/likeBoxObj/like", paired);
    }

    [Fact]
    public void A_favourite_with_one_topping_lies_in_the_middle_of_its_toast_in_the_book()
    {
        using var shop = new ReturningGame();
        shop.Game.Player.Tap("openBookBtn");
        shop.Game.Wait(0.5);
        shop.Game.Player.Tap("book1/openBookInfoBtn");
        shop.Game.Wait(0.6);
        var like = shop.App.getMyCat(1)!.like_finish_foods[0];
        Assert.Equal(0, like.t2);
        Assert.Equal(X(shop, "like1I1"), X(shop, "like1I2"));
    }

    // The layers are named PREFIX + M, T1 or T2 + "ItemSprite".
    static void AssertPlaced(ReturningGame shop, string prefix, bool paired)
    {
        float bread = X(shop, prefix + "MItemSprite"), first = X(shop, prefix + "T1ItemSprite"), second = X(shop, prefix + "T2ItemSprite");
        if (paired)
        {
            Assert.NotEqual(bread, first);
            Assert.Equal(bread - first, second - bread, 0.01f);
        }
        else Assert.Equal(bread, first);
    }

    static float X(ReturningGame shop, string name) => shop.Find(name).Position.X;
}

using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

public class ExpBarTests
{
    // Level 200 has no next threshold (max_exp 0); a level-up with the hearts already past the
    // next one leaves max_exp below 0. Neither may draw a negative, infinite or NaN width.
    [Theory]
    [InlineData(15, 10, 10, 360f)]
    [InlineData(30, 10, 10, 720f)]
    [InlineData(5, 10, 10, 0f)]
    [InlineData(500, 500, 0, 720f)]
    [InlineData(40, 40, -20, 720f)]
    [InlineData(45, 40, -20, 720f)]
    public void The_bar_is_the_share_of_the_level_and_full_when_no_share_is_left(int heart, int minExp, int maxExp, float width)
    {
        using var shop = new ReturningGame();
        (shop.App.heart, shop.App.min_exp, shop.App.max_exp) = (heart, minExp, maxExp);
        EventManager.TriggerEvent(Events.updateHeartCoin);

        Assert.Equal(width, shop.Find("expBarRect").Size.X);
        Assert.Equal(width, shop.App.exp_bar_value);
    }

    // The bar is drawn into its track on the solid top bar, with the hearts the next level wants beside it.
    [Theory]
    [InlineData("en", 15, 10, 10, 0.5f, "5 to level up")]
    [InlineData("ko", 15, 10, 10, 0.5f, "다음 레벨까지 5")]
    [InlineData("en", 5, 10, 10, 0f, "15 to level up")]
    [InlineData("en", 40, 40, -20, 1f, "0 to level up")]
    [InlineData("en", 500, 500, 0, 1f, "Top level")]
    [InlineData("ko", 500, 500, 0, 1f, "최고 레벨")]
    public void The_level_bar_fills_its_track_and_tells_the_hearts_to_the_next_level(string language, int heart, int minExp, int maxExp, float share, string left)
    {
        using var shop = new ReturningGame(language: language);
        (shop.App.heart, shop.App.min_exp, shop.App.max_exp) = (heart, minExp, maxExp);
        EventManager.TriggerEvent(Events.updateHeartCoin);
        shop.Game.Frames(1);

        var track = shop.Find("expBarTrack").WorldRect;
        var fill = shop.Find("expBarRect").WorldRect;
        Assert.True(track.Width >= 300 && track.Height >= 20, $"track {track}");
        Assert.Equal(track.X, fill.X, 0.01f);
        Assert.Equal(track.Width * share, fill.Width, 0.01f);
        Assert.Equal(track.Height, fill.Height, 0.01f);
        Assert.Equal(left, shop.Find("expLeftText").GetComponent<ToastCats.Engine.Widgets.Label>()!.Text);
        Assert.Equal(255, shop.Find("topBar").GetComponent<ToastCats.Engine.Widgets.Panel>()!.Color.A);
        Assert.True(shop.Find("topBar").WorldRect.Bottom <= shop.Find("openShopBtn").WorldRect.Y, "the top bar lies over the shop button");
    }
}

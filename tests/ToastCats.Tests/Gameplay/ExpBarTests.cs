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
        using var shop = new Shop();
        (shop.App.heart, shop.App.min_exp, shop.App.max_exp) = (heart, minExp, maxExp);
        EventManager.TriggerEvent(Events.updateHeartCoin);

        Assert.Equal(width, shop.Find("expBarRect").Size.X);
        Assert.Equal(width, shop.App.exp_bar_value);
    }
}

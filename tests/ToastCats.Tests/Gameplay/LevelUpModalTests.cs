using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

public class LevelUpModalTests
{
    // A press on the button's place, or a key, while the level-up card waits for its OK.
    [Theory]
    [InlineData("openMaterialBtnObj", null)]
    [InlineData(null, "m")]
    [InlineData("showBoxGameViewBtn", null)]
    [InlineData(null, "g")]
    [InlineData("feverTimeBtn", null)]
    [InlineData("eyesBtn", null)]
    public void Nothing_behind_the_level_up_card_answers_a_tap_or_a_key(string? pressed, string? key)
    {
        using var shop = new Shop(2, app => app.heart = 9);
        shop.ServeToLevelUp();
        Assert.True(shop.Shown("lvBackdrop"));
        var boxAt = shop.Find("materialBoxPanel").Position;

        if (pressed is not null)
        {
            shop.Game.Player.Press(pressed);
            shop.Game.Player.Release();
        }
        if (key is not null) shop.Game.Player.Key(key);
        shop.Game.Wait(0.6);

        Assert.Equal(boxAt, shop.Find("materialBoxPanel").Position);
        foreach (var opened in new[] { "boxGameView", "feverTimePopup", "eyesMsgPopup", "shopPanel" })
            Assert.False(shop.Shown(opened), opened);

        shop.Game.Wait(1.5);
        shop.Game.Player.Tap("okBtn");
        Assert.False(shop.Shown("lvBackdrop"));
        shop.Game.Player.Tap("closeShopBtn");
    }
}

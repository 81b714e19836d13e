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
        using var shop = new ReturningGame(2, app => app.heart = 9);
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

    // The card shows its bonus signed, and names the cat the new level brings with its face; a level
    // that brings none keeps the rewards in the card's middle.
    [Theory]
    [InlineData(1, 9, "ko", "후추", "fcat2")]
    [InlineData(1, 9, "en", "Pepper", "fcat2")]
    [InlineData(4, 99, "en", "Often", "fcat4")]
    [InlineData(3, 64, "ko", null, null)]
    public void The_level_up_card_shows_its_bonus_signed_and_the_cat_that_joins(int from, int hearts, string language, string? name, string? face)
    {
        using var shop = new ReturningGame(2, app => (app.now_lv, app.heart) = (from, hearts), language);
        shop.ServeToLevelUp();
        Assert.Equal(from + 1, shop.App.now_lv);
        Assert.Equal("+5", Text("lvHeartText"));
        Assert.Equal("+20", Text("lvCoinText"));
        Assert.Equal(name is not null, shop.Shown("lvNewCat"));
        if (name is not null)
        {
            Assert.Equal(name, Text("lvNewCatName"));
            Assert.Equal(face, shop.Find("lvNewCatFace").GetComponent<ToastCats.Engine.Widgets.Image>()!.RequestedPicture);
            Assert.Equal(language == "ko" ? "새 손님이 왔어요!" : "A new guest!", Text("lvNewCatCaption"));
        }
        // The rewards and the cat's row never overlap, and both stay on the card.
        var card = shop.Find("lvPanel").WorldRect;
        var rewards = shop.Find("lvRewards").WorldRect;
        Assert.True(card.Contains(rewards.Center));
        if (name is not null) Assert.True(rewards.Bottom <= shop.Find("lvNewCat").WorldRect.Y && shop.Find("lvNewCat").WorldRect.Bottom <= shop.Find("okBtn").WorldRect.Y);

        string Text(string label) => shop.Find(label).GetComponent<ToastCats.Engine.Widgets.Label>()!.Text;
    }
}

/*
 * Holds each sound clip as one shared static instance, built from its name when the class is first
 * used, so the scene's components refer to the same objects. Some clips serve several places:
 * Heart is the landing sound of both flying hearts and flying keepsakes.
 */
using ToastCats.Engine.Audio;

namespace ToastCats.Game.Scenes;

/// <summary>The clips the scene hands to its components.</summary>
static class GameSounds
{
    /// <summary>
    /// Layout.Tappable plays this before it runs the tap's action, unless told that the action has
    /// a sound of its own.
    /// </summary>
    public static readonly AudioClip Touch = new("touch");
    public static readonly AudioClip CatIn = new("cat_in");
    public static readonly AudioClip Like = new("verdict_like");
    public static readonly AudioClip Normal = new("verdict_normal");
    public static readonly AudioClip Bad = new("verdict_bad");
    public static readonly AudioClip MachineDone = new("machine_done");
    public static readonly AudioClip Baking = new("baking");
    public static readonly AudioClip LevelUp = new("level_up");
    public static readonly AudioClip Coin = new("coin");
    /// <summary>
    /// Handed to the ad manager, whereas Coin is the landing sound of a single flying coin.
    /// </summary>
    public static readonly AudioClip Coins = new("coins");
    public static readonly AudioClip Heart = new("heart");
    public static readonly AudioClip Chew = new("chew");
    public static readonly AudioClip Purr = new("purr");
    public static readonly AudioClip Shutter = new("shutter");
    public static readonly AudioClip Buy = new("buy");
    public static readonly AudioClip BoxTap = new("box_tap");
    public static readonly AudioClip BoxPop = new("box_pop");
    public static readonly AudioClip WellDone = new("well_done");
    public static readonly AudioClip Fever = new("fever");
    public static readonly AudioClip GameOver = new("game_over");

    /// <summary>The shop's pieces, played in turn; the title has a quieter one of its own, looping.</summary>
    public static readonly AudioClip[] ShopMusic = [new("bgm_shop"), new("bgm_shop2"), new("bgm_shop3")];
    /// <summary>
    /// GameScene.AddSound loops this and passes an empty music list with it; without the title it
    /// starts at ShopMusic[0], unlooped, and passes the whole array.
    /// </summary>
    public static readonly AudioClip TitleMusic = new("bgm_title");
}

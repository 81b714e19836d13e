/*
 * Drives the settings panel through a simulated player and checks what becomes of the two volumes
 * and the language. Slide drags a handle to a fraction of its track, and MusicVolume and
 * EffectVolume read what is really playing, as opposed to the value kept in the game's state. The
 * tests tell three stages apart: a moving slider changes only what is heard, confirming keeps and
 * saves the volumes, and closing brings the kept ones back. The sliders can be used only once the
 * panel is open, so each test taps its button and waits first.
 */
using System.Numerics;
using ToastCats.Engine.Audio;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Ui;

/// <summary>The settings panel: the two volumes, kept and applied; the language; what is shown on it.</summary>
public class SettingsTests
{
    /// <summary>Presses the slider's handle and drags it to the fraction of its track.</summary>
    static void Slide(HeadlessGame game, string slider, float to)
    {
        // Taken before the press, so the target is worked out from the slider's own rectangle on
        // the canvas.
        var r = game.Find(slider).WorldRect;
        game.Player.Press(slider);
        // The handle's centre travels between points half the slider's height in from each end. On
        // a slider 300 wide and 40 high, 0.25 lands at 20 + 0.25 × 260 = 85 from the left edge.
        float knob = r.Height / 2;
        game.Player.MoveTo(new Vector2(r.X + knob + to * (r.Width - 2 * knob), r.Center.Y));
        // Frames run while the handle is still held, so the drag is handled before the release
        // ends it.
        game.Frames(2);
        game.Player.Release();
    }

    /// <summary>
    /// Exactly one music channel may exist at the time of the call; with none or two, Single
    /// throws.
    /// </summary>
    static float MusicVolume(HeadlessGame game) =>
        game.Audio.Channels.Values.Single(c => c.Clip.StartsWith("bgm_", StringComparison.Ordinal)).Volume; // the title's piece or the shop's

    [Fact]
    public void Confirming_keeps_both_volumes_applies_and_saves_them_and_they_come_back_after_a_restart()
    {
        // Not a using declaration, because the relaunch replaces the game; the finally block
        // disposes whichever one the variable then holds.
        var shop = new ReturningGame();
        var game = shop.Game;
        try
        {
            game.Player.Tap("openSetupPanelBtn");
            game.Wait(0.4);
            // Both start at full, so any lower value found later comes from the drags.
            Assert.Equal((1f, 1f), (game.Find("musicSlider").GetComponent<ToastCats.Engine.Widgets.Slider>()!.Value,
                game.Find("soundSlider").GetComponent<ToastCats.Engine.Widgets.Slider>()!.Value));
            Slide(game, "musicSlider", 0.25f);
            Slide(game, "soundSlider", 0.6f);
            Assert.Equal(1f, game.App.music_value); // nothing is kept before the confirmation
            game.Player.Tap("clickSetupBtn");
            game.Frames(1);

            Assert.False(game.Find("setupPanel").ActiveInHierarchy);
            Assert.Equal(0.25f, game.App.music_value, 0.01f);
            Assert.Equal(0.6f, game.App.sound_value, 0.01f);
            Assert.Equal(0.25f, MusicVolume(game), 0.01f);
            // Matches the start of the number only, so a saved 0.2512 would pass as well.
            Assert.Contains("\"music_value\":0.25", File.ReadAllText(game.SavePath));

            game = game.Relaunch();
            game.Frames(2);
            Assert.Equal(0.25f, game.App.music_value, 0.01f);
            Assert.Equal(0.6f, game.App.sound_value, 0.01f);
            // The music is measured again after the restart to show that the saved volume is
            // applied as well as loaded.
            Assert.Equal(0.25f, MusicVolume(game), 0.01f);
        }
        finally { game.Dispose(); }
    }

    [Fact]
    public void Closing_the_panel_without_confirming_keeps_the_volumes_as_they_were()
    {
        using var shop = new ReturningGame();
        shop.Game.Player.Tap("openSetupPanelBtn");
        shop.Game.Wait(0.4);
        Slide(shop.Game, "musicSlider", 0.1f);
        shop.Game.Player.Tap("closeSetupPanelBtn");
        shop.Game.Frames(1);
        Assert.False(shop.Shown("setupPanel"));
        Assert.Equal(1f, shop.App.music_value);

        // Opened a second time to see that the slider goes back to the kept volume and does not
        // stay at the abandoned 0.1.
        shop.Game.Player.Tap("openSetupPanelBtn");
        shop.Game.Wait(0.4);
        Assert.Equal(1f, shop.Find("musicSlider").GetComponent<ToastCats.Engine.Widgets.Slider>()!.Value);
    }

    /// <summary>
    /// Reads the controller through its static instance, so unlike MusicVolume it needs no game
    /// passed in.
    /// </summary>
    static float EffectVolume() => ToastCats.Game.Ui.SoundController.instance!.efxSource.Volume;

    [Fact]
    public void The_music_and_a_sample_effect_follow_the_sliders_while_they_move_and_the_close_brings_the_kept_volumes_back()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        game.Player.Tap("openSetupPanelBtn");
        game.Wait(0.4);
        var r = game.Find("musicSlider").WorldRect;
        game.Player.Press("musicSlider");
        // The same sum as in Slide, written out because the volume has to be read before the
        // handle is released.
        game.Player.MoveTo(new Vector2(r.X + r.Height / 2 + 0.25f * (r.Width - r.Height), r.Center.Y));
        game.Frames(1);
        Assert.Equal(0.25f, MusicVolume(game), 0.01f); // still held: heard before the release
        game.Player.Release();

        // Emptied so that the touch sound found below was played after this point and not by an
        // earlier tap.
        game.Audio.ClearPlayed();
        Slide(game, "soundSlider", 0.6f);
        Assert.Equal(0.6f, EffectVolume(), 0.01f);
        Assert.Contains(game.Audio.Played, p => p.Clip == "touch");
        Assert.Equal((1f, 1f), (game.App.music_value, game.App.sound_value));

        game.Player.Tap("closeSetupPanelBtn");
        game.Frames(1);
        // What is heard returns to 1 and the kept values never left it, so the two asserts
        // together show that the drags were only a preview.
        Assert.Equal((1f, 1f), (MusicVolume(game), EffectVolume()));
        Assert.Equal((1f, 1f), (game.App.music_value, game.App.sound_value));
    }

    [Fact]
    public void The_music_follows_a_slider_moved_by_the_arrow_keys_too()
    {
        using var shop = new ReturningGame();
        var game = shop.Game;
        game.Player.Tap("openSetupPanelBtn");
        game.Wait(0.4);
        // Two presses down bring the focus to the music slider, and two to the left take it from 1
        // to 0.8, or 0.1 a press.
        game.Run("""
            key down
            key down
            frames 1
            key left
            key left
            frames 1
            """);
        var music = game.Find("musicSlider").GetComponent<ToastCats.Engine.Widgets.Slider>()!;
        Assert.Equal(0.8f, music.Value, 0.01f);
        Assert.Equal(0.8f, MusicVolume(game), 0.01f);
    }

    [Fact]
    public void Switching_to_English_in_the_settings_restarts_in_English_with_the_progress_kept()
    {
        // An amount set only for this test, looked for again after the restart as proof that the
        // progress survived.
        using var shop = new ReturningGame(setUp: a => a.coin = 345);
        shop.Game.Player.Tap("openSetupPanelBtn");
        shop.Game.Wait(0.4);
        Assert.Equal("ver 2.14", shop.Find("setupVerText").GetComponent<ToastCats.Engine.Widgets.Label>()!.Text);
        shop.Game.Player.Tap("toEnglishBtn");
        // The switch leads back to the title scene, so the script below has to start the game
        // again before it can read the shop's texts.
        shop.Game.Frames(2);
        Assert.Equal("StartScene", shop.Game.Scene.Name);
        shop.Game.UntilShown("startBtn");
        shop.Game.Run("""
            expect text startBtn == "Start"
            expect coin == 345
            tap startBtn
            frames 2
            expect text setupTitle == "Settings"
            """);
        Assert.Equal("en", shop.Game.Services.Strings.SelectedLanguage);
    }
}

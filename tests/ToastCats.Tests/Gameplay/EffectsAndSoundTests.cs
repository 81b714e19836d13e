/*
 * Checks the feedback a player gets: which clips are played and how loudly, the bump of the top
 * bar icons, fading text and the notice shown before quitting. The sound tests read the headless
 * audio device, which keeps a list of recent clips and the current clip of each channel; most
 * clear the list just before the action so that only its own sounds count. Two tests need no shop:
 * one drives the audio device directly, and the fade test runs a bare host with a single object so
 * that it can count frames.
 */
using ToastCats.Engine.Audio;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Ui;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

public class EffectsAndSoundTests
{
    [Fact]
    public void One_effects_channel_a_new_effect_cuts_the_last_and_volumes_follow_the_settings()
    {
        // The two volumes differ so that each channel shows which setting it follows: 0 for
        // effects, 0.4 for music.
        using var shop = new ReturningGame(setUp: app => { app.sound_value = 0; app.music_value = 0.4f; });
        var efx = shop.Find("SoundController").Components.OfType<AudioSource>().First();
        var sound = SoundController.instance!;
        sound.play(new AudioClip("coin"));
        sound.play(new AudioClip("touch"));
        var channels = shop.Game.Audio.Channels;
        Assert.Contains(channels.Values, c => c.Clip == "touch" && c.Volume == 0);
        // Both effects share one channel, so starting "touch" takes the place of "coin" there.
        Assert.DoesNotContain(channels.Values, c => c.Clip == "coin");
        // The shop's first piece, played to its end for the next to follow.
        Assert.Contains(channels.Values, c => c.Clip == "bgm_shop" && Math.Abs(c.Volume - 0.4f) < 1e-6 && !c.Loop);
        Assert.Equal(0, efx.Volume);
    }

    [Fact]
    public void Hearts_and_coins_are_heard_as_they_land_in_the_top_bar_and_bump_its_icons()
    {
        using var shop = new ReturningGame();
        // Fetched once and read after the clear, so this has to be the device's live list and not
        // a copy.
        var played = shop.Game.Audio.Played;
        shop.Game.Audio.ClearPlayed();
        // These are amounts still to be shown: over the next frames two hearts and two coins
        // arrive in the top bar, each with its own sound.
        shop.App.up_heart = 2;
        shop.App.up_coin = 2;
        var coinIcon = shop.Find("topBar/coinIcon");
        float biggest = 0;
        for (int f = 0; f < 90; f++)
        {
            shop.Game.Frames(1);
            // The largest scale is kept because the bump is over before the 90 frames, 1.5
            // seconds, have passed; by then the icon must be back at exactly 1.
            biggest = MathF.Max(biggest, coinIcon.Scale.X);
        }
        Assert.Equal(2, played.Count(p => p.Clip == "heart"));
        Assert.Equal(2, played.Count(p => p.Clip == "coin"));
        Assert.True(biggest > 1.1f, "the coin icon bumps");
        Assert.Equal(1f, coinIcon.Scale.X);
    }

    [Fact]
    public void An_effect_asked_for_twice_in_one_frame_is_heard_once()
    {
        using var shop = new ReturningGame();
        var played = shop.Game.Audio.Played;
        shop.Game.Audio.ClearPlayed();
        var sound = SoundController.instance!;
        // Each call passes a new AudioClip, so the repeat has to be recognised by the clip's name.
        // A different clip in the same frame is still heard.
        sound.play(new AudioClip("coin"));
        sound.play(new AudioClip("coin"));
        sound.play(new AudioClip("touch"));
        Assert.Equal(["coin", "touch"], played.Select(p => p.Clip));
        // One frame is enough to lift the block, so the next "coin" is the second one in the list.
        shop.Game.Frames(1);
        sound.play(new AudioClip("coin"));
        Assert.Equal(2, played.Count(p => p.Clip == "coin"));
    }

    [Theory]
    [InlineData("reMakeBtn")]
    [InlineData("makeFoodBtn")]
    [InlineData("openMaterialBtnObj")]
    public void Each_counter_button_is_heard(string button)
    {
        using var shop = new ReturningGame();
        if (button == "makeFoodBtn")
        {
            // Bake is heard when it bakes.
            shop.OpenBox();
            shop.Choose(1);
        }
        shop.Game.Audio.ClearPlayed();
        shop.Game.Player.Tap(button);
        Assert.Contains(shop.Game.Audio.Played, p => p.Clip == "touch");
    }

    [Fact]
    public void Picking_up_the_plate_throwing_it_away_and_closing_an_alert_are_heard()
    {
        using var shop = new ReturningGame();
        var played = shop.Game.Audio.Played;
        shop.OpenBox();
        shop.Choose(6); // a topping before any bread: the alert
        shop.Game.Audio.ClearPlayed();
        shop.Game.Player.Tap("alertBoxObj");
        Assert.False(shop.Shown("alertBoxObj"), "a tap closes the alert");
        Assert.Single(played, p => p.Clip == "touch");
        shop.Choose(1);
        shop.Bake();
        shop.Game.Audio.ClearPlayed();
        shop.Game.Player.Press("dragPlateObj");
        // Holding the plate for three frames and then letting go must add nothing to the one sound
        // of picking it up.
        shop.Game.Frames(3);
        shop.Game.Player.Release();
        Assert.Single(played, p => p.Clip == "touch");
        shop.Game.Audio.ClearPlayed();
        shop.Game.Player.Tap("trashBtn");
        Assert.Single(played, p => p.Clip == "touch");
    }

    [Fact]
    public void Applying_the_settings_saves_once()
    {
        using var shop = new ReturningGame();
        // With the old save gone, a file found after the event can only have been written by it.
        File.Delete(shop.Game.SavePath);
        shop.App.sound_value = 0.25f;
        ToastCats.Game.State.EventManager.TriggerEvent(ToastCats.Game.State.Events.changeSetup);
        Assert.True(File.Exists(shop.Game.SavePath));
        Assert.Equal(0.25f, SoundController.instance!.efxSource.Volume);
    }

    [Fact]
    public void The_headless_audio_device_remembers_only_the_latest_clips()
    {
        var device = new SilentAudioDevice();
        // Far more clips than the device keeps, spread over three channels. The last is number
        // 9999, and 9999 % 3 = 0 gives the channel expected below.
        for (int i = 0; i < 10_000; i++) device.Play(i % 3, $"clip{i}", 1, false);
        Assert.Equal(SilentAudioDevice.Remembered, device.Played.Count);
        Assert.Equal((0, "clip9999"), device.Played.Last());
        Assert.Equal(3, device.Channels.Count);
    }

    [Fact]
    public void A_fading_text_loses_the_same_alpha_every_frame_and_is_gone_after_its_time()
    {
        var host = new GameHost(new SilentAudioDevice(), new RecordingShell(), new PictureCatalog());
        Label label = null!;
        host.RegisterScene("S", scene =>
        {
            var obj = scene.Create("fade");
            label = obj.Add(new Label("+5") { Color = Rgba.White });
            obj.Add(new FadeText());
        });
        host.LoadScene("S");
        // The first frame draws the text at full alpha, 255, so it is counted in frames but loses
        // nothing.
        host.RunFrame(1 / 60.0);
        var alphas = new List<int> { label.Color.A };
        int frames = 1;
        while (host.Scene?.Find("fade") is not null && frames < 100)
        {
            host.RunFrame(1 / 60.0);
            frames++;
            // The object may have gone during this frame, and then the label has no new alpha
            // worth comparing.
            if (host.Scene!.Find("fade") is not null) alphas.Add(label.Color.A);
        }
        Assert.Equal(255, alphas[0]);
        Assert.InRange(frames, 24, 26);
        var steps = alphas.Zip(alphas.Skip(1), (a, b) => a - b).ToList();
        // Spread over about 24 frames, 255 is some 10.6 a frame. Alpha is a whole number, so the
        // steps come out as 10 or 11.
        Assert.All(steps, s => Assert.InRange(s, 10, 11));
    }

    [Fact]
    public void The_back_key_closes_the_box_then_only_tells_and_quits_on_a_second_press_while_the_notice_shows()
    {
        using var shop = new ReturningGame();
        shop.OpenBox();
        // While the box is open this press is used up by closing it, so no notice appears.
        shop.Game.Player.Back();
        shop.Game.Wait(0.5);
        Assert.True(shop.Find("materialBoxPanel").WorldPosition.Y > 1280);
        Assert.False(shop.Shown("quitNotice"));
        shop.Game.Player.Back();
        Assert.True(shop.Shown("quitNotice"));
        // Waits just past the notice's own time, so the next press has to begin again with a new
        // notice. The last press comes only five frames after that one and quits.
        shop.Game.Wait(ToastCats.Game.Ui.ButtonController.quitNoticeTime + 0.1);
        Assert.False(shop.Shown("quitNotice"));
        shop.Game.Player.Back();
        Assert.False(shop.Game.Host.QuitRequested, "a press after the notice has gone only tells again");
        shop.Game.Frames(5);
        shop.Game.Player.Back();
        Assert.True(shop.Game.Host.QuitRequested);
    }
}

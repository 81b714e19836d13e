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
        using var shop = new Shop(setUp: app => { app.sound_value = 0; app.music_value = 0.4f; });
        var efx = shop.Find("SoundController").Components.OfType<AudioSource>().First();
        var sound = SoundController.instance!;
        sound.play(new AudioClip("coin"));
        sound.play(new AudioClip("touch"));
        var channels = shop.Game.Audio.Channels;
        Assert.Contains(channels.Values, c => c.Clip == "touch" && c.Volume == 0);
        Assert.DoesNotContain(channels.Values, c => c.Clip == "coin");
        Assert.Contains(channels.Values, c => c.Clip == "bgm_shop" && Math.Abs(c.Volume - 0.4f) < 1e-6 && c.Loop);
        Assert.Equal(0, efx.Volume);
    }

    [Fact]
    public void Applying_the_settings_saves_once()
    {
        using var shop = new Shop();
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
        host.RunFrame(1 / 60.0);
        var alphas = new List<int> { label.Color.A };
        int frames = 1;
        while (host.Scene?.Find("fade") is not null && frames < 100)
        {
            host.RunFrame(1 / 60.0);
            frames++;
            if (host.Scene!.Find("fade") is not null) alphas.Add(label.Color.A);
        }
        Assert.Equal(255, alphas[0]);
        Assert.InRange(frames, 24, 26);
        var steps = alphas.Zip(alphas.Skip(1), (a, b) => a - b).ToList();
        Assert.All(steps, s => Assert.InRange(s, 10, 11));
    }

    [Fact]
    public void The_back_key_closes_the_box_once_and_quits_when_pressed_twice_within_a_second()
    {
        using var shop = new Shop();
        shop.OpenBox();
        shop.Game.Player.Back();
        shop.Game.Wait(0.5);
        Assert.True(shop.Find("materialBoxPanel").WorldPosition.Y > 1280);
        Assert.False(shop.Game.Host.QuitRequested);
        shop.Game.Wait(1);
        shop.Game.Player.Back();
        shop.Game.Wait(1.5);
        Assert.False(shop.Game.Host.QuitRequested, "presses 1.5 s apart each act as a first press");
        shop.Game.Player.Back();
        shop.Game.Frames(5);
        shop.Game.Player.Back();
        shop.Game.Frames(1);
        Assert.True(shop.Game.Host.QuitRequested);
    }
}

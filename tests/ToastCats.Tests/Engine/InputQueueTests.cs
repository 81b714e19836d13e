using System.Numerics;
using ToastCats.Engine.Input;
using ToastCats.Engine.Widgets;

namespace ToastCats.Tests.Engine;

/// <summary>Input that arrived between two frames, handed to the game a frame at a time.</summary>
public class InputQueueTests
{
    static readonly Vector2 Live = new(500, 500);

    /// <summary>
    /// Queues the events ("down", "up", "back", or a key's name; the n-th button event at x = n),
    /// then runs frames and describes each: "press", "release", "held" or "idle", with "+back" and "+KEY".
    /// </summary>
    [Theory]
    [InlineData("down up", "press@0 release@1 idle")]
    [InlineData("down up down up", "press@0 release@1 press@2 release@3 idle")]
    [InlineData("back back", "idle+back idle+back idle")]
    [InlineData("down back up back", "press@0+back release@1+back idle")]
    [InlineData("back back down", "idle+back press@0+back held")]
    [InlineData("", "idle idle")]
    [InlineData("m 1 tab", "idle+m idle+1 idle+tab idle")]
    [InlineData("down m up 2 back", "press@0+m release@1+2+back idle")]
    public void Each_frame_takes_one_button_change_one_back_press_and_one_key_in_order(string queued, string frames)
    {
        var events = new InputQueue();
        int n = 0;
        foreach (var e in queued.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (e == "back") events.Back();
            else if (e is "down" or "up") events.Button(e == "down", new Vector2(n++, 0));
            else events.Key(e);

        var input = new InputState();
        var seen = new List<string>();
        foreach (var _ in frames.Split(' '))
        {
            input.NextFrame(events, Live, 0);
            string at = input.Pointer == Live ? "" : $"@{input.Pointer.X}";
            string button = input.Fire1Pressed ? "press" + at : input.Fire1Released ? "release" + at : input.Fire1Held ? "held" : "idle";
            seen.Add(button + (input.Key is { } key ? "+" + key : "") + (input.BackPressed ? "+back" : ""));
        }
        Assert.Equal(frames, string.Join(' ', seen));
        Assert.Equal(0, events.Count);
    }

    [Fact]
    public void A_click_quicker_than_a_frame_taps_the_button_once_where_it_happened()
    {
        int clicks = 0;
        var game = new TinyHost(scene =>
        {
            var play = scene.Create("play");
            play.Pivot = Vector2.Zero;
            play.Size = new Vector2(100, 100);
            play.Add(new Button(() => clicks++));
        });
        game.Frames(1);
        var events = new InputQueue();
        // The pointer has moved off the button by the time the frames run.
        events.Button(true, new Vector2(50, 50));
        events.Button(false, new Vector2(50, 50));
        for (int i = 0; i < 3; i++)
        {
            game.Host.Input.NextFrame(events, new Vector2(600, 600), 0);
            game.Host.RunFrame(1 / 60.0);
        }
        Assert.Equal(1, clicks);
    }
}

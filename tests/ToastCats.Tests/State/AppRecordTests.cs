/*
 * Checks the game's state record: the values a run starts with, that StartNewRun puts a new object
 * behind App.getInstance, and how food lookup treats duplicate and unknown ids. xUnit creates the
 * class anew for each test, so each has its own GameHost before it touches the record.
 */
using ToastCats.Engine.Audio;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Rendering;
using ToastCats.Game.Content;
using ToastCats.Game.State;

namespace ToastCats.Tests.State;

// These try the record's own door, which the rest of the tests reach through their game.
#pragma warning disable RS0030
public class AppRecordTests
{
    // The record belongs to a running game: a bare host of its own keeps it from the other tests' games.
    readonly GameHost host = new(new SilentAudioDevice(), new RecordingShell(), new PictureCatalog());

    [Fact]
    public void A_new_record_has_the_starting_values()
    {
        // The run is given its clock as a function; a fixed one keeps the test independent of the
        // day it runs.
        App.StartNewRun(() => new DateTime(2026, 12, 24, 9, 0, 0));
        var app = App.getInstance();

        Assert.Same(app, App.getInstance());
        Assert.Equal(60, app.coin);
        Assert.Equal(0, app.heart);
        Assert.Equal(1, app.now_lv);
        Assert.Equal(20f, app.machine_run);
        Assert.Equal(10, app.max_exp);
        Assert.Equal(1, app.makeBoxCount);
        Assert.Equal(10, app.eyesTimeMin);
        Assert.Equal(5, app.feverTimeMin);
        Assert.Equal(1f, app.music_value);
        Assert.Equal(1f, app.sound_value);
        Assert.True(app.is_init_item);
        Assert.True(app.is_init_cat);
        Assert.True(app.is_run_first);
    }

    [Fact]
    public void A_new_run_starts_a_new_record()
    {
        var first = App.getInstance();
        // Marks the old record, so the 60 read below can only come from the new one.
        first.coin = 999;
        App.StartNewRun(() => new DateTime(2026, 12, 24, 9, 0, 0));

        Assert.NotSame(first, App.getInstance());
        Assert.Equal(60, App.getInstance().coin);
    }

    [Fact]
    public void A_food_id_found_twice_gives_the_earlier_entry_and_a_missing_one_none()
    {
        // Both share id 7, and list order decides: the entry named butter comes first and is
        // returned. An unknown id such as 16 gives null, not an exception.
        var earlier = new FoodItem(7, "butter", "S", 2, 1, "", "", "");
        var later = new FoodItem(7, "butter-again", "S", 2, 1, "", "", "");
        var app = new App { all_foods = [new FoodItem(1, "milkbread", "M", 2, 1, "", "", ""), earlier, later] };

        Assert.Same(earlier, app.getFoodItem(7));
        Assert.Null(app.getFoodItem(16));
    }
}

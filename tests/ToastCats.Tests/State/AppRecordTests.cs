/*
 * Pins the values a fresh App record starts with, how the shared record is replaced, and how a
 * food is looked up by id. App.getInstance hands out one static record until App.StartNewRun puts
 * a new one in its place, so the first two tests touch shared state, while the lookup test builds
 * its own App.
 */
using ToastCats.Game.Content;
using ToastCats.Game.State;

namespace ToastCats.Tests.State;

public class AppRecordTests
{
    [Fact]
    public void A_new_record_has_the_starting_values()
    {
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
        // 999 differs from the starting 60, so a value carried over would show.
        first.coin = 999;
        App.StartNewRun(() => DateTime.Now);

        Assert.NotSame(first, App.getInstance());
        Assert.Equal(60, App.getInstance().coin);
    }

    [Fact]
    public void A_food_id_found_twice_gives_the_earlier_entry_and_a_missing_one_none()
    {
        var earlier = new FoodItem(7, "butter", "S", 2, 1, "", "", "");
        var later = new FoodItem(7, "butter-again", "S", 2, 1, "", "", "");
        var app = new App { all_foods = [new FoodItem(1, "milkbread", "M", 2, 1, "", "", ""), earlier, later] };

        // Both entries have id 7, so only the reference tells which one was returned.
        Assert.Same(earlier, app.getFoodItem(7));
        Assert.Null(app.getFoodItem(16));
    }
}

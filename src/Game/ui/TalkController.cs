using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Platform;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>
/// The first-run dialogue: a few lines in the talk panel, the first guest, then hints that
/// lead through the first bake. Its step is <see cref="App.now_talk"/>, saved with the game.
/// </summary>
/// <remarks>
/// The steps, what shows while each stands, and what moves it on. "Next" is clickTalkNext: the
/// panel's button, the tap of a hint that has one (<see cref="TappedHints"/>), and while the first
/// run lasts a touch on a bread or a topping in the box. The box's button and the counter's basket
/// tell of every opening (showT3), the counter of every touch; what they mean is decided here.
/// <code>
///  0  nothing yet                       the start shows the first line (runFirst)
///  1  line "talk-1"                     Next
///  2  line "talk-2"                     Next: the panel goes and the first guest comes
///  3  the guest arriving                a second later, by itself: "talk-4"
///  4  line "talk-4"                     Next
///  5  line "talk-5"                     Next: the panel goes, hint t1 (the guest)
///  6  hint t1                           Next: hint t2 (its wish)
///  7  hint t2                           Next
///  8  nothing                           opening the box: hint t3 (showT3)
///  9  hint t3 (the box's choices)       touching a bread
/// 10  nothing                           touching a topping: hint t4
/// 11  hint t4 (the toppings)            its tap (two Nexts, past 12: hint t5), or Bake to 14
/// 13  hint t5 (Bake)                    its tap, or Bake
/// 14  hint t6 (serve), shown once the box is left with a toast on the plate (leaveBox)
///                                       its tap, or serving; a toast thrown away hides it till the next
/// 15  done
/// </code>
/// </remarks>
public sealed class TalkController : Component
{
    /// <summary>
    /// The hints a tap moves on, in the order they show, with the Nexts a tap gives: t4's two pass
    /// the empty step 12 to t5. The box's hint t3 waits for a bread instead. The keys and the
    /// autoplayer press these.
    /// </summary>
    public static readonly (string Name, int Nexts)[] TappedHints = [("t1", 1), ("t2", 1), ("t4", 2), ("t5", 1), ("t6", 1)];

    public static IEnumerable<string> TappedHintNames => TappedHints.Select(h => h.Name);

    public required SceneObject talkPanel;
    public required SceneObject t1, t2, t3, t4, t5, t6;
    public required Label talkText;
    public required IStringTables strings;
    /// <summary>The string-table keys of the lines; the third is an empty line.</summary>
    public List<string> talks = [];
    bool t3Shown;
    // What Next does when it leaves a step past the lines: the objects that go and those that come (see the steps above).
    (SceneObject[] Hides, SceneObject[] Shows)?[] leave = [];

    static App app => App.getInstance();

    public override void Awake()
    {
        EventManager.StartListening(Events.runFirst, runFirst);
        EventManager.StartListening(Events.clickTalkNext, clickTalkNext);
        EventManager.StartListening(Events.showT3, showT3);
        EventManager.StartListening(Events.touchMainFood, touchFood);
        EventManager.StartListening(Events.touchSideFood, touchFood);
        EventManager.StartListening(Events.makeFood, hideBakeHints);
        EventManager.StartListening(Events.eatStart, hideServeHint);
        EventManager.StartListening(Events.completeTrash, completeTrash);
        talks = ["talk-1", "talk-2", "", "talk-4", "talk-5"];
        leave = new (SceneObject[], SceneObject[])?[15];
        leave[5] = ([talkPanel], [t1]);
        leave[6] = ([talkPanel, t1], [t2]);
        leave[7] = ([talkPanel, t1, t2], []);
        leave[9] = ([t3], []);
        leave[10] = ([], [t4]);
        leave[11] = ([t4], []);
        leave[12] = ([], [t5]);
        leave[13] = ([t5], []);
        leave[14] = ([t6], []);
    }

    // There are five lines; a step past them shows an empty line.
    void ShowText(int step)
    {
        string key = step >= 0 && step < talks.Count ? talks[step] : "";
        if (key.Length == 0) talkText.Text = "";
        else app.setStrText(strings, talkText, key, "", "");
    }

    // A start goes on where the player left: the line he was reading (or, at step 3, the one his
    // guest brings), or past the lines the guest and the hint that showed. The box is shut at a
    // start, so from step 8 on its hints come again when it opens. Step 0 is a new game's start.
    void runFirst()
    {
        int step = Math.Max(app.now_talk, 0);
        if (step >= 3) EventManager.TriggerEvent(Events.runFirstCat);
        switch (step)
        {
            case 0 or 3:
                ShowLine(step);
                app.now_talk = step + 1;
                return;
            case 6: t1.SetActive(true); return;
            case 7: t2.SetActive(true); return;
            case >= 8: app.now_talk = 8; return;
            default: ShowLine(step - 1); return;
        }
    }

    void ShowLine(int line)
    {
        talkPanel.SetActive(true);
        ShowText(line);
    }

    // The box's hint comes with its first opening in the first run; a returning player's openings
    // show nothing. The box may be opened again while the hint is up; the dialogue moves on once. Opened
    // while the first two hints still show (steps 6 and 7), it has done what they ask: they go,
    // as their taps would, or they would stay over the shop and book buttons for good.
    void showT3()
    {
        if (!app.is_run_first || t3Shown) return;
        t3Shown = true;
        if (app.now_talk is 6 or 7)
        {
            t1.SetActive(false);
            t2.SetActive(false);
            app.now_talk = 8;
        }
        t3.SetActive(true);
        app.now_talk = Counts.Add(app.now_talk, 1);
    }

    void clickTalkNext()
    {
        switch (app.now_talk)
        {
            // Past the last hint nothing is left to show, however the step got there.
            case >= 15: return;
            case 2:
                EventManager.TriggerEvent(Events.runFirstCat);
                app.now_talk = 3;
                talkPanel.SetActive(false);
                Scene.Scheduler.AddDelayed(callReadyCat, 1);
                return;
            case 3:
                ShowLine(3);
                app.now_talk = 4;
                return;
            case >= 0 when leave[app.now_talk] is (var hides, var shows):
                foreach (var o in hides) o.SetActive(false);
                foreach (var o in shows) o.SetActive(true);
                break;
            default:
                ShowText(app.now_talk);
                break;
        }
        app.now_talk = Counts.Add(app.now_talk, 1);
    }

    // A bread or a topping put in the box moves the first run on; any later one is only a choice.
    void touchFood()
    {
        if (app.is_run_first) clickTalkNext();
    }

    /// <summary>A tap on one of <see cref="TappedHints"/>: its Nexts; the hint to serve goes with its tap, whatever the step.</summary>
    public void tapHint(string name)
    {
        int nexts = Array.Find(TappedHints, h => h.Name == name).Nexts;
        for (int i = 0; i < nexts; i++) EventManager.TriggerEvent(Events.clickTalkNext);
        if (name == "t6") t6.SetActive(false);
    }

    void callReadyCat() => EventManager.TriggerEvent(Events.clickTalkNext);

    // Pressing Bake is what the topping and bake hints ask for: they go, as their taps would.
    void hideBakeHints()
    {
        if (app.now_talk < 11 || app.now_talk > 13) return;
        t4.SetActive(false);
        t5.SetActive(false);
        app.now_talk = 14;
    }

    /// <summary>
    /// Leaving the box ends its part of the first run; with a toast on the plate the hint to serve it shows.
    /// The box's controller tells, when the box closes or a scene starts with a toast waiting.
    /// </summary>
    public void leaveBox(bool toastOnPlate)
    {
        if (app.is_run_first)
        {
            app.is_run_first = false;
            // Closed before the choices were made, their hints would stay for good, one over Bake.
            t3.SetActive(false);
            t4.SetActive(false);
            t5.SetActive(false);
            // Past the box's hints only the one to serve is left (step 14), and it wants a toast.
            if (app.now_talk is >= 8 and < 15) app.now_talk = 14;
        }
        // The box closes when a toast is done: a box closed before baking leaves the hint to that toast.
        if (app.now_talk == 14 && toastOnPlate) t6.SetActive(true);
    }

    // The hint to serve goes with a toast thrown away; the next toast brings it back (leaveBox).
    void completeTrash() => t6.SetActive(false);

    // Serving the toast is what the last hint asks for.
    void hideServeHint()
    {
        t6.SetActive(false);
        if (app.now_talk == 14) app.now_talk = 15;
    }
}

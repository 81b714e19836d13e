using System.Numerics;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Time;
using ToastCats.Game.State;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Gameplay.Serving;

/// <summary>
/// The baking machine: after a 2-second warm-up its bar grows by the machine speed every
/// 0.24 s; at 230 the toast is done.
/// </summary>
public sealed class MachineController : Component
{
    public required SceneObject nonBgObj;
    public required SceneObject mask;
    public AudioClip? completeSource, startSource, bakingSource;
    Animator anim = null!;
    bool is_progress;
    float progress_timer;
    readonly float wait_time = 0.24f;
    float add_width;
    ScheduledStep? warmUp;

    static App app => App.getInstance();

    public override void Start()
    {
        anim = GetComponent<Animator>()!;
        anim.Enabled = false;
        EventManager.StartListening(Events.startMachine, startMachine);
        EventManager.StartListening(Events.eatComplete, eatComplete);
        EventManager.StartListening(Events.completeTrash, completeTrash);
        mask.Size = new Vector2(0, 23);
    }

    public void startProgress() => is_progress = true;

    void startMachine()
    {
        // Bake is heard when it bakes; a press that bakes nothing is silent.
        SoundController.instance?.play(startSource);
        // The machine hums from Bake until the toast is done, or thrown away.
        SoundController.instance?.startLoop(bakingSource);
        anim.Enabled = true;
        anim.Play("MachineIn");
        nonBgObj.SetActive(true);
        warmUp = Scene.Scheduler.AddDelayed(startProgress, 2);
    }

    public override void Update(float frameTime)
    {
        progress_timer += frameTime;
        if (progress_timer <= wait_time || !is_progress) return;
        progress_timer = 0;
        add_width += app.machine_run;
        mask.Size = new Vector2(add_width, 23);
        if (add_width < 230) return;
        is_progress = false;
        add_width = 0;
        SoundController.instance?.stopLoop();
        SoundController.instance?.play(completeSource);
        EventManager.TriggerEvent(Events.completeFood);
    }

    // A late "eatComplete" (after a level-up's shop) leaves a toast that is baking to finish.
    void eatComplete()
    {
        if (!Busy) Reset();
    }

    void completeTrash() => Reset();

    bool Busy => is_progress || warmUp is { Completed: false, Cancelled: false };

    void Reset()
    {
        warmUp?.Cancel();
        SoundController.instance?.stopLoop();
        is_progress = false;
        add_width = 0;
        mask.Size = new Vector2(0, 23);
        nonBgObj.SetActive(false);
        anim.Enabled = true;
        anim.Play("MachineOut");
    }
}

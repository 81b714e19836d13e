using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui;

/// <summary>
/// Fades its object out over <see cref="fade_time"/> seconds from its first frame and then
/// removes it. The text variant lowers the label's alpha linearly; the dialog variant only waits.
/// </summary>
public abstract class FadeOut : Component
{
    public float fade_time = 0.4f;
    float rate, progress;
    bool begun;

    public void Init(float fadeTime)
    {
        fade_time = fadeTime;
        begun = false;
    }

    public override void Update(float frameTime)
    {
        if (!begun)
        {
            begun = true;
            rate = 1 / fade_time;
            progress = 0;
            Begin();
        }
        else if (progress >= 1)
        {
            Scene.Destroy(Object);
            Enabled = false;
            return;
        }
        Apply(Math.Clamp(progress, 0f, 1f));
        progress += rate * frameTime;
    }

    protected virtual void Begin() { }
    protected virtual void Apply(float t) { }
}

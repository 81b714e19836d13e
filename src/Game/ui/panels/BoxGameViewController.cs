using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui.Panels;

/// <summary>The box-cat game's view: opened at once, closed when its closing animation has run.</summary>
public sealed class BoxGameViewController
{
    public required SceneObject boxGameView;
    public required Animator boxGameAni;
    public required SceneObject boxGameHeartParticleObj;

    public void showBoxGameView() => boxGameView.SetActive(true);

    public void hideBoxGameView()
    {
        boxGameAni.Play("OutBoxGameView");
        boxGameHeartParticleObj.SetActive(false);
    }

    public void outBoxGameViewEvent() => boxGameView.SetActive(false);
}

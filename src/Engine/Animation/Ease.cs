/*
 * Names the curve Easing.Apply gives to a track's progress.
 */
namespace ToastCats.Engine.Animation;

public enum Ease { Linear, InQuad, OutQuad, InOutQuad, OutBack, OutBounce, InOutSine }

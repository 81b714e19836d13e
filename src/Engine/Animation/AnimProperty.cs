/*
 * Tells Animator which value of its object a track changes.
 */
namespace ToastCats.Engine.Animation;

public enum AnimProperty { Move, Scale, Fade, Rotate }

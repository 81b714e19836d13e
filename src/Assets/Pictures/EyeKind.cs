/*
 * Lists eye styles; Round is zero, hence the default value.
 */
namespace ToastCats.Assets.Pictures;

internal enum EyeKind { Round, Blank, Sparkle, Sleepy, Content, Almond, Shy, Worried, Dreamy }

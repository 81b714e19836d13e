/*
 * Names the mouth shapes that drawing code can choose between.
 */
namespace ToastCats.Assets.Pictures;

internal enum MouthKind { Omega, Open, Flat, Lick, Full }

/*
 * Names the coat patterns that CoatMarks switches on; Solid has no case there.
 */
namespace ToastCats.Assets.Pictures;

internal enum Coat { Solid, Tabby, Bicolor, Tuxedo, Point, Calico, Spotted, Van, Cow, Tortie, Ticked }

/*
 * Lists crumb styles; Plain is zero, hence the default value.
 */
namespace ToastCats.Assets.Pictures;

internal enum CrumbKind { Plain, Kernels, Berries, Holes, Swirl, Flecks, Bits, Marble, Spiral, Chips, Paw, Jelly, Sprinkles, Frost }

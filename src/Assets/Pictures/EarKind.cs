/*
 * Lists ear shapes; Pointed is zero, hence the default value.
 */
namespace ToastCats.Assets.Pictures;

internal enum EarKind { Pointed, Big, Round, Folded }

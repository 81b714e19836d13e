/*
 * Gives each prop its own bit, so one cat can carry several and Cats can test a group such as Bag
 * | Nightcap at once.
 */
namespace ToastCats.Assets.Pictures;

[Flags]
internal enum CatProp
{
    None = 0,
    Rosette = 1 << 0,
    Box = 1 << 1,
    Candy = 1 << 2,
    Bag = 1 << 3,
    Fishbowl = 1 << 4,
    Sand = 1 << 5,
    Leaf = 1 << 6,
    Butterfly = 1 << 7,
    Ball = 1 << 8,
    Bow = 1 << 9,
    Cape = 1 << 10,
    Yarn = 1 << 11,
    Flower = 1 << 12,
    Scarf = 1 << 13,
    Nightcap = 1 << 14,
    Crumbs = 1 << 15,
    Toy = 1 << 16,
    Collar = 1 << 17,
    Drop = 1 << 18,
}

/*
 * Tells DrawText where lines sit across the width of their box.
 */
namespace ToastCats.Engine.Rendering;

public enum TextAlign { Left, Center, Right }

using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Widgets;

/// <summary>Clips the drawing and pointer hits of the object's children to its box.</summary>
public sealed class Mask : Component, IClipChildren;

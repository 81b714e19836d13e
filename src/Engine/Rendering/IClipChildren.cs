namespace ToastCats.Engine.Rendering;

/// <summary>A component whose object clips the drawing and the pointer hits of its children.</summary>
public interface IClipChildren;

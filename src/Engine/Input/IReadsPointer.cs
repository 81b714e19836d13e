namespace ToastCats.Engine.Input;

/// <summary>
/// A component that reads the raw pointer in its update instead of being a pointer target
/// (a plate dragged along, a counter object touched): a press that no pointer target takes can be its.
/// </summary>
public interface IReadsPointer;

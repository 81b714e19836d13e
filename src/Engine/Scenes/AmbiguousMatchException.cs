namespace ToastCats.Engine.Scenes;

/// <summary>A name that finds more than one object where one was meant.</summary>
public sealed class AmbiguousMatchException(string message) : Exception(message);

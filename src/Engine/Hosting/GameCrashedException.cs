namespace ToastCats.Engine.Hosting;

/// <summary>
/// An exception that escaped the game while a script drove it: a crash of the game, which a
/// script reports apart from a step that did not hold.
/// </summary>
public sealed class GameCrashedException(Exception inner) : Exception($"{inner.GetType().Name}: {inner.Message}", inner);

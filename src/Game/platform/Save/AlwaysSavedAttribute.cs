namespace ToastCats.Game.Platform;

/// <summary>
/// A member that every save of its record holds, from every version of the game: bytes that
/// parse but lack it hold no game, and <see cref="SaveReader"/> takes them as damaged.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AlwaysSavedAttribute : Attribute;

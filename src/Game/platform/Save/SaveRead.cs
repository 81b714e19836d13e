namespace ToastCats.Game.Platform;

/// <summary>
/// What the bytes of a save gave: the record, with the paths of the members that had to go
/// back to their defaults; or no record and why.
/// </summary>
public sealed record SaveRead<T>(T? Record, IReadOnlyList<string> Repaired, string? Error) where T : class;

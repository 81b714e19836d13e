namespace ToastCats.Engine.Files;

/// <summary>A file that is not read at all, with the reason: what it is or how large, never what it holds.</summary>
public sealed class RefusedFileException(string reason) : IOException(reason);

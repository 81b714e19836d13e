/*
 * Tells sinks which of the two logs a line belongs to.
 */
namespace ToastCats.Engine.Diagnostics;

public enum LogKind { Debug, Error }

/*
 * Marks a script step that failed, with the message Run reports.
 */
namespace ToastCats.Engine.Scripting;

public sealed class ScriptException(string message) : Exception(message);

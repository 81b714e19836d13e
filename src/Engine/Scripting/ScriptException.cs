using System.Collections;
using System.Globalization;
using System.Reflection;

namespace ToastCats.Engine.Scripting;

public sealed class ScriptException(string message) : Exception(message);

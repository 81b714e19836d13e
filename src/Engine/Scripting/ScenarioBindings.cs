namespace ToastCats.Engine.Scripting;

/// <summary>What a scenario script reaches of the game beyond its scene objects.</summary>
public sealed record ScenarioBindings(
    Func<object> State,
    Action<string> Raise,
    Action<TimeSpan> AdvanceClock,
    Action<DateTime> SetClock,
    Func<string> DumpState,
    Action<string, string>? ChangeSetting = null,
    Func<bool>? Saved = null);

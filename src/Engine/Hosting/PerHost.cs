using System.Runtime.CompilerServices;

namespace ToastCats.Engine.Hosting;

/// <summary>
/// A static of the game that belongs to the running host: each host keeps its own value, so games
/// run side by side (as the tests run them) never share a state record or a bus; code that runs
/// for no host shares one value.
/// </summary>
public sealed class PerHost<T> where T : class
{
    readonly ConditionalWeakTable<GameHost, StrongBox<T?>> values = new();
    readonly StrongBox<T?> withoutHost = new();

    public T? Value
    {
        get => Box.Value;
        set => Box.Value = value;
    }

    StrongBox<T?> Box => GameHost.Current is { } host ? values.GetValue(host, _ => new StrongBox<T?>()) : withoutHost;
}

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

    // The host asked for last, with its box, published as one reference so that a thread never pairs one
    // host with another's box: nearly every call comes from that host (the record is read all through a frame).
    Tuple<GameHost, StrongBox<T?>>? last;

    StrongBox<T?> Box
    {
        get
        {
            if (GameHost.Current is not { } host) return withoutHost;
            if (last is { } known && known.Item1 == host) return known.Item2;
            var box = values.GetValue(host, _ => new StrongBox<T?>());
            last = Tuple.Create(host, box);
            return box;
        }
    }
}

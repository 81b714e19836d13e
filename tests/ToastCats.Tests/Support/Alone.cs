namespace ToastCats.Tests.Support;

/// <summary>
/// Tests that share the one virtual display (xdotool moves its one pointer and focus) or time
/// the real program run after the others, one at a time, on a machine left to them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Alone
{
    public const string Name = "alone";
}

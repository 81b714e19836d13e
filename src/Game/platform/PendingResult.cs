namespace ToastCats.Game.Platform;

/// <summary>The answer to an asynchronous request: a value, or a failure with its text.</summary>
public sealed class PendingResult<T> where T : class
{
    Action<PendingResult<T>>? completed;

    public bool IsDone { get; private set; }
    public T? Value { get; private set; }
    public string? Error { get; private set; }

    /// <summary>Runs the handler when done, at once when done already.</summary>
    public void OnCompleted(Action<PendingResult<T>> handler)
    {
        if (IsDone) handler(this);
        else completed += handler;
    }

    public void Succeed(T value) => Finish(value, null);
    public void Fail(string error) => Finish(null, error);

    void Finish(T? value, string? error)
    {
        if (IsDone) return;
        (Value, Error, IsDone) = (value, error, true);
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}

namespace ToastCats.Engine.Diagnostics;

public interface ILogSink
{
    void Write(LogKind kind, string line);

    /// <summary>Sends out at once what the sink holds back, if anything.</summary>
    void Flush() { }
}

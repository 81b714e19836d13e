/*
 * Takes lines from Log, which calls Write inside its lock with line breaks already replaced.
 */
namespace ToastCats.Engine.Diagnostics;

public interface ILogSink
{
    void Write(LogKind kind, string line);
}

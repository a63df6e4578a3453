namespace Groundwork.Platform.Diagnostics;

/// <summary>Receives every log line at or above the minimum level. Called under the log's lock,
/// so an implementation needs no locking of its own but must not log itself.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}

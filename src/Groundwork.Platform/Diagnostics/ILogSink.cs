namespace Groundwork.Platform.Diagnostics;

/// <summary>Receives every log line at or above the minimum level. Called under the log's lock,
/// so an implementation needs no locking of its own but must not log itself.</summary>
public interface ILogSink
{
    /// <summary>Receives one line logged at or above <see cref="Log.MinimumLevel"/>; called on the logging thread, so
    /// keep it quick.</summary>
    void Write(LogEntry entry);
}

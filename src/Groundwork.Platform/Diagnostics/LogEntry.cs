using System.Globalization;

namespace Groundwork.Platform.Diagnostics;

/// <summary>One line of the log as it was written.</summary>
public sealed record LogEntry(DateTimeOffset Time, LogLevel Level, string Message)
{
    /// <summary>The line as it appears on the console and in the log file.</summary>
    public string Format() =>
        string.Create(CultureInfo.InvariantCulture, $"{Time.UtcDateTime:HH:mm:ss.fff} {LevelTag(Level)} {Message}");

    private static string LevelTag(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "INFO ",
    };
}

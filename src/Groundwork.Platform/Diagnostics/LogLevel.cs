namespace Groundwork.Platform.Diagnostics;

/// <summary>How serious a log line is; lines below <see cref="Log.MinimumLevel"/> are dropped.</summary>
public enum LogLevel
{
    /// <summary>What the game is doing.</summary>
    Info = 0,
    /// <summary>Something went wrong and was worked round.</summary>
    Warning = 1,
    /// <summary>Something failed.</summary>
    Error = 2,
}

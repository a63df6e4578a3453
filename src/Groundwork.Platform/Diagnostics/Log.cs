namespace Groundwork.Platform.Diagnostics;

/// <summary>The game's console log: standard output, an optional log file and any attached sinks. Every call goes to
/// the log of the engine running on the calling thread (or of the engine that started the calling thread's work);
/// outside any run, to the process's own console log. Safe to call from any thread; a failing file never stops the
/// game.</summary>
public static class Log
{
    private static LogBook Book => Core.Engine.CurrentServices.Log;

    /// <summary>Size at which the log file is rotated: the full file is kept beside it as
    /// "*.rotated.log" (replacing an older one) and a new one begun, so a run never fills the disk.</summary>
    public static long MaxFileBytes { get => Book.MaxFileBytes; set => Book.MaxFileBytes = value; }

    /// <summary>Lines below this level are dropped.</summary>
    /// <value>Default is <see cref="LogLevel.Info"/>.</value>
    public static LogLevel MinimumLevel { get => Book.MinimumLevel; set => Book.MinimumLevel = value; }

    /// <summary>Whether lines go to standard output (the desktop host keeps this on).</summary>
    public static bool ConsoleEnabled { get => Book.ConsoleEnabled; set => Book.ConsoleEnabled = value; }

    /// <summary>The log file in use, or null when none is open.</summary>
    public static string? FilePath => Book.FilePath;

    /// <summary>Logs what the game is doing.</summary>
    public static void Info(string message) => Book.Write(LogLevel.Info, message);

    /// <summary>Logs something the game worked round.</summary>
    public static void Warning(string message) => Book.Write(LogLevel.Warning, message);

    /// <summary>Logs something that failed.</summary>
    public static void Error(string message) => Book.Write(LogLevel.Error, message);

    /// <summary>Logs an exception as an error, with what the game was doing when it happened.</summary>
    public static void Exception(Exception exception, string context) => Book.Exception(exception, context);

    /// <summary>Logs a fault caught by a guard that keeps the game going (a component hook, a
    /// routine, a listener). The first of a kind is logged with its stack trace; the same fault
    /// again is only counted and summed up once a minute.</summary>
    public static void Fault(string context, Exception exception) => Book.Fault(context, exception);

    /// <summary>Forgets the faults seen so far, so each is logged in full once more.</summary>
    public static void ForgetFaults() => Book.ForgetFaults();

    /// <summary>Lets tests move the fault throttle's clock.</summary>
    internal static void UseFaultClock(Func<DateTimeOffset> clock) => Book.UseFaultClock(clock);

    /// <summary>Logs <paramref name="message"/> at <paramref name="level"/>: to standard output, the log file and every
    /// sink.</summary>
    public static void Write(LogLevel level, string message) => Book.Write(level, message);

    /// <summary>Starts writing to <paramref name="path"/>; the log of the previous run is kept beside
    /// it with ".previous" in its name. Returns false (and says so on the console) when the file
    /// cannot be opened; logging goes on without it.</summary>
    public static bool OpenFile(string path) => Book.OpenFile(path);

    /// <summary>Writes what is pending and closes the log file; later lines go only to standard output and the
    /// sinks.</summary>
    public static void CloseFile() => Book.CloseFile();

    /// <summary>Sends every later line to <paramref name="sink"/> as well.</summary>
    public static void AddSink(ILogSink sink) => Book.AddSink(sink);

    /// <summary>Stops sending lines to <paramref name="sink"/>.</summary>
    public static void RemoveSink(ILogSink sink) => Book.RemoveSink(sink);

    /// <summary>Attaches a capture that records every line until it is disposed. Made outside any run, it also
    /// hears the runs that start later in the same flow of work (a test that then launches the game).</summary>
    public static LogCapture Capture()
    {
        var capture = Book.Capture();
        if (Core.Engine.RunServices is null)
        {
            LogCapture.Waiting.Value = [.. LogCapture.Waiting.Value ?? [], capture];
        }

        return capture;
    }
}

using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Storage;

namespace Groundwork.Desktop.App;

/// <summary>
/// Turns an exception nothing else caught (on the main thread or any other) into a crash report in
/// the data folder and a line telling the player where it is. The report stays on the machine.
/// </summary>
internal sealed class CrashGuard : IDisposable
{
    /// <summary>The exit code of a run that stopped on an unhandled exception.</summary>
    public const int Crashed = 70;

    /// <summary>The last lines of the run's log; the launcher hands it to the run.</summary>
    public LogTail Tail { get; } = new();
    private readonly TextWriter error;
    private readonly Lock gate = new();
    private bool reported;

    public CrashGuard(TextWriter error)
    {
        this.error = error;
        // Lines logged before the run's engine exists (the command line's own) go to the process's log.
        Log.AddSink(Tail);
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    /// <summary>Where the report goes: the run's data folder once the command line is read, else the usual one.</summary>
    public string? DataFolderPath { get; set; }

    /// <summary>Writes the report of <paramref name="exception"/> (once per run) and tells the player where it is.
    /// Returns the report's path, or null when none could be written.</summary>
    public string? Report(Exception exception)
    {
        lock (gate)
        {
            if (reported) return null;
            reported = true;
        }

        var folder = DataFolderPath ?? DataFolder.Resolve();
        try
        {
            var path = CrashReport.Write(folder, exception, Tail.Lines(), DateTimeOffset.UtcNow);
            Log.Error($"Unhandled exception: {exception}");
            Log.Error($"Groundwork stopped on an unexpected error. A crash report is in {path}; it stays on this computer.");
            WriteQuietly($"Groundwork stopped on an unexpected error. A crash report is in {path}; it stays on this computer.");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Unhandled exception: {exception}");
            WriteQuietly($"Groundwork stopped on an unexpected error, and its crash report could not be written in {folder} ({e.Message}):\n{exception}");
            return null;
        }
    }

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception exception) Report(exception);
    }

    private void WriteQuietly(string line)
    {
        try { error.WriteLine(line); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { /* no console to tell */ }
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        Log.RemoveSink(Tail);
    }
}

using System.Text;

namespace Groundwork.Platform.Diagnostics;

/// <summary>One run's log: standard output, an optional log file and any attached sinks. Each engine keeps its own
/// (<see cref="Core.EngineServices.Log"/>), reached through <see cref="Log"/>. Safe to call from any thread; a failing
/// file never stops the game.</summary>
public sealed class LogBook
{
    private readonly Lock Gate = new();
    private readonly List<ILogSink> Sinks = [];
    private StreamWriter? file;
    private string? filePath;
    private long fileBytes;
    private FaultThrottle faults = new(() => DateTimeOffset.UtcNow);

    /// <summary>Size at which the log file is rotated: the full file is kept beside it as
    /// "*.rotated.log" (replacing an older one) and a new one begun, so a run never fills the disk.</summary>
    public long MaxFileBytes { get; set; } = 4 * 1024 * 1024;

    /// <summary>Lines below this level are dropped.</summary>
    /// <value>Default is <see cref="LogLevel.Info"/>.</value>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Whether lines go to standard output (the desktop host keeps this on).</summary>
    public bool ConsoleEnabled { get; set; } = true;

    /// <summary>Whether this is the process's own log, written by every flow of work outside a run.</summary>
    internal bool IsProcessLog { get; init; }

    /// <summary>A log that starts with the level and console choice of <paramref name="settingsFrom"/> (a run's log
    /// takes them from the process's), or the defaults.</summary>
    public LogBook(LogBook? settingsFrom = null)
    {
        if (settingsFrom is null)
        {
            return;
        }

        MinimumLevel = settingsFrom.MinimumLevel;
        ConsoleEnabled = settingsFrom.ConsoleEnabled;
        MaxFileBytes = settingsFrom.MaxFileBytes;
    }

    /// <summary>The log file in use, or null when none is open.</summary>
    public string? FilePath
    {
        get
        {
            lock (Gate)
            {
                return filePath;
            }
        }
    }

    /// <summary>Logs what the game is doing.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Logs something the game worked round.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Logs something that failed.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception as an error, with what the game was doing when it happened.</summary>
    public void Exception(Exception exception, string context)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, $"{context}: {exception}");
    }

    /// <summary>Logs a fault caught by a guard that keeps the game going (a component hook, a
    /// routine, a listener). The first of a kind is logged with its stack trace; the same fault
    /// again is only counted and summed up once a minute.</summary>
    public void Fault(string context, Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        string? line;
        lock (Gate)
        {
            line = faults.Admit(context, exception);
        }

        if (line is not null)
        {
            Write(LogLevel.Error, line);
        }
    }

    /// <summary>Forgets the faults seen so far, so each is logged in full once more.</summary>
    public void ForgetFaults()
    {
        lock (Gate)
        {
            faults = new FaultThrottle(faults.Clock);
        }
    }

    /// <summary>Lets tests move the fault throttle's clock.</summary>
    internal void UseFaultClock(Func<DateTimeOffset> clock)
    {
        lock (Gate)
        {
            faults = new FaultThrottle(clock);
        }
    }

    /// <summary>Logs <paramref name="message"/> at <paramref name="level"/>: to standard output, the log file and every
    /// sink.</summary>
    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        var entry = new LogEntry(DateTimeOffset.UtcNow, level, message ?? string.Empty);
        var line = entry.Format();
        lock (Gate)
        {
            if (ConsoleEnabled)
            {
                WriteConsole(line);
            }

            WriteFile(line);
            foreach (var sink in Sinks)
            {
                if (IsProcessLog && sink is LogCapture { InThisFlow: false })
                {
                    continue; // another test's flow, or a thread no flow owns
                }

                sink.Write(entry);
            }
        }
    }

    /// <summary>Starts writing to <paramref name="path"/>; the log of the previous run is kept beside
    /// it with ".previous" in its name. Returns false (and says so on the console) when the file
    /// cannot be opened; logging goes on without it.</summary>
    public bool OpenFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        StreamWriter? opened = null;
        string? failure = null;
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Storage.PrivateFiles.CreateFolder(folder);
            }

            KeepPrevious(full);
            var stream = Storage.PrivateFiles.Open(full, FileMode.Create, FileAccess.Write, FileShare.Read);
            opened = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            path = full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            failure = e.Message;
        }

        if (opened is null)
        {
            Warning($"Cannot open the log file {path}: {failure}. Logging to the console only.");
            return false;
        }

        lock (Gate)
        {
            if (file is not null)
            {
                DisposeQuietly(file);
            }

            file = opened;
            filePath = path;
            fileBytes = 0;
        }

        return true;
    }

    /// <summary>Writes what is pending and closes the log file; later lines go only to standard output and the
    /// sinks.</summary>
    public void CloseFile()
    {
        List<string> outstanding;
        lock (Gate)
        {
            outstanding = faults.Outstanding();
        }

        foreach (var line in outstanding)
        {
            Write(LogLevel.Error, line);
        }

        lock (Gate)
        {
            if (file is not null)
            {
                DisposeQuietly(file);
            }

            file = null;
            filePath = null;
        }
    }

    /// <summary>Sends every later line to <paramref name="sink"/> as well.</summary>
    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    /// <summary>Stops sending lines to <paramref name="sink"/>.</summary>
    public void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    /// <summary>Attaches a capture that records every line until it is disposed.</summary>
    public LogCapture Capture()
    {
        var capture = new LogCapture(this);
        AddSink(capture);
        return capture;
    }

    private void WriteConsole(string line)
    {
        try
        {
            Console.Out.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed console (a detached process) must not stop the game.
        }
    }

    private void WriteFile(string line)
    {
        if (file is null)
        {
            return;
        }

        try
        {
            if (fileBytes + line.Length + 1 > MaxFileBytes && fileBytes > 0)
            {
                Rotate();
            }

            file!.WriteLine(line);
            fileBytes += System.Text.Encoding.UTF8.GetByteCount(line) + 1;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            // The disk went away; keep the console going and stop trying the file.
            DisposeQuietly(file);
            file = null;
            filePath = null;
            if (ConsoleEnabled)
            {
                WriteConsole($"The log file could not be written ({e.Message}); it is closed.");
            }
        }
    }

    private void DisposeQuietly(StreamWriter writer)
    {
        try
        {
            writer.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // What was left in its buffer is lost with the disk.
        }
    }

    // Called under the lock with a file open.
    private void Rotate()
    {
        var path = filePath!;
        var rotated = Path.Combine(
            Path.GetDirectoryName(path) ?? string.Empty,
            Path.GetFileNameWithoutExtension(path) + ".rotated" + Path.GetExtension(path));
        file!.Dispose();
        File.Move(path, rotated, overwrite: true);
        var stream = Storage.PrivateFiles.Open(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        fileBytes = 0;
        var note = $"(the log grew past {MaxFileBytes / 1024} KiB; what came before is in {Path.GetFileName(rotated)})";
        file.WriteLine(note);
        fileBytes += note.Length + 1;
    }

    private void KeepPrevious(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        var previous = Path.Combine(
            Path.GetDirectoryName(path) ?? string.Empty,
            Path.GetFileNameWithoutExtension(path) + ".previous" + Path.GetExtension(path));
        File.Move(path, previous, overwrite: true);
    }
}

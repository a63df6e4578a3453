using System.Text;

namespace Groundwork.Platform.Diagnostics;

/// <summary>The game's console log: standard output, an optional log file and any attached sinks.
/// Safe to call from any thread; a failing file never stops the game.</summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static readonly List<ILogSink> Sinks = [];
    private static StreamWriter? file;
    private static string? filePath;

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Whether lines go to standard output (the desktop host keeps this on).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>The log file in use, or null when none is open.</summary>
    public static string? FilePath
    {
        get
        {
            lock (Gate)
            {
                return filePath;
            }
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception as an error, with what the game was doing when it happened.</summary>
    public static void Exception(Exception exception, string context)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, $"{context}: {exception}");
    }

    public static void Write(LogLevel level, string message)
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
                sink.Write(entry);
            }
        }
    }

    /// <summary>Starts writing to <paramref name="path"/>; the log of the previous run is kept beside
    /// it with ".previous" in its name. Returns false (and says so on the console) when the file
    /// cannot be opened; logging goes on without it.</summary>
    public static bool OpenFile(string path)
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
        }

        return true;
    }

    public static void CloseFile()
    {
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

    public static void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    /// <summary>Attaches a capture that records every line until it is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        AddSink(capture);
        return capture;
    }

    private static void WriteConsole(string line)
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

    private static void WriteFile(string line)
    {
        if (file is null)
        {
            return;
        }

        try
        {
            file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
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

    private static void DisposeQuietly(StreamWriter writer)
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

    private static void KeepPrevious(string path)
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

using System.Globalization;
using System.Text;
using Groundwork.Platform.Storage;

namespace Groundwork.Platform.Diagnostics;

/// <summary>
/// The report an unhandled exception leaves in the data folder, crash-&lt;time&gt;.txt: the version,
/// the platform, the last lines of the log and the exception. It is written private to the player
/// and never sent anywhere; the player decides whether to pass it on.
/// </summary>
public static class CrashReport
{
    /// <summary>What every report's file name begins with.</summary>
    public const string FilePrefix = "crash-";

    /// <summary>What every report's file name ends with.</summary>
    public const string FileExtension = ".txt";

    /// <summary>Writes the report of <paramref name="exception"/> into <paramref name="dataFolder"/> and returns its
    /// path. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the folder
    /// cannot take it.</summary>
    public static string Write(string dataFolder, Exception exception, IReadOnlyList<string> logLines, DateTimeOffset now)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentNullException.ThrowIfNull(exception);
        ArgumentNullException.ThrowIfNull(logLines);
        PrivateFiles.CreateFolder(dataFolder);
        var text = Compose(exception, logLines, now);
        var stamp = now.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var attempt = 1; ; attempt++)
        {
            var name = attempt == 1 ? $"{FilePrefix}{stamp}{FileExtension}" : $"{FilePrefix}{stamp}-{attempt}{FileExtension}";
            var path = Path.Combine(dataFolder, name);
            try
            {
                // A new file each time: two crashes in one second keep both reports.
                using var file = PrivateFiles.Open(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                using var writer = new StreamWriter(file, new UTF8Encoding(false));
                writer.Write(text);
                writer.Flush();
                file.Flush(flushToDisk: true);
                return path;
            }
            catch (IOException) when (attempt < 20 && File.Exists(path))
            {
            }
        }
    }

    /// <summary>The newest report in <paramref name="dataFolder"/>, or null when there is none.</summary>
    public static string? Latest(string dataFolder)
    {
        try
        {
            return Directory.Exists(dataFolder)
                ? Directory.EnumerateFiles(dataFolder, FilePrefix + "*" + FileExtension).OrderBy(File.GetLastWriteTimeUtc).ThenBy(p => p, StringComparer.Ordinal).LastOrDefault()
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The report's text.</summary>
    public static string Compose(Exception exception, IReadOnlyList<string> logLines, DateTimeOffset now)
    {
        ArgumentNullException.ThrowIfNull(exception);
        ArgumentNullException.ThrowIfNull(logLines);
        var text = new StringBuilder();
        text.AppendLine("Groundwork crash report");
        text.AppendLine(CultureInfo.InvariantCulture, $"Version: {GameVersion.Title}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Platform: {GameVersion.Platform}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Time: {now.UtcDateTime:yyyy-MM-dd HH:mm:ss} UTC");
        text.AppendLine();
        text.AppendLine("This report was written on your computer and has not been sent anywhere.");
        text.AppendLine("To report the fault, attach this file to your message with a line on what you were doing.");
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Last lines of the log ({logLines.Count}):");
        foreach (var line in logLines) text.AppendLine(line);
        text.AppendLine();
        text.AppendLine("Exception:");
        text.AppendLine(exception.ToString());
        return text.ToString();
    }
}

using System.Globalization;
using System.Text;
using System.Text.Json;
using Groundwork.Platform.Storage;

namespace Groundwork.Platform.Analytics;

/// <summary>
/// The on-disk event log: one JSON line per event, appended, plus a cursor file holding how many
/// bytes of it the collector has acknowledged. Everything after the cursor is still to be sent, so
/// events survive offline periods, failing collectors and restarts.
/// </summary>
internal sealed class EventLog
{
    public const string LogFileName = "events.jsonl";
    public const string CursorFileName = "events.sent";
    public const string PreviousLogFileName = "events.previous.jsonl";

    private readonly string logPath;
    private readonly string cursorPath;

    public EventLog(string folder)
    {
        Folder = folder;
        logPath = Path.Combine(folder, LogFileName);
        cursorPath = Path.Combine(folder, CursorFileName);
    }

    public string Folder { get; }

    public string LogPath => logPath;

    /// <summary>Creates the folder and makes sure the log ends on a line break (a crash may have cut a line).</summary>
    public void Prepare()
    {
        PrivateFiles.CreateOwnFolder(Folder);
        using var stream = PrivateFiles.Open(logPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        if (stream.Length == 0)
            return;
        stream.Seek(-1, SeekOrigin.End);
        if (stream.ReadByte() != '\n')
        {
            stream.Seek(0, SeekOrigin.End);
            stream.WriteByte((byte)'\n');
        }
    }

    public long Length => File.Exists(logPath) ? new FileInfo(logPath).Length : 0;

    /// <summary>Moves the log aside (replacing an older one) and starts an empty one.</summary>
    public void Rotate()
    {
        File.Move(logPath, Path.Combine(Folder, PreviousLogFileName), overwrite: true);
        File.Delete(cursorPath);
    }

    public void Append(IReadOnlyList<string> lines)
    {
        var text = new StringBuilder();
        foreach (var line in lines)
            text.Append(line).Append('\n');
        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        using var stream = PrivateFiles.Open(logPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Reads up to <paramref name="max"/> complete, well-formed lines after the cursor.</summary>
    public PendingBatch ReadPending(int max)
    {
        var cursor = ReadCursor();
        if (!File.Exists(logPath))
            return new PendingBatch(cursor, 0, []);

        using var stream = new FileStream(logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (cursor > stream.Length)
            cursor = 0; // the log was replaced; everything in it is new to the collector
        stream.Seek(cursor, SeekOrigin.Begin);

        var lines = new List<string>();
        long consumed = 0;
        var buffer = new MemoryStream();
        int b;
        while (lines.Count < max && (b = stream.ReadByte()) >= 0)
        {
            if (b != '\n')
            {
                buffer.WriteByte((byte)b);
                continue;
            }
            consumed += buffer.Length + 1;
            var line = Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length).Trim();
            buffer.SetLength(0);
            if (line.Length > 0 && IsJsonObject(line))
                lines.Add(line);
        }
        return new PendingBatch(cursor, consumed, lines);
    }

    /// <summary>Counts the complete lines after the cursor.</summary>
    public int CountPending() => ReadPending(int.MaxValue).Lines.Count;

    public void Acknowledge(PendingBatch batch)
    {
        var text = (batch.Start + batch.Bytes).ToString(CultureInfo.InvariantCulture);
        PrivateFiles.Replace(cursorPath, stream =>
        {
            using var writer = new StreamWriter(stream, leaveOpen: true);
            writer.Write(text);
        });
    }

    private long ReadCursor()
    {
        try
        {
            return long.TryParse(File.ReadAllText(cursorPath).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
                ? value
                : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    private static bool IsJsonObject(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}

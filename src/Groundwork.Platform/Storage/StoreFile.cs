using System.Globalization;
using System.Text.Json;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Platform.Storage;

/// <summary>Reading and atomically replacing the store's file on disk.</summary>
internal static class StoreFile
{
    /// <summary>Reads the file; a missing file is an empty store, a damaged or unreadable one is
    /// moved aside (so nothing is lost) and read as empty. Values too long to be written again are
    /// left out of what is read, and the file is moved aside the same way.</summary>
    public static StoreLoad Load(string path, Func<DateTimeOffset> clock)
    {
        // Under the lock no other game is writing, so what is left over is a crashed write's.
        using (var held = FileLock.TryAcquire(path))
        {
            if (held is not null)
            {
                PrivateFiles.SweepTemporaries(path, TimeSpan.Zero);
            }
        }

        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return new StoreLoad(Empty(), null);
        }

        string problem;
        try
        {
            var bytes = File.ReadAllBytes(path);
            var document = JsonSerializer.Deserialize(bytes, StoreJsonContext.Default.StoreDocument);
            var values = document?.ToValues();
            if (values is not null)
            {
                var oversized = DropOversized(values);
                if (document!.Version > StoreDocument.CurrentVersion)
                {
                    // A newer game's file: read what this game knows, and never write over it.
                    return new StoreLoad(values, null, document.Version);
                }

                if (oversized == 0)
                {
                    return new StoreLoad(values, null);
                }

                var plural = oversized == 1 ? "value is" : "values are";
                return new StoreLoad(values, MoveAside(path, $"{oversized} {plural} longer than {KeyValueStore.MaxTextLength} characters", clock(), "the other values are kept"));
            }

            problem = "it does not hold stored values";
        }
        catch (JsonException e)
        {
            problem = $"it is damaged ({e.Message})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it cannot be read ({e.Message})";
        }

        return new StoreLoad(Empty(), MoveAside(path, problem, clock(), "the game starts from the defaults"));
    }

    /// <summary>What the file holds now, for merging before a write (call it under the file's lock):
    /// null when there is no usable file, and the format when a newer game wrote it.</summary>
    public static (Dictionary<string, object>? Values, int? NewerFormat) ReadForMerge(string path)
    {
        try
        {
            var document = JsonSerializer.Deserialize(File.ReadAllBytes(path), StoreJsonContext.Default.StoreDocument);
            if (document?.ToValues() is not { } values)
            {
                return (null, null);
            }

            DropOversized(values);
            return (values, document.Version > StoreDocument.CurrentVersion ? document.Version : null);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Missing or damaged: this game's values are written whole.
            return (null, null);
        }
    }

    private static Dictionary<string, object> Empty() => new(StringComparer.Ordinal);

    private static int DropOversized(Dictionary<string, object> values)
    {
        var oversized = values
            .Where(v => v.Key.Length > KeyValueStore.MaxTextLength || v.Value is string { Length: > KeyValueStore.MaxTextLength })
            .Select(v => v.Key)
            .ToList();
        oversized.ForEach(key => values.Remove(key));
        return oversized.Count;
    }

    /// <summary>Writes the values through <see cref="PrivateFiles.Replace"/>, so a crash leaves
    /// either the old or the new file.</summary>
    public static void Write(string path, StoreDocument document) =>
        PrivateFiles.Replace(path, stream => JsonSerializer.Serialize(stream, document, StoreJsonContext.Default.StoreDocument));

    /// <summary>Whether a file can be made beside <paramref name="path"/>: null when it can, else why not.</summary>
    public static string? ProbeWrite(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
            PrivateFiles.CreateFolder(folder);
            var probe = Path.Combine(folder, $"{Path.GetFileName(path)}.{Guid.NewGuid():N}.probe");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>The name a damaged file is kept under: its name with the time it was found.</summary>
    public static string AsideName(string path, DateTimeOffset time)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        var stamp = time.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var stem = $"{Path.GetFileNameWithoutExtension(path)}.damaged-{stamp}";
        var candidate = Path.Combine(folder, stem + Path.GetExtension(path));
        for (var n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++)
        {
            candidate = Path.Combine(folder, $"{stem}-{n}{Path.GetExtension(path)}");
        }

        return candidate;
    }

    /// <summary>Moves the file out of the way; returns the name it is kept under, or the file's own
    /// name when it could not be moved.</summary>
    private static string MoveAside(string path, string problem, DateTimeOffset time, string outcome)
    {
        var aside = AsideName(path, time);
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }

            Log.Warning($"The saved progress {path} was not used: {problem}. It was kept as {aside}; {outcome}.");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The saved progress {path} was not used: {problem}, and it could not be moved aside ({e.Message}); {outcome}.");
            return path;
        }
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Storage;

namespace Groundwork.Platform.Settings;

/// <summary>
/// The game's settings file: one JSON object whose top-level properties are named sections, each
/// read into its own typed class. A section missing from the file is written back with its
/// defaults so players can see and edit every key. A damaged file is left untouched (it is the
/// player's) and its sections read as defaults. Each engine has its own, reached through
/// <see cref="For"/>; hosts add the file of their data folder before anything reads it.
/// </summary>
public sealed class SettingsFile : IEngineSystem
{
    /// <summary>Name of the settings file in the data folder.</summary>
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly object gate = new();
    private readonly Dictionary<string, object> sections = new(StringComparer.Ordinal);
    private readonly string? path;
    private JsonObject root;
    private bool writable;

    private SettingsFile(string? path, JsonObject root, bool writable)
    {
        this.path = path;
        this.root = root;
        this.writable = writable;
    }

    /// <summary>The settings of <paramref name="engine"/>: the file its host added, or settings in
    /// memory (every section at its defaults) for an engine whose host added none.</summary>
    public static SettingsFile For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetSystem<SettingsFile>() ?? engine.AddSystem(InMemory());
    }

    /// <summary>Where the file lives, or null for in-memory settings.</summary>
    public string? FilePath => path;

    /// <summary>What went wrong with the file (reading it, a value in it, or writing it back), or
    /// null when nothing did.</summary>
    public string? Problem { get; private set; }

    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    // Each problem is logged once, however many sections meet it.
    private void Report(string problem)
    {
        Problem = problem;
        if (reported.Add(problem))
            Log.Warning($"Settings ({path ?? "in memory"}): {problem}.");
    }

    private void ReportUnreadable(string reason) => Report($"the file could not be read ({reason}); every section uses its defaults");

    /// <summary>Settings that exist only in memory: every section reads as its defaults.</summary>
    public static SettingsFile InMemory() => new(null, new JsonObject(), writable: false);

    /// <summary>Parses settings from JSON text (for tools and tests); nothing is written anywhere.</summary>
    public static SettingsFile FromJson(string text)
    {
        var settings = InMemory();
        settings.root = Parse(text, out var problem) ?? new JsonObject();
        if (problem is not null)
            settings.ReportUnreadable(problem);
        return settings;
    }

    /// <summary>Opens (or creates) the settings file in the given data folder.</summary>
    public static SettingsFile Open(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        if (!File.Exists(file))
            return new SettingsFile(file, new JsonObject(), writable: true);

        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var unreadable = new SettingsFile(file, new JsonObject(), writable: false);
            unreadable.ReportUnreadable(e.Message);
            return unreadable;
        }

        var root = Parse(text, out var problem);
        if (root is not null)
            return new SettingsFile(file, root, writable: true);
        var damaged = new SettingsFile(file, new JsonObject(), writable: false);
        damaged.ReportUnreadable(problem!);
        return damaged;
    }

    /// <summary>
    /// The section under <paramref name="name"/>, read once and then shared. Values the file lacks
    /// keep the defaults the section's constructor sets.
    /// </summary>
    public T Section<T>(string name) where T : class, new()
    {
        lock (gate)
        {
            if (sections.TryGetValue(name, out var cached))
                return (T)cached;

            var section = Read<T>(name);
            sections[name] = section;
            return section;
        }
    }

    /// <summary>
    /// Writes a section the game changed (a volume the player set) back into the file, keeping the
    /// other sections as they are. A file that could not be read is left untouched.
    /// </summary>
    public void Store<T>(string name, T section) where T : class, new()
    {
        ArgumentNullException.ThrowIfNull(section);
        lock (gate)
        {
            sections[name] = section;
            root[name] = JsonSerializer.SerializeToNode(section, Json);
            Save();
        }
    }

    private T Read<T>(string name) where T : class, new()
    {
        if (root.TryGetPropertyValue(name, out var node) && node is not null)
        {
            T section;
            try
            {
                section = node.Deserialize<T>(Json) ?? new T();
            }
            catch (JsonException e)
            {
                Report($"section '{name}' could not be read ({e.Message}); it uses its defaults");
                return new T();
            }

            foreach (var repaired in SettingsRanges.Repair(section, name))
                Report(repaired);
            return section;
        }

        var defaults = new T();
        root[name] = JsonSerializer.SerializeToNode(defaults, Json);
        Save();
        return defaults;
    }

    private void Save()
    {
        if (!writable || path is null)
            return;
        // Unique, so two games on one folder never write into each other's temporary file.
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            PrivateFiles.CreateFolder(Path.GetDirectoryName(path)!);
            using (var stream = PrivateFiles.Open(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, replaces: path))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(root.ToJsonString(Json));
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e)
        {
            // Settings still work from memory; the file is only a convenience for the player.
            // Anything goes here: a file too large to write back must not stop the game.
            TryDelete(temp);
            writable = false;
            Report($"the file could not be written ({e.Message}); the settings are used from memory this run");
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file harms nothing.
        }
    }

    private static JsonObject? Parse(string text, out string? problem)
    {
        problem = null;
        try
        {
            if (JsonNode.Parse(text, documentOptions: new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            }) is JsonObject obj)
            {
                return obj;
            }

            problem = "the settings file does not hold a JSON object";
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        return null;
    }
}

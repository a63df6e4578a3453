using System.Text.Json;
using System.Text.Json.Nodes;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Storage;

namespace Groundwork.Platform.Settings;

/// <summary>
/// The game's settings file: one JSON object whose top-level properties are named sections, each
/// read into its own typed class, key by key: a value that cannot be read keeps its default alone,
/// with one warning naming it. A section missing from the file is written back with its defaults
/// so players can see and edit every key; a section the game changes is written back with only
/// what it changed, so keys it does not know and values it could not read stay as the player wrote
/// them. A damaged file is left untouched (it is the player's) and its sections read as defaults. Each engine has its own, reached through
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
    // Each section as it was read: what differs from it now is what the game changed.
    private readonly Dictionary<string, JsonNode?> asRead = new(StringComparer.Ordinal);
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
        settings.root = Parse(text, out var problem, out var twice) ?? new JsonObject();
        if (problem is not null)
            settings.ReportUnreadable(problem);
        settings.ReportTwice(twice);
        return settings;
    }

    /// <summary>How old a temporary file of an interrupted write must be before a start sweeps it:
    /// far longer than any write, so another game's write in progress is left alone.</summary>
    private static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(1);

    /// <summary>Opens (or creates) the settings file in the given data folder.</summary>
    public static SettingsFile Open(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        PrivateFiles.SweepTemporaries(file, LeftoverAge);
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

        var root = Parse(text, out var problem, out var twice);
        if (root is not null)
        {
            var opened = new SettingsFile(file, root, writable: true);
            opened.ReportTwice(twice);
            return opened;
        }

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
            var now = JsonSerializer.SerializeToNode(section, Json);
            root[name] = root[name] is JsonObject file && now is JsonObject changed
                ? SectionMerge.Merge(file, asRead.GetValueOrDefault(name) as JsonObject, changed)
                : now;
            asRead[name] = now?.DeepClone();
            Save();
        }
    }

    private T Read<T>(string name) where T : class, new()
    {
        if (root.TryGetPropertyValue(name, out var node) && node is not null)
        {
            var section = ReadWhole<T>(name, node);
            foreach (var repaired in SettingsRanges.Repair(section, name))
                Report(repaired);
            asRead[name] = JsonSerializer.SerializeToNode(section, Json);
            return section;
        }

        var defaults = new T();
        root[name] = JsonSerializer.SerializeToNode(defaults, Json);
        asRead[name] = root[name]!.DeepClone();
        Save();
        return defaults;
    }

    // The whole section at once; when a value in it cannot be read, key by key, so one bad value
    // costs only itself.
    private T ReadWhole<T>(string name, JsonNode node) where T : class, new()
    {
        try
        {
            return node.Deserialize<T>(Json) ?? new T();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or FormatException or ArgumentException)
        {
            if (node is not JsonObject keys)
            {
                Report($"section '{name}' is not an object; it uses its defaults");
                return new T();
            }

            var problems = new List<string>();
            var section = SectionReader.Read<T>(keys, name, Json, problems);
            foreach (var problem in problems)
                Report(problem);
            return section;
        }
    }

    private void ReportTwice(List<string> twice)
    {
        foreach (var key in twice)
            Report($"'{key}' is written twice; the last one is used");
    }

    private void Save()
    {
        if (!writable || path is null)
            return;
        try
        {
            var text = root.ToJsonString(Json);
            PrivateFiles.Replace(path, stream =>
            {
                using var writer = new StreamWriter(stream, leaveOpen: true);
                writer.Write(text);
            });
        }
        catch (Exception e)
        {
            // Settings still work from memory; the file is only a convenience for the player. Anything
            // goes here (a file too large to write back must not stop the game), and the next change
            // tries again: a disk that was full may have room by then.
            Report($"the file could not be written ({e.Message}); the settings are used from memory until a write works");
        }
    }

    // Read by hand rather than by JsonNode.Parse, which throws on a key written twice: the last one
    // wins, as in most readers of JSON, and each is named.
    private static JsonObject? Parse(string text, out string? problem, out List<string> twice)
    {
        problem = null;
        twice = [];
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (document.RootElement.ValueKind == JsonValueKind.Object)
                return (JsonObject)Build(document.RootElement, "", twice)!;
            problem = "the settings file does not hold a JSON object";
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        return null;
    }

    private static JsonNode? Build(JsonElement element, string path, List<string> twice)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var node = new JsonObject();
                foreach (var property in element.EnumerateObject())
                {
                    var at = path.Length == 0 ? property.Name : $"{path}.{property.Name}";
                    if (node.Remove(property.Name))
                        twice.Add(at);
                    node[property.Name] = Build(property.Value, at, twice);
                }
                return node;
            case JsonValueKind.Array:
                var array = new JsonArray();
                foreach (var item in element.EnumerateArray())
                    array.Add(Build(item, path, twice));
                return array;
            case JsonValueKind.Null:
                return null;
            default:
                return JsonValue.Create(element.Clone());
        }
    }
}

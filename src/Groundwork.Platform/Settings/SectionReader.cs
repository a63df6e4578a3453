using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Groundwork.Platform.Settings;

/// <summary>Reads a settings section key by key when it cannot be read whole: each value that
/// cannot be read keeps its default alone (one line each, naming the key), and every other value
/// of the section is still used. Keys the section does not know are passed over (they stay in the
/// file).</summary>
internal static class SectionReader
{
    /// <summary>Reads <paramref name="node"/> into a fresh <typeparamref name="T"/>; adds one line per
    /// value that kept its default to <paramref name="problems"/>.</summary>
    public static T Read<T>(JsonObject node, string path, JsonSerializerOptions json, List<string> problems) where T : class, new()
    {
        var section = new T();
        Fill(typeof(T), section, node, path, json, problems);
        return section;
    }

    private static void Fill(Type type, object target, JsonObject node, string path, JsonSerializerOptions json, List<string> problems)
    {
        var properties = json.GetTypeInfo(type).Properties;
        foreach (var (key, value) in node)
        {
            var property = properties.FirstOrDefault(p => string.Equals(p.Name, key, StringComparison.OrdinalIgnoreCase));
            if (property?.Get is null || property.Set is null)
            {
                continue;
            }

            var at = $"{path}.{property.Name}";
            var current = property.Get(target);
            if (value is JsonObject inner && IsSection(property.PropertyType))
            {
                var nested = current ?? Activator.CreateInstance(property.PropertyType)!;
                Fill(property.PropertyType, nested, inner, at, json, problems);
                property.Set(target, nested);
            }
            else if (value is JsonObject entries && SectionValues(property.PropertyType) is { } entryType)
            {
                property.Set(target, FillEntries(property.PropertyType, entryType, current as IDictionary, entries, at, json, problems));
            }
            else
            {
                ReadValue(type, target, property.Get, property.Set, key, value, at, json, problems);
            }
        }
    }

    // A dictionary of sections (the bindings by action): each entry starts from the default entry
    // of its name, if there is one, and is read key by key.
    private static IDictionary FillEntries(Type dictionaryType, Type entryType, IDictionary? defaults, JsonObject entries, string path, JsonSerializerOptions json, List<string> problems)
    {
        var filled = (IDictionary)Activator.CreateInstance(dictionaryType)!;
        foreach (var (name, value) in entries)
        {
            if (value is not JsonObject entry)
            {
                problems.Add($"{path}[{name}] is not an object; it is ignored");
                continue;
            }

            var start = defaults is not null && defaults.Contains(name) && defaults[name] is { } given
                ? JsonSerializer.SerializeToNode(given, entryType, json).Deserialize(entryType, json)!
                : Activator.CreateInstance(entryType)!;
            Fill(entryType, start, entry, $"{path}[{name}]", json, problems);
            filled[name] = start;
        }

        return filled;
    }

    // One value on its own, read as the whole section would read it (with the member's own converter).
    private static void ReadValue(Type type, object target, Func<object, object?> get, Action<object, object?> set, string key, JsonNode? value, string path, JsonSerializerOptions json, List<string> problems)
    {
        try
        {
            var alone = new JsonObject { [key] = value?.DeepClone() }.Deserialize(type, json)!;
            set(target, get(alone));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or FormatException or ArgumentException)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture,
                $"{path} = {value?.ToJsonString() ?? "null"} cannot be read; the default {Shown(get(target), json)} is used"));
        }
    }

    private static string Shown(object? value, JsonSerializerOptions json) => value switch
    {
        null => "null",
        Enum e => e.ToString(),
        _ => JsonSerializer.Serialize(value, value.GetType(), json).Replace("\r", "", StringComparison.Ordinal).Replace("\n", " ", StringComparison.Ordinal),
    };

    private static bool IsSection(Type type) => type.IsClass && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type);

    private static Type? SectionValues(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && type.GetGenericArguments()[0] == typeof(string)
            && IsSection(type.GetGenericArguments()[1])
            ? type.GetGenericArguments()[1]
            : null;
}

/*
 * Converts between a flat dictionary of boxed values and the typed sections kept as JSON. From
 * fills the sections for StoreFile.Write to serialize. StoreFile.Load deserializes a document and
 * calls ToValues, where null makes it move the file aside and start empty.
 */
using System.Text.Json.Serialization;

namespace Groundwork.Platform.Storage;

/// <summary>The store's file layout: one section a value type, so a value reads back with the
/// type it was written with.</summary>
internal sealed class StoreDocument
{
    public const int CurrentVersion = 1;

    [JsonPropertyName("version")]
    public int Version { get; set; } = CurrentVersion;

    [JsonPropertyName("ints")]
    public Dictionary<string, int>? Ints { get; set; }

    [JsonPropertyName("floats")]
    public Dictionary<string, float>? Floats { get; set; }

    [JsonPropertyName("strings")]
    public Dictionary<string, string?>? Strings { get; set; }

    public static StoreDocument From(IReadOnlyDictionary<string, object> values)
    {
        var document = new StoreDocument { Ints = [], Floats = [], Strings = [] };
        foreach (var (key, value) in values.OrderBy(v => v.Key, StringComparer.Ordinal))
        {
            // The boxed type picks the section: 3 goes to ints and 3f to floats, which JSON digits
            // alone would not tell apart.
            switch (value)
            {
                case int i:
                    document.Ints[key] = i;
                    break;
                case float f:
                    document.Floats[key] = f;
                    break;
                case string s:
                    document.Strings[key] = s;
                    break;
            }
        }

        return document;
    }

    /// <summary>The values of the document, or null when its content is not a store.</summary>
    public Dictionary<string, object>? ToValues()
    {
        // A file without a version keeps the initial 1 and passes; 0 is refused, higher numbers
        // are not. One null text rejects the whole document.
        if (Version < 1 || Strings?.Values.Any(s => s is null) == true)
        {
            return null;
        }

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in Ints ?? [])
        {
            values[key] = value;
        }

        foreach (var (key, value) in Floats ?? [])
        {
            values[key] = value;
        }

        // A missing section counts as empty. Strings come last, so they win over a number under
        // the same key.
        foreach (var (key, value) in Strings ?? [])
        {
            values[key] = value!;
        }

        return values;
    }
}

using System.Text.Json.Nodes;

namespace Groundwork.Platform.Settings;

/// <summary>Writes a changed section back over the player's file without losing what the game did
/// not understand: a value the game left as it read it keeps the file's own text (a value that
/// could not be read stays as the player wrote it), keys the game does not know stay, and only
/// what the game changed is written.</summary>
internal static class SectionMerge
{
    /// <param name="file">The section as the file holds it.</param>
    /// <param name="read">The section as the game read it (after defaults stood in).</param>
    /// <param name="now">The section as the game has it now.</param>
    public static JsonObject Merge(JsonObject file, JsonObject? read, JsonObject now)
    {
        var merged = (JsonObject)file.DeepClone();
        foreach (var (key, value) in now)
        {
            var fileKey = merged.Select(p => p.Key).FirstOrDefault(k => string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) ?? key;
            var had = merged.TryGetPropertyValue(fileKey, out var inFile);
            JsonNode? before = null;
            var wasRead = read is not null && read.TryGetPropertyValue(key, out before);
            if (had && inFile is JsonObject fileObject && value is JsonObject nowObject)
            {
                merged[fileKey] = Merge(fileObject, before as JsonObject, nowObject);
            }
            else if (!had || !wasRead || !JsonNode.DeepEquals(before, value))
            {
                merged[fileKey] = value?.DeepClone();
            }
        }

        return merged;
    }
}

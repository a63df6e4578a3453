using System.Text.Json;
using System.Text.Json.Serialization;

namespace Groundwork.Platform.Analytics;

/// <summary>One line of the event log and one element of a posted batch.</summary>
public sealed record AnalyticsEvent(
    [property: JsonPropertyName("time")] DateTimeOffset Time,
    [property: JsonPropertyName("session")] string Session,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("params")] IReadOnlyDictionary<string, object?>? Params)
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = false };

    /// <summary>The event as one line of JSON, as the log keeps it.</summary>
    public string ToJsonLine() => JsonSerializer.Serialize(this, Options);

    /// <summary>Reads a line written by <see cref="ToJsonLine"/>; null when the line is damaged.</summary>
    public static AnalyticsEvent? FromJsonLine(string line)
    {
        try
        {
            var e = JsonSerializer.Deserialize<AnalyticsEvent>(line, Options);
            return e is { Name: not null, Session: not null } ? e : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

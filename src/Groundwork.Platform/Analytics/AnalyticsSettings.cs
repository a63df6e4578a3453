using System.ComponentModel.DataAnnotations;
using System.Text.Json.Serialization;

namespace Groundwork.Platform.Analytics;

/// <summary>The "analytics" section of the settings file.</summary>
public sealed class AnalyticsSettings
{
    /// <summary>Name of the section in the settings file.</summary>
    public const string SectionName = "analytics";

    /// <summary>Where batches of events are posted (http or https); empty keeps events local only.</summary>
    public string CollectorAddress { get; set; } = "";

    /// <summary>Events per posted batch.</summary>
    [Range(1, 10_000)]
    public int BatchSize { get; set; } = 50;

    /// <summary>First wait after a failed post; doubles up to <see cref="RetryMaxSeconds"/>.</summary>
    [Range(0.1, 3600)]
    public double RetryMinSeconds { get; set; } = 2;

    /// <summary>Longest pause between tries while the collector fails, seconds; the pause doubles up to it.</summary>
    /// <value>Default is 120.</value>
    [Range(0.1, 86_400)]
    public double RetryMaxSeconds { get; set; } = 120;

    /// <summary>Seconds a post may take before it counts as failed.</summary>
    /// <value>Default is 10.</value>
    [Range(0.5, 600)]
    public double RequestTimeoutSeconds { get; set; } = 10;

    /// <summary>At start-up a larger event log with nothing left to send is moved aside and a new one begun.</summary>
    [Range(0.1, 4096)]
    public double MaxLogMegabytes { get; set; } = 8;

    /// <summary>The collector address when it is usable, else null.</summary>
    [JsonIgnore]
    public Uri? Collector =>
        Uri.TryCreate(CollectorAddress?.Trim(), UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri
            : null;

    /// <summary>True when an address is given but cannot be used.</summary>
    [JsonIgnore]
    public bool CollectorAddressInvalid => !string.IsNullOrWhiteSpace(CollectorAddress) && Collector is null;
}

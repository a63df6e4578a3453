using System.ComponentModel.DataAnnotations;

namespace Groundwork.Platform.Ads;

/// <summary>How the network serves one ad unit.</summary>
public sealed class AdUnitSettings
{
    /// <summary>Share of loads that fill, 0 (never) to 1 (always).</summary>
    [Range(0.0, 1.0)]
    public double FillRate { get; set; } = 1;

    /// <summary>Seconds from a load to its answer.</summary>
    [Range(0.0, 600)]
    public double LatencySeconds { get; set; } = 0.8;
}

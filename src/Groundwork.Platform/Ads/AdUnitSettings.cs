namespace Groundwork.Platform.Ads;

/// <summary>How the network serves one ad unit.</summary>
public sealed class AdUnitSettings
{
    /// <summary>Share of loads that fill, 0 (never) to 1 (always).</summary>
    public double FillRate { get; set; } = 1;

    /// <summary>Seconds from a load to its answer.</summary>
    public double LatencySeconds { get; set; } = 0.8;
}

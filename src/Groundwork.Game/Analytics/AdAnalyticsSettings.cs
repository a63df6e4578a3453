namespace Groundwork.Game.Analytics;

/// <summary>The "adAnalytics" section of the settings file.</summary>
public sealed class AdAnalyticsSettings
{
    public const string SectionName = "adAnalytics";

    /// <summary>Whether advertising events are forwarded to analytics; off by default (console only).</summary>
    public bool Check_Firebase { get; set; }
}

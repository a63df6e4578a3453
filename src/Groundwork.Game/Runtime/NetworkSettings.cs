using Groundwork.Platform.Device;

namespace Groundwork.Game.Runtime;

/// <summary>The "network" section of the settings file: lets a player (or a test) force the game offline or online.</summary>
public sealed class NetworkSettings
{
    public const string SectionName = "network";

    /// <summary>"detect" (default), "offline" or "online".</summary>
    public string Reachability { get; set; } = "detect";

    public ReachabilityOverride Override => Reachability?.Trim().ToLowerInvariant() switch
    {
        "offline" => ReachabilityOverride.ForceOffline,
        "online" => ReachabilityOverride.ForceOnline,
        _ => ReachabilityOverride.Detect,
    };
}

namespace Groundwork.Platform.Device;

/// <summary>The player's (or a test's) setting over the detected network state.</summary>
public enum ReachabilityOverride
{
    /// <summary>Use what the network interfaces say.</summary>
    Detect = 0,

    /// <summary>Behave as if there were no network.</summary>
    ForceOffline = 1,

    /// <summary>Behave as if a local network were there.</summary>
    ForceOnline = 2,
}

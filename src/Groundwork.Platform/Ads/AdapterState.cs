namespace Groundwork.Platform.Ads;

/// <summary>Whether an adapter of the network could start.</summary>
public enum AdapterState
{
    /// <summary>The adapter could not start.</summary>
    NotReady = 0,
    /// <summary>The adapter can serve.</summary>
    Ready = 1,
}

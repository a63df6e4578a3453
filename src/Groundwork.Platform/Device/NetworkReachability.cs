namespace Groundwork.Platform.Device;

/// <summary>How the machine can reach the network.</summary>
public enum NetworkReachability
{
    /// <summary>No network.</summary>
    NotReachable = 0,
    /// <summary>Online through a mobile data network.</summary>
    ReachableViaCarrierDataNetwork = 1,
    /// <summary>Online through a local network (cable or Wi-Fi).</summary>
    ReachableViaLocalAreaNetwork = 2,
}

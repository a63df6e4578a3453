/*
 * Derives the network state from the interfaces the system lists. Detect keeps those that are up
 * and hold a routable address, then hands their types to Classify, which picks the state. Nothing
 * is kept between calls; SystemAppServices does the caching.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Groundwork.Platform.Device;

/// <summary>Reads the network state from the machine's interfaces.</summary>
internal static class NetworkProbe
{
    public static NetworkReachability Detect()
    {
        try
        {
            // The query is lazy: addresses are read while Classify loops, and no further once it
            // returns.
            return Classify(NetworkInterface.GetAllNetworkInterfaces()
                .Where(n => n.OperationalStatus == OperationalStatus.Up)
                .Where(HasRoutableAddress)
                .Select(n => n.NetworkInterfaceType));
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }

    /// <summary>The state given the types of the interfaces that are up and have an address:
    /// any wired or wireless network counts as local, a mobile modem as carrier data.</summary>
    public static NetworkReachability Classify(IEnumerable<NetworkInterfaceType> upInterfaces)
    {
        var result = NetworkReachability.NotReachable;
        foreach (var type in upInterfaces)
        {
            switch (type)
            {
                case NetworkInterfaceType.Loopback:
                case NetworkInterfaceType.Tunnel:
                    break;
                case NetworkInterfaceType.Wwanpp:
                case NetworkInterfaceType.Wwanpp2:
                case NetworkInterfaceType.Ppp:
                    // Carrier only replaces NotReachable and the loop goes on, so Ppp then
                    // Ethernet still gives local.
                    if (result == NetworkReachability.NotReachable)
                    {
                        result = NetworkReachability.ReachableViaCarrierDataNetwork;
                    }

                    break;
                default:
                    // Any type not listed above, even Unknown, counts as local; no state outranks
                    // it, so the rest is skipped.
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }

        return result;
    }

    private static bool HasRoutableAddress(NetworkInterface network)
    {
        try
        {
            return network.GetIPProperties().UnicastAddresses.Any(a => IsRoutable(a.Address));
        }
        catch (NetworkInformationException)
        {
            // Drops just this interface; uncaught, the exception would make Detect report
            // NotReachable for them all.
            return false;
        }
    }

    private static bool IsRoutable(IPAddress address) =>
        !IPAddress.IsLoopback(address)
        && !(address.AddressFamily == AddressFamily.InterNetworkV6 && address.IsIPv6LinkLocal)
        && !(address.AddressFamily == AddressFamily.InterNetwork && address.GetAddressBytes() is [169, 254, ..]);
}

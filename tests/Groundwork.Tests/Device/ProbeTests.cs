/*
 * Checks the network and memory probes on inputs the tests supply, so results don't depend on the
 * machine's own adapters or RAM. Classify gets lists of interface types; ReadMemInfoKilobytes gets
 * a path, either to a file written for the case or to one that does not exist.
 */
using System.Net.NetworkInformation;
using Groundwork.Platform.Device;
using Groundwork.Tests.Storage;

namespace Groundwork.Tests.Device;

public sealed class ProbeTests
{
    /// <summary>
    /// Loopback and tunnel count as no network. A local link wins over a carrier link even when
    /// listed second, as the Wwanpp2 and Wireless80211 row shows.
    /// </summary>
    public static TheoryData<NetworkInterfaceType[], NetworkReachability> Networks => new()
    {
        { [], NetworkReachability.NotReachable },
        { [NetworkInterfaceType.Loopback], NetworkReachability.NotReachable },
        { [NetworkInterfaceType.Loopback, NetworkInterfaceType.Tunnel], NetworkReachability.NotReachable },
        { [NetworkInterfaceType.Wwanpp], NetworkReachability.ReachableViaCarrierDataNetwork },
        { [NetworkInterfaceType.Ppp, NetworkInterfaceType.Loopback], NetworkReachability.ReachableViaCarrierDataNetwork },
        { [NetworkInterfaceType.Ethernet], NetworkReachability.ReachableViaLocalAreaNetwork },
        { [NetworkInterfaceType.Wwanpp2, NetworkInterfaceType.Wireless80211], NetworkReachability.ReachableViaLocalAreaNetwork },
    };

    [Theory]
    [MemberData(nameof(Networks))]
    public void ReachabilityFollowsTheInterfacesThatAreUp(NetworkInterfaceType[] up, NetworkReachability expected) =>
        Assert.Equal(expected, NetworkProbe.Classify(up));

    /// <summary>
    /// The total is found by its label on whichever line it stands and returned in kB, unscaled. A
    /// missing label or a non-numeric value gives 0 instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       16314412 kB\nMemFree: 1 kB\n", 16314412)]
    [InlineData("MemFree: 1 kB\nMemTotal: 2048 kB\n", 2048)]
    [InlineData("MemFree: 1 kB\n", 0)]
    [InlineData("MemTotal: lots\n", 0)]
    public void MemInfoIsRead(string content, long expectedKb)
    {
        using var folder = new TempFolder();
        var path = folder.File("meminfo");
        File.WriteAllText(path, content);

        Assert.Equal(expectedKb, MemoryProbe.ReadMemInfoKilobytes(path));
    }

    [Fact]
    public void AMissingMemInfoReadsAsUnknown() =>
        Assert.Equal(0, MemoryProbe.ReadMemInfoKilobytes("/no/such/meminfo"));
}

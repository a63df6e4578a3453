using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Platform.Analytics;

/// <summary>Keeps the analytics client running for as long as its engine does.</summary>
public sealed class AnalyticsSystem : IEngineSystem, IDisposable
{
    /// <summary>Starts the analytics client on the event log in <paramref name="dataFolder"/> with <paramref
    /// name="settings"/> (local only when the collector address is not a valid http or https address) and makes it the
    /// running one.</summary>
    public AnalyticsSystem(string dataFolder, AnalyticsSettings settings)
    {
        if (settings.CollectorAddressInvalid)
            Log.Warning($"Analytics: the collector address \"{settings.CollectorAddress}\" is not an http or https address; events stay local.");
        Client = new AnalyticsClient(dataFolder, settings, () => AppServices.Reachability != NetworkReachability.NotReachable);
        AnalyticsService.Start(Client);
    }

    /// <summary>The client the system started.</summary>
    public AnalyticsClient Client { get; }

    /// <summary>Detaches the client if it is still the running one, then sends what it can and closes the
    /// log.</summary>
    public void Dispose()
    {
        if (AnalyticsService.Client == Client)
            AnalyticsService.Stop();
        Client.Dispose();
    }
}

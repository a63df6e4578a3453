using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Platform.Analytics;

/// <summary>Keeps the analytics client running for as long as its engine does.</summary>
public sealed class AnalyticsSystem : IEngineSystem, IDisposable
{
    public AnalyticsSystem(string dataFolder, AnalyticsSettings settings)
    {
        if (settings.CollectorAddressInvalid)
            Log.Warning($"Analytics: the collector address \"{settings.CollectorAddress}\" is not an http or https address; events stay local.");
        Client = new AnalyticsClient(dataFolder, settings, () => AppServices.Reachability != NetworkReachability.NotReachable);
        AnalyticsService.Start(Client);
    }

    public AnalyticsClient Client { get; }

    public void Dispose()
    {
        if (AnalyticsService.Client == Client)
            AnalyticsService.Stop();
        Client.Dispose();
    }
}

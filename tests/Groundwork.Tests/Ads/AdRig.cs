/*
 * Builds a headless game around a simulated ad network so that ad tests run quickly and without a
 * display. The constructor prepares services, network settings, scenes, engine, host and log
 * capture, but the ad managers come into being only when Start loads the first scene. Tests then
 * act through Mediation and wait with Settle or Drain, which advance frames and also let real time
 * pass, since the network's delays are set in seconds.
 */
using Groundwork.Game.Ads;
using Groundwork.Game.Analytics;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Settings;

namespace Groundwork.Tests.Ads;

/// <summary>
/// A headless engine whose start scene holds the ad managers, over the house ad network with
/// quick answers and fill rates chosen per test.
/// </summary>
internal sealed class AdRig : IDisposable
{
    public const string PanelScene = "Panel";

    public AdRig(int memoryMB = 4096, bool online = true, Action<AdNetworkSettings>? network = null,
        bool legacy = false, bool mediation = true)
    {
        Services = new RecordingAppServices
        {
            SystemMemoryMB = memoryMB,
            Reachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable,
        };
        var settings = new AdNetworkSettings
        {
            Default = new AdUnitSettings { FillRate = 1, LatencySeconds = 0.005 },
            InitializationSeconds = 0.005,
            EventLatencySeconds = 0.005,
            Seed = 7,
            Creatives = HouseAdCards.All(),
        };
        // Runs after the defaults are filled in, so a test can override any of them, for example
        // with Fill for a single unit.
        network?.Invoke(settings);

        var build = new BuildSettings()
            .Add("AdsStart", () =>
            {
                if (mediation)
                    new GameObject(AdRuntime.MediationObjectName).AddComponent<AdmobAdsManager>();
                if (legacy)
                    new GameObject(AdRuntime.LegacyObjectName).AddComponent<AdsManager>();
            })
            .Add(PanelScene, () =>
            {
                var panel = new GameObject("SettingsPanel");
                panel.AddComponent<MediumBannerHandler>();
                // The panel is left inactive, so a test that needs it open has to activate it.
                panel.SetActive(false);
            });
        var engine = new Engine(build);
        // The recording services go in before the IDs are reloaded and before any manager exists,
        // so the managers start with the memory size and reachability the test chose.
        AppServices.Reset(Services);
        KTV_AdIDs.Reload();
        Network = engine.AddSystem(new AdNetworkSystem(engine, settings)).Network;
        Host = new HeadlessHost(engine);
        // The name is qualified because plain Log means the property here. Capture begins before
        // Start, so lines logged while the managers start up are included.
        Log = Platform.Diagnostics.Log.Capture();
    }

    public RecordingAppServices Services { get; }

    public HeadlessHost Host { get; }

    public AdNetwork Network { get; }

    public LogCapture Log { get; }

    /// <summary>
    /// Usable only after Start and with mediation left on; otherwise no such component has been
    /// created, and the null-forgiving mark merely quiets the compiler.
    /// </summary>
    public AdmobAdsManager Mediation => GameObject.FindObjectOfType<AdmobAdsManager>()!;

    public static string Unit(string format, string tier) => $"test/{format}/{tier}";

    public static void Fill(AdNetworkSettings settings, string unit, double rate) =>
        settings.Units[unit] = new AdUnitSettings { FillRate = rate, LatencySeconds = 0.005 };

    public AdRig Start()
    {
        Host.StartScene("AdsStart");
        return this;
    }

    /// <summary>Runs frames until the network's answers have been handled; false if they never came.</summary>
    public bool Settle(Func<bool> condition, int maxFrames = 600)
    {
        // Each round checks first, then runs a frame and sleeps 1 ms, so 600 rounds give the
        // network at least 0.6 seconds. The check after the loop covers an answer handled in the
        // last frame.
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Host.Frames(1);
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Lets every answer in flight arrive and be handled.</summary>
    public void Drain()
    {
        // Ten rounds give at least 150 ms and 20 frames, enough for several 5 ms answers in a row,
        // where one answer leads to another request.
        for (var i = 0; i < 10; i++)
        {
            Thread.Sleep(15);
            Host.Frames(2);
        }
    }

    /// <summary>
    /// Changes the same services object that was installed in the constructor, so it can be called
    /// in the middle of a test.
    /// </summary>
    public void Offline() => Services.Reachability = NetworkReachability.NotReachable;

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}

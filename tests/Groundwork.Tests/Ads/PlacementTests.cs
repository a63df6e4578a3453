/*
 * Runs a level on a headless host with a simulated ad network to check when resuming from pause
 * puts up an interstitial. A test sets the reachability override, StartLevelWithAds starts the
 * level and adds the network and the AdsManager, and the test then taps pause and resume while
 * stepping time by hand. AppServices is static, so the constructor installs a recording instance
 * and Dispose resets it.
 */
using Groundwork.Game.Ads;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Settings;
using Groundwork.Tests.Level;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Ads;

/// <summary>The places in the level flow where the player meets an ad.</summary>
public sealed class PlacementTests : IDisposable
{
    private readonly RecordingAppServices services = new() { SystemMemoryMB = 4096 };
    private readonly FlowFixture game = new();

    public PlacementTests()
    {
        AppServices.Use(services);
    }

    public void Dispose()
    {
        game.Dispose();
        AppServices.Reset();
    }

    /// <summary>
    /// Latencies of 5 ms keep loading short but still asynchronous, so a test that needs an ad has
    /// to wait for it.
    /// </summary>
    private AdNetwork StartLevelWithAds()
    {
        game.Play(ModeType.OFF_ROAD, 0);
        var engine = game.Host.Engine;
        var network = engine.AddSystem(new AdNetworkSystem(engine, new AdNetworkSettings
        {
            Default = new AdUnitSettings { LatencySeconds = 0.005 },
            InitializationSeconds = 0.005,
            EventLatencySeconds = 0.005,
            Creatives = HouseAdCards.All(),
        })).Network;
        new GameObject("Ads Manager").AddComponent<AdsManager>();
        game.Host.Frames(1);
        return network;
    }

    [Fact]
    public void Resuming_from_pause_shows_the_gameplay_interstitial_and_the_level_waits_for_it_to_close()
    {
        AppServices.ReachabilityOverride = ReachabilityOverride.ForceOnline;
        game.Limits = [100];
        var network = StartLevelWithAds();
        // Waits up to 2000 ms of real time; while no interstitial exists yet, the null result
        // compares as not true and the wait goes on.
        Assert.True(SpinWait.SpinUntil(() => AdsManager.Instance!.interstitial?.IsLoaded() == true, 2000));
        game.Host.Press("Start Button");
        game.Host.Seconds(2);
        var clock = game.Host.Require("Countdown").GetComponent<TimeController>()!;
        game.Manager.OnTapPause();
        game.Host.Seconds(1);

        game.Manager.OnTapResume();
        game.Host.Seconds(1.5f);
        // 1.5 s is still inside the two-second wait; the next step makes it 2.2 s.
        Assert.Null(network.Overlay.FullScreen);
        game.Host.Seconds(0.7f); // two real seconds at a thousandth of the speed
        var ad = network.Overlay.FullScreen;
        Assert.NotNull(ad);
        Assert.Equal(AdFormat.Interstitial, ad.Format);
        var used = clock.SecondsUsed;
        var world = game.Host.Engine.Clock.TimeSinceStart;

        game.Host.Seconds(10);
        Assert.Equal(0, Time.TimeScale);
        Assert.True(game.Panel("Paused Panel").ActiveSelf);
        // Time must stand still under the ad: at a thousandth of the speed, ten seconds would add
        // 0.01 s and fail.
        Assert.InRange(clock.SecondsUsed - used, 0, 0.001f);
        Assert.InRange(game.Host.Engine.Clock.TimeSinceStart - world, 0, 0.001);

        Assert.True(network.Overlay.PressClose());
        game.Host.Seconds(0.5f);
        Assert.Equal(1, Time.TimeScale);
        Assert.False(game.Panel("Paused Panel").ActiveSelf);
        game.Host.Seconds(1);
        // 1.5 s were stepped since the close, and the range leaves room for the resume taking part
        // of it.
        Assert.InRange(clock.SecondsUsed - used, 0.9f, 1.6f);
    }

    [Fact]
    public void Resuming_offline_shows_no_ad()
    {
        AppServices.ReachabilityOverride = ReachabilityOverride.ForceOffline;
        var network = StartLevelWithAds();
        game.Manager.OnTapPause();
        game.Host.Seconds(1);
        game.Manager.OnTapResume();
        game.Host.Seconds(5);
        Assert.Null(network.Overlay.FullScreen);
        // Nothing may even be requested offline, which the missing overlay alone would not prove.
        Assert.Empty(network.RequestedUnits);
    }
}

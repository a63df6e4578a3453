/*
 * Checks the ad and analytics set-up of the whole game, started through GameTestHost, where the
 * other ad tests mostly use a bare rig. The tests follow the settings file written on a first run,
 * the two systems registered with the engine, and the objects made for the start scene.
 */
using Groundwork.Game.Ads;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Analytics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Ads;

public class GameAdSetupTests
{
    [Fact]
    public void A_first_run_writes_the_ad_and_analytics_keys_with_test_ads_on()
    {
        using var game = new GameTestHost();
        // The file is searched as raw text, so letter case and the space after each colon count. A
        // change of the JSON formatting alone would fail this test.
        var text = File.ReadAllText(Path.Combine(game.DataDirectory, "settings.json"));
        foreach (var section in new[] { "\"ads\"", "\"adAnalytics\"", "\"adNetwork\"", "\"analytics\"" })
            Assert.Contains(section, text);
        Assert.Contains("\"enableTestAds\": true", text);
        Assert.Contains("\"UseTestAds\": true", text);
        Assert.Contains("\"Check_Firebase\": false", text);
        Assert.Contains("test/interstitial/high", text);
        Assert.DoesNotContain("CollectorAddressInvalid", text);
    }

    [Fact]
    public void The_game_runs_the_ad_network_and_the_analytics_client_with_its_engine()
    {
        using var game = new GameTestHost();
        Assert.NotNull(game.Host.Engine.GetSystem<AdNetworkSystem>());
        var analytics = game.Host.Engine.GetSystem<AnalyticsSystem>()!;
        Assert.Same(analytics.Client, AnalyticsService.Client);
        // The event log has to lie under the test's own data directory, so a run does not write
        // events elsewhere.
        Assert.StartsWith(game.DataDirectory, analytics.Client.EventLogPath);
    }

    [Fact]
    public void The_start_scene_objects_are_the_two_managers_and_the_analytics_check()
    {
        using var game = new GameTestHost();
        AdRuntime.CreateStartSceneObjects();
        // One frame runs before the lookups, so the objects are examined after they have been
        // through a step of the engine.
        game.Host.Frames(1);
        Assert.NotNull(game.Host.Find(AdRuntime.MediationObjectName)!.GetComponent<AdmobAdsManager>());
        Assert.Same(AdsManager.Instance, game.Host.Find(AdRuntime.LegacyObjectName)!.GetComponent<AdsManager>());
        Assert.NotNull(game.Host.Find(AdRuntime.AnalyticsObjectName));
    }
}

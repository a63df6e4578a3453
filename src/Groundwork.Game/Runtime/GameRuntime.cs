using Groundwork.Game.Ads;
using Groundwork.Game.Content;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Analytics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Settings;
using Groundwork.Platform.Storage;

namespace Groundwork.Game.Runtime;

/// <summary>
/// Sets up an engine the way the game needs it, whoever hosts it (the window, --headless, tests):
/// the build order and every engine system the game relies on.
/// </summary>
public static class GameRuntime
{
    public static Engine CreateEngine(RuntimeOptions options)
    {
        var engine = new Engine(GameBuild.Create());
        Configure(engine, options);
        return engine;
    }

    /// <summary>Adds the engine systems; each subsystem adds its line here.</summary>
    public static void Configure(Engine engine, RuntimeOptions options)
    {
        var dataFolder = DataFolder.Resolve(options.DataDirectory);
        var settings = GameSettings.Current = GameSettings.Open(dataFolder);
        engine.AddSystem(new AnalyticsSystem(dataFolder, settings.Section<AnalyticsSettings>(AnalyticsSettings.SectionName)));
        engine.AddSystem(new AdNetworkSystem(engine, settings.Section<AdNetworkSettings>(AdNetworkSettings.SectionName)));
        AdRuntime.ResetForNewRun();
    }
}

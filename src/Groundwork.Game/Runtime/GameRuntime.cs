using Groundwork.Game.Content;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Analytics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Services;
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
        OpenDataFolder(engine, dataFolder, options);
        var settings = GameSettings.Current = GameSettings.Open(dataFolder);
        engine.AddSystem(new AnalyticsSystem(dataFolder, settings.Section<AnalyticsSettings>(AnalyticsSettings.SectionName)));
        engine.AddSystem(new AdNetworkSystem(engine, settings.Section<AdNetworkSettings>(AdNetworkSettings.SectionName)));
    }

    /// <summary>The log and the player's store; a folder we cannot write leaves the game running in memory.</summary>
    private static void OpenDataFolder(Engine engine, string dataFolder, RuntimeOptions options)
    {
        try { Directory.CreateDirectory(dataFolder); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Data folder '{dataFolder}' cannot be created ({ex.Message}); progress is kept in memory for this run.");
        }
        Log.OpenFile(DataFolder.LogFile(dataFolder));
        var store = KeyValueStore.OpenInFolder(dataFolder);
        PlayerPrefs.Use(store);
        engine.AddSystem(new StoreLifetime(store));
        if (options.RandomSeed is { } seed) GameRandom.Seed(seed);
        Log.Info($"Data folder: {dataFolder}");
    }
}

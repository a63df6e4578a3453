using Groundwork.Game.Ads;
using Groundwork.Game.Content;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Analytics;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Settings;
using Groundwork.Platform.Storage;
using Groundwork.Platform.TouchControls;
using Groundwork.Platform.Tweens;
using Groundwork.Platform.UI;
using Groundwork.Platform.Vehicles;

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
        // Every service below is the engine's own: two engines in one process never share a file or a stream.
        var run = engine.Services;
        foreach (var sink in options.LogSinks) run.Log.AddSink(sink);
        // Headless runs never hand addresses to the desktop; they are recorded instead.
        run.App.Reset(options.Headless ? new RecordingAppServices() : new SystemAppServices());
        var dataFolder = DataFolder.Resolve(options.DataDirectory);
        OpenDataFolder(engine, dataFolder, options);
        var settings = engine.AddSystem(SettingsFile.Open(dataFolder));
        run.App.ReachabilityOverride = settings.Section<NetworkSettings>(NetworkSettings.SectionName).Override;
        engine.AddSystem(new AnalyticsSystem(dataFolder, settings.Section<AnalyticsSettings>(AnalyticsSettings.SectionName)));
        var adNetwork = settings.Section<AdNetworkSettings>(AdNetworkSettings.SectionName);
        if (adNetwork.Creatives.Count == 0) adNetwork.Creatives = HouseAdCards.All();
        engine.AddSystem(new AdNetworkSystem(engine, adNetwork)).Canvas.PaintArt = HouseAdArt.Build;
        AdRuntime.StartRun(settings);
        var device = options.Headless || options.AudioBackend is null ? new SilentAudioBackend() : options.AudioBackend();
        var audio = options.AudioRecording is { } recording ? new RecordingAudioBackend(recording, device) : device;
        settings.Section<Frontend.AudioSettings>(Frontend.AudioSettings.SectionName).ApplyTo(engine.AddSystem(new AudioSystem(engine, audio)));
        engine.AddSystem(new Frontend.AmbiencePlayer(engine, Content.Audio.SiteAmbiences.For));
        engine.AddSystem(new Frontend.AccessibilityDisplay(engine));
        engine.AddSystem(new Vehicles.EngineWorkLoad(engine));
        engine.AddSystem(new AnimationSystem(engine));
        engine.AddSystem(new ParticleSimulation());
        engine.AddSystem(new TweenSystem(engine));
        EventSystem.For(engine);
        ControlMap.Install(engine, Frontend.ControlSettings.Load(settings));
        engine.AddSystem(new ControlsHelp(engine)).LiveRows.Add(() => Cameras.LeverSettings.HelpRow(engine));
        engine.AddSystem(new PhysicsWorld());
        var vehicles = engine.AddSystem(new VehicleSystem(engine));
        engine.AddSystem(new Vehicles.ForkGearbox(vehicles));
        engine.AddSystem(new AutopilotSwitch(options.Autoplay, options.KeyboardAutoplay));
        engine.AddSystem(new Level.Replays.ReplayShelf(dataFolder));
        engine.AddSystem(new Frontend.LevelCards(dataFolder));
        engine.Scenes.Requests = scene => SceneRequests.FromRun(engine, scene);
    }

    /// <summary>The log and the player's store; a folder we cannot write leaves the game running in memory.</summary>
    private static void OpenDataFolder(Engine engine, string dataFolder, RuntimeOptions options)
    {
        var run = engine.Services;
        try { PrivateFiles.CreateFolder(dataFolder); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            run.Log.Error($"Data folder '{dataFolder}' cannot be created ({ex.Message}); progress is kept in memory for this run.");
        }
        run.Log.OpenFile(DataFolder.LogFile(dataFolder));
        // The first line of every log says which build wrote it and where.
        run.Log.Info(GameVersion.LogLine);
        var store = KeyValueStore.OpenInFolder(dataFolder, Model.ProgressMerge.RuleOf);
        run.Store = store;
        engine.AddSystem(new StoreLifetime(store));
        if (Frontend.CrashReportNotice.Pending(store) is { } report) run.Log.Warning($"The last run stopped on an error; its crash report is {report}.");
        if (options.RandomSeed is { } seed) run.Random.Seed(seed);
        run.Log.Info($"Data folder: {dataFolder}");
    }
}

/*
 * Builds a game whose gameplay scenes contain just the level flow, so that tests can play a level
 * without its world. The constructor registers a builder for each scene, prepares the services and
 * wraps the engine in a headless host; Play stores the chosen mode and level and loads the
 * matching scene, which runs BuildFlow. BuildFlow creates the panels, buttons and labels by name
 * and wires them into the dialogs, the manager and the countdown. Tests then reach those objects
 * through Host, Panel, Manager and Dialogs.
 */
using Groundwork.Game.Ads;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Messages;
using Groundwork.Game.Model;
using Groundwork.Platform.Analytics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Storage;
using Groundwork.Platform.UI;
using Groundwork.Tests.Analytics;

namespace Groundwork.Tests.Level;

/// <summary>A small game: the build order of the real one, where every gameplay scene holds just the
/// level flow with its panels as plain objects. A fresh run: store, flags and random seed.</summary>
internal sealed class FlowFixture : IDisposable
{
    /// <summary>Mission texts per level index; levels without one get an empty text.</summary>
    public string[] Messages { get; set; } = [];

    /// <summary>Time limits per level index.</summary>
    public int[] Limits { get; set; } = [];

    /// <summary>
    /// Scene builders only run when a scene loads. That is why Messages and Limits work from an
    /// object initializer, which runs after this constructor, and why changing them affects only
    /// scenes loaded later.
    /// </summary>
    public FlowFixture(Action<GameObject>? extra = null)
    {
        var build = new BuildSettings();
        foreach (var name in SceneTable.BuildOrder)
        {
            // Scenes before the first gameplay index get a single named object, enough to load and
            // to recognise.
            var gameplay = SceneTable.IndexOf(name) >= SceneTable.FirstGameplayIndex;
            build.Add(name, () =>
            {
                if (gameplay)
                {
                    BuildFlow(name, extra);
                }
                else
                {
                    _ = new GameObject(name + " Menu");
                }
            });
        }

        // The engine owns the run's store, dice, network state and analytics: set them once it exists.
        var engine = new Engine(build);
        // A fixed seed makes random choices repeat from run to run, and the offline override below
        // keeps the result independent of the machine's network.
        SharedRandom.Seed(7);
        AppServices.ReachabilityOverride = ReachabilityOverride.ForceOffline;
        // The Analytics property is initialized before the constructor body runs, so the client
        // already exists here.
        AnalyticsService.Start(Analytics);
        Console = Log.Capture();
        Host = new HeadlessHost(engine);
    }

    /// <summary>Every line this run logs.</summary>
    public LogCapture Console { get; }

    public HeadlessHost Host { get; }

    /// <summary>What the level flow sent to analytics.</summary>
    public RecordingAnalyticsClient Analytics { get; } = new();

    /// <summary>
    /// Read from the static instance on each use, so it follows a scene reload. It is null until a
    /// gameplay scene has loaded.
    /// </summary>
    public GameManager1 Manager => GameManager1.instance!;

    public GameDialogs Dialogs => GameDialogs.instance!;

    /// <summary>
    /// Finds hidden panels too, which lets tests assert that a panel is inactive; an unknown name
    /// throws with that name as the message.
    /// </summary>
    public GameObject Panel(string name) => Host.FindAny(name) ?? throw new InvalidOperationException(name);

    /// <summary>Starts a gameplay level as the selection screen would.</summary>
    public FlowFixture Play(ModeType mode, int level)
    {
        // The mode and level are in place before the scene starts, so that its components find
        // them when they first run.
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, (int)mode);
        GlobalScripts.CurrLevelIndex = level;
        Host.StartScene(SceneTable.GameplayScene(mode));
        return this;
    }

    /// <summary>Runs frames until the scene load that a button began has finished; returns the scene.</summary>
    public string WaitForLoad()
    {
        // Only loads that finish after this point are counted, so call this straight after the
        // press that began one; a load already finished would end in a timeout.
        var loaded = 0;
        void Count(Scene _) => loaded++;
        Host.Engine.Scenes.SceneLoaded += Count;
        try
        {
            Assert.True(Host.RunUntil(() => loaded > 0, 5), "no scene load finished");
        }
        finally
        {
            // Unsubscribes even when the wait fails, so the handler does not outlive this call.
            Host.Engine.Scenes.SceneLoaded -= Count;
        }

        // One more frame lets the new scene's objects run before the caller looks at them.
        Host.Frames(1);
        return Host.ActiveScene;
    }

    /// <summary>
    /// Runs once per gameplay scene load. The object names are a contract with the tests, which
    /// find panels, buttons and labels by these strings.
    /// </summary>
    private void BuildFlow(string sceneName, Action<GameObject>? extra)
    {
        var countdown = new GameObject("Countdown").AddComponent<TimeController>();
        countdown.timeToCompleteLevels = Limits;
        var flow = new GameObject("Level Flow");
        GameObject Hidden(string name)
        {
            var go = new GameObject(name);
            go.SetActive(false);
            return go;
        }

        var dialogs = flow.AddComponent<GameDialogs>();
        dialogs.successPanel = Hidden("Success Panel");
        dialogs.failedPanel = Hidden("Failed Panel");
        dialogs.pausedPanel = Hidden("Paused Panel");
        dialogs.commercialpanel = Hidden("Commercial Panel");
        dialogs.PauseBtn = new GameObject("Pause Button");
        dialogs.RccCanvas = new GameObject("Driving Controls");
        dialogs.mobileControls = new GameObject("Mobile Controls");
        dialogs.nextBtnForExcavator = new GameObject("Skip Button");
        dialogs.loadingScreen = Hidden("Loading Screen");

        var manager = flow.AddComponent<GameManager1>();
        manager.messagePanel = new GameObject("Mission Message");
        var text = new GameObject("Mission Text");
        // Text and START are children of the message panel, so hiding the panel hides them both.
        text.Transform.SetParent(manager.messagePanel.Transform, false);
        text.AddComponent<Text>();
        text.AddComponent<MessageTyping>().startMessage = Messages;
        var start = new GameObject("Start Button");
        start.Transform.SetParent(manager.messagePanel.Transform, false);
        var startButton = start.AddComponent<Button>();
        // Starts closed, so a test can see the moment at which the level flow makes it pressable.
        startButton.Interactable = false;
        startButton.OnClick.AddListener(manager.StartGame);
        countdown.startGameBtn = startButton;
        countdown.timecounterText = new GameObject("Time Label").AddComponent<Text>();
        var banner = Hidden("Time Up Banner");
        var upText = new GameObject("Time Up Text");
        // The banner is not assigned to any component here; only its text is, so this parent link
        // is what ties the two together.
        upText.Transform.SetParent(banner.Transform, false);
        countdown.TimeUptext = upText.AddComponent<Text>();
        manager.listOfControlsToHide = [new GameObject("Work Controls")];
        manager.ContinueBtn = new GameObject("Next Button");
        manager.smartBanner = new GameObject("Banner");
        manager.adisload = Hidden("Ad Loading");
        // The manager and the dialogs share one loading screen object, so either of them showing
        // it is visible to the other.
        manager.loadingScreen = dialogs.loadingScreen;
        manager.isCity = sceneName == SceneTable.City;
        manager.isStory = sceneName == SceneTable.Story;
        flow.AddComponent<ObjectiveHandler>();
        flow.AddComponent<LevelHold>();
        // Runs last, so a test's additions see the flow with its components and references in
        // place.
        extra?.Invoke(flow);
    }

    public void Dispose()
    {
        // The log capture ends before the host shuts down, so lines logged during shutdown are not
        // part of the run's record.
        Console.Dispose();
        Host.Dispose();
    }
}

using System.Numerics;
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Replays;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content;

/// <summary>What every gameplay scene holds besides its world: the level flow components, the sound
/// manager and the panels, wired to each other and to the scene's level set-up.</summary>
public static class GameplayFlow
{
    /// <summary>Builds the flow of <paramref name="played"/> for a scene whose set-up component is <paramref name="setup"/>.</summary>
    /// <param name="missions">Mission text per level index.</param>
    /// <param name="limits">Time limit in seconds per level index.</param>
    /// <param name="workControls">Builds the scene's own work controls on the canvas, under the HUD; the
    /// control sets it fills on <paramref name="setup"/> are kept.</param>
    /// <param name="failureHint">The failure panel's advice for the scene's mode.</param>
    public static GameManager1 Build(PlayedLevel played, ExcavatorManager setup, string[] missions, int[] limits, string failureHint, bool isCity = false, bool isStory = false,
        Action<Transform>? workControls = null)
    {
        // The countdown comes first so it listens before the mission text starts typing.
        var countdown = new GameObject("Countdown").AddComponent<TimeController>();
        countdown.timeToCompleteLevels = limits;

        var flow = new GameObject("Level Flow");
        var jinglePlayer = flow.AddComponent<AudioSource>();
        jinglePlayer.PlayOnAwake = false;
        var dialogs = flow.AddComponent<GameDialogs>();
        dialogs.lvlComplete = GameSounds.LevelComplete;
        dialogs.lvlFail = GameSounds.LevelFail;
        dialogs.buttonSound = GameSounds.Click;
        dialogs.par = LevelPars.For((ModeType)played.Mode, played.Index);
        var manager = flow.AddComponent<GameManager1>();
        manager.isCity = isCity;
        manager.isStory = isStory;
        flow.AddComponent<ObjectiveHandler>();
        flow.AddComponent<FirstTimeMusic>();
        flow.AddComponent<PauseKey>();
        var hold = flow.AddComponent<LevelHold>();
        var recording = flow.AddComponent<LevelRecording>();

        SoundManagerObject.Create();
        LinkFailureNoticeUi.Build(); // the rate panel opens the store page
        var ui = BuildUi(manager, setup, missions, failureHint, workControls);

        countdown.timecounterText = ui.TimeLabel;
        countdown.TimeUptext = ui.TimeUpText;
        countdown.startGameBtn = ui.StartButton;

        dialogs.successPanel = ui.SuccessPanel;
        dialogs.failedPanel = ui.FailedPanel;
        dialogs.pausedPanel = ui.PausePanel;
        dialogs.commercialpanel = ui.CommercialPanel;
        dialogs.PauseBtn = ui.PauseButton;
        dialogs.mobileControls = ui.DrivingControls;
        dialogs.RccCanvas = ui.DrivingControls;
        dialogs.ExcavatorManager = setup.GameObject;
        dialogs.nextBtnForExcavator = ui.SkipButton;
        dialogs.loadingScreen = ui.LoadingScreen;

        hold.menus = [ui.SettingsPanel, .. ui.SettingsScreens];
        recording.viewer = ReplayViewerUi.Build(recording, manager);

        manager.messagePanel = ui.MessagePanel;
        manager.listOfControlsToHide = [ui.Hud];
        manager.ContinueBtn = ui.NextButton;
        manager.ratePanel = ui.RatePanel;
        manager.smartBanner = ui.Banner;
        manager.adisload = ui.AdLoading;
        manager.loadingScreen = ui.LoadingScreen;

        setup.RCCCanvas = ui.DrivingControls;
        setup.RCCObjs = [ui.DrivingControls, null, .. ui.DrivingExtras];
        setup.ExcavatorObjs = setup.ExcavatorObjs.Length > 0 ? setup.ExcavatorObjs : [ui.WorkControls];
        setup.TruckObjs = setup.TruckObjs.Length > 0 ? setup.TruckObjs : [ui.WorkControls];
        setup.LoaderObjs = setup.LoaderObjs.Length > 0 ? setup.LoaderObjs : [ui.WorkControls];
        setup.RCCUIbtn = ui.DriveButton;
        ui.DriveButton.AddComponent<WorkModeButton>().leaves = true;
        setup.GameObject.AddComponent<WorkModeKey>();
        setup.TuchText = ui.TouchHint;
        setup.settingsPanel = ui.SettingsPanel;
        setup.levelNumberText = ui.LevelLabel;
        setup.coinsText = ui.CoinsLabel;
        return manager;
    }

    private static GameplayUi BuildUi(GameManager1 manager, ExcavatorManager setup, string[] missions, string failureHint, Action<Transform>? workControls)
    {
        var canvas = UiFactory.Canvas("Gameplay UI", sortingOrder: 10).Transform;

        // Later siblings draw over earlier ones: controls under the HUD, panels over both.
        var (driving, extras) = ControlsUi.Driving(canvas);
        var (work, drive) = ControlsUi.Work(canvas, setup);
        workControls?.Invoke(canvas);
        var minimap = MinimapUi.Build(canvas);
        setup.MiniMap = minimap;
        var pointer = GoalPointerUi.Build(canvas, minimap.GetComponent<Platform.Minimap.Minimap>());
        var hint = HudBar.TouchHint(canvas);
        var (hud, level, time, coins, pause) = HudBar.Build(canvas, manager, setup);
        var (message, start) = MissionPanel.Build(canvas, manager, missions);
        var paused = ResultPanels.Pause(canvas, manager);
        var (success, next) = ResultPanels.Success(canvas, manager);
        var (failed, skip) = ResultPanels.Failure(canvas, manager, failureHint);
        // Over the failure panel that follows it, so the reason stays in sight.
        var (timeUp, timeUpText) = ResultPanels.TimeUp(canvas);
        var commercial = ResultPanels.Commercial(canvas);
        var rate = ResultPanels.Rate(canvas, manager);
        var (settings, settingsScreens) = SettingsPanelUi.Build(canvas, setup);
        var banner = LevelCovers.Banner(canvas);
        var adLoading = LevelCovers.AdLoading(canvas);
        var loading = LevelCovers.LoadingScreen(canvas);
        pointer.hideWhile = [message, paused, success, failed, timeUp, settings, .. settingsScreens];
        KeyCapUi.Build(canvas);

        return new GameplayUi
        {
            MessagePanel = message,
            StartButton = start,
            PausePanel = paused,
            SuccessPanel = success,
            NextButton = next,
            FailedPanel = failed,
            SkipButton = skip,
            CommercialPanel = commercial,
            RatePanel = rate,
            TimeUpBanner = timeUp,
            TimeUpText = timeUpText,
            TimeLabel = time,
            CoinsLabel = coins,
            LevelLabel = level,
            PauseButton = pause,
            Hud = hud,
            SettingsPanel = settings,
            SettingsScreens = settingsScreens,
            DrivingControls = driving,
            DrivingExtras = extras,
            WorkControls = work,
            DriveButton = drive,
            TouchHint = hint,
            AdLoading = adLoading,
            Banner = banner,
            LoadingScreen = loading,
        };
    }
}

using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Scenes.LifterEnv;

/// <summary>The forklift mode's gameplay scene: a snowy warehouse yard with the level's pallet and
/// drop zone (or loading bay on the truck levels), the forklift, the truck and the level flow.</summary>
public sealed class LifterEnvScene : ISceneBuilder
{
    public string Name => SceneTable.Lifter;

    public void Build()
    {
        YardLayers.Apply();
        YardScenery.Build();

        var level = PlayedLevel.Index;
        var data = LifterLevels.For(level);
        var isPro = StoredKeys.Read(StoredKeys.isPro) == 1;

        // The vehicle the level does not drive stands parked out of the way.
        var forklift = ForkliftModel.Build(data.ByTruck ? new Vector3(32, 0, 40) : data.Start.At, data.ByTruck ? 180 : data.Start.Yaw, isPro);
        var truck = DumpTruckModel.Build(data.ByTruck ? data.Start.At : new Vector3(-32, 0, -44), data.ByTruck ? data.Start.Yaw : 90).GameObject;
        var variants = new GameObject("Pro Manager").AddComponent<Frontend.ProManager>();
        variants.objBasic = [forklift.BasicKit];
        variants.objPro = [forklift.ProKit];

        var player = data.ByTruck ? truck : forklift.Vehicle.GameObject;
        var camera = SceneBasics.MainCamera(data.Start.At + new Vector3(0, 5, -9), data.Start.At);
        camera.GameObject.AddComponent<DrivingCamera>().TPSPitchAngle = data.ByTruck ? 22f : 30f;
        camera.GameObject.AddComponent<ShowcaseOrbit>().Target = player.Transform;

        var setupObject = new GameObject("Level Setup") { Tag = ExcavatorManager.ManagerTag };
        var setup = setupObject.AddComponent<ExcavatorManager>();
        setup.currentMode = ModeType.FOLK_LIFTER;
        setup.truck = truck;
        setup.forkLifter = forklift.Vehicle.GameObject;
        setup.RCCCmara = camera.GameObject;
        var start = StartPoint(data.Start);
        setup.Levels = PlayedLevel.Slots(LifterLevels.LevelCount, new ExcavatorManager.Positions
        {
            UsingTruckPosition = data.ByTruck,
            TruckPosition = data.ByTruck ? start : null,
            UsingForkLiftPosition = !data.ByTruck,
            ForkLiftPosition = data.ByTruck ? null : start,
        });

        // The set-up switches the stage on for the played level; outside the mode's levels it is simply shown.
        var stage = YardStage.Build(level, data, new YardStage.MovedParts(forklift.Vehicle.GameObject, forklift.Carriage), truck);
        stage.Root.SetActive(!PlayedLevel.IsIn(LifterLevels.LevelCount));
        setup.listOfPositionLevels = PlayedLevel.Slots(LifterLevels.LevelCount, stage.Root);

        GoalPointerModel.Build(player.Transform, YardStage.Goals(stage));

        var fork = ForkUi.Build();
        setup.ForkLifterUI = fork.ForkPanel;
        setup.joystickHandGesture = fork.Gesture;

        var manager = GameplayFlow.Build(setup, LifterLevels.Missions, LifterLevels.TimeLimits, LifterLevels.FailureHint);
        var dialogs = manager.GameObject.GetComponent<GameDialogs>()!;
        dialogs.lifterJoystick = fork.Joystick;
        dialogs.forkMessagePopup = fork.Popup;
        dialogs.lifter_fadeOut_Anim = fork.Fade;

        var startButton = manager.messagePanel?.GetComponentInChildren<Platform.UI.Button>(includeInactive: true);
        if (data.Drive is { } drive)
        {
            var autodrive = manager.GameObject.AddComponent<MissionAutopilot>();
            autodrive.startButton = startButton;
            autodrive.waypoints = [.. drive.Route, drive.Bay.At];
            autodrive.cruiseSpeed = 22f;
            autodrive.cornerSpeed = 10f;
            autodrive.arriveRadius = 4f;
            return;
        }

        var autopilot = manager.GameObject.AddComponent<ForkliftAutopilot>();
        autopilot.startButton = startButton;
        autopilot.level = data;
        autopilot.loads = [.. stage.Stages.Select(s => s.Load)];
        autopilot.forks = forklift.Controller;
        autopilot.tines = forklift.Forks.Transform;
        autopilot.insertReach = ForkliftModel.MastForward + 0.9f;
    }

    /// <summary>The first seconds' hint names the fork keys too, and keeps left of the fork buttons.</summary>
    private static void YardHint(GameObject? hint, bool byTruck)
    {
        if (hint is null)
        {
            return;
        }

        if (!byTruck && hint.GetComponentInChildren<Platform.UI.Text>(includeInactive: true) is { } text)
        {
            text.Value = "W A S D to drive, Space to brake, I / K forks up and down";
        }

        if (hint.GetComponent<Platform.UI.RectTransform>() is { } rect)
        {
            rect.Anchor(new Vector2(0.5f, 0), new Vector2(980, 90), new Vector2(-260, 120));
        }
    }

    private static Transform StartPoint(YardSpot spot)
    {
        var point = new GameObject("Player Start");
        point.Transform.Position = spot.At;
        point.Transform.EulerAngles = new Vector3(0, spot.Yaw, 0);
        return point.Transform;
    }
}

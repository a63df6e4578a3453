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
        var task = LifterLevels.TaskFor(level);
        var isPro = StoredKeys.Read(StoredKeys.isPro) == 1;

        var forkStart = task.ByTruck ? new Vector3(20, 0, 36) : task.Start;
        var forklift = ForkliftModel.Build(forkStart, task.ByTruck ? 180 : task.StartYaw, isPro);
        var truckStart = task.ByTruck ? task.Start : new Vector3(-26, 0, 36);
        var truck = DumpTruckModel.Build(truckStart, task.ByTruck ? task.StartYaw : 90).GameObject;
        var variants = new GameObject("Pro Manager").AddComponent<Frontend.ProManager>();
        variants.objBasic = [forklift.BasicKit];
        variants.objPro = [forklift.ProKit];

        var player = task.ByTruck ? truck : forklift.Vehicle.GameObject;
        var camera = SceneBasics.MainCamera(task.Start + new Vector3(0, 5, -9), task.Start);
        camera.GameObject.AddComponent<DrivingCamera>().TPSPitchAngle = task.ByTruck ? 22f : 30f;
        camera.GameObject.AddComponent<ShowcaseOrbit>().Target = player.Transform;

        var setupObject = new GameObject("Level Setup") { Tag = ExcavatorManager.ManagerTag };
        var setup = setupObject.AddComponent<ExcavatorManager>();
        setup.currentMode = ModeType.FOLK_LIFTER;
        setup.truck = truck;
        setup.forkLifter = forklift.Vehicle.GameObject;
        setup.RCCCmara = camera.GameObject;
        var start = StartPoint(task);
        setup.Levels = PlayedLevel.Slots(LifterLevels.LevelCount, new ExcavatorManager.Positions
        {
            UsingTruckPosition = task.ByTruck,
            TruckPosition = task.ByTruck ? start : null,
            UsingForkLiftPosition = !task.ByTruck,
            ForkLiftPosition = task.ByTruck ? null : start,
        });

        // The set-up switches the stage on for the played level; outside the mode's levels it is simply shown.
        var stage = YardStage.Build(level, task);
        stage.Root.SetActive(!PlayedLevel.IsIn(LifterLevels.LevelCount));
        setup.listOfPositionLevels = PlayedLevel.Slots(LifterLevels.LevelCount, stage.Root);

        var fork = ForkUi.Build();
        setup.ForkLifterUI = fork.ForkPanel;
        setup.joystickHandGesture = fork.Gesture;

        var manager = GameplayFlow.Build(setup, LifterLevels.Missions, LifterLevels.TimeLimits, LifterLevels.FailureHint);
        var dialogs = manager.GameObject.GetComponent<GameDialogs>()!;
        dialogs.lifterJoystick = fork.Joystick;
        dialogs.forkMessagePopup = fork.Popup;
        dialogs.lifter_fadeOut_Anim = fork.Fade;

        var startButton = manager.messagePanel?.GetComponentInChildren<Platform.UI.Button>(includeInactive: true);
        if (task.ByTruck)
        {
            var drive = manager.GameObject.AddComponent<MissionAutopilot>();
            drive.startButton = startButton;
            drive.waypoints = [task.Start, task.Drop];
            drive.cruiseSpeed = 30f;
            return;
        }

        var autopilot = manager.GameObject.AddComponent<ForkliftAutopilot>();
        autopilot.startButton = startButton;
        autopilot.task = task;
        autopilot.load = stage.Load;
        autopilot.forks = forklift.Controller;
        autopilot.insertReach = ForkliftModel.MastForward + 0.9f;
    }

    private static Transform StartPoint(YardTask task)
    {
        var point = new GameObject("Player Start");
        point.Transform.Position = task.Start;
        point.Transform.EulerAngles = new Vector3(0, task.StartYaw, 0);
        return point.Transform;
    }
}

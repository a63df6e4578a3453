using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Scenes.SnowEnv;

/// <summary>The off-road mode's gameplay scene: a snowy site with the drive courses of its truck
/// levels, the level set-up, the level flow and its panels.</summary>
public sealed class SnowEnvScene : ISceneBuilder
{
    public string Name => SceneTable.OffRoad;

    public void Build()
    {
        SnowEnvScenery.Build();

        // A level without a course of its own starts where the first course does.
        var course = OffRoadLevels.CourseFor(PlayedLevel.Index);
        var start = CourseBuilder.StartPoint(course ?? OffRoadLevels.Courses[0]);
        var truck = DumpTruckModel.Build(start.Position, start.EulerAngles.Y).GameObject;
        var variants = new GameObject("Pro Manager").AddComponent<Frontend.ProManager>();
        (variants.objBasic, variants.objPro) = VehicleVariantKit.AttachToDumpTruck(truck);

        var camera = SceneBasics.MainCamera(start.Position + new Vector3(0, 5, -9), start.Position);
        camera.GameObject.AddComponent<DrivingCamera>().TPSPitchAngle = 24f;
        camera.GameObject.AddComponent<ShowcaseOrbit>().Target = truck.Transform;

        var setupObject = new GameObject("Level Setup") { Tag = ExcavatorManager.ManagerTag };
        var setup = setupObject.AddComponent<ExcavatorManager>();
        setup.currentMode = ModeType.OFF_ROAD;
        setup.truck = truck;
        setup.RCCCmara = camera.GameObject;
        setup.Levels = PlayedLevel.Slots(OffRoadLevels.LevelCount, new ExcavatorManager.Positions { UsingTruckPosition = true, TruckPosition = start });
        setupObject.AddComponent<LevelManger>().ActiveLevels =
            PlayedLevel.Slots(OffRoadLevels.LevelCount, course is null ? null : CourseBuilder.Build(course));

        var manager = GameplayFlow.Build(setup, OffRoadLevels.Missions, OffRoadLevels.TimeLimits);
        var autopilot = manager.GameObject.AddComponent<MissionAutopilot>();
        autopilot.startButton = manager.messagePanel?.GetComponentInChildren<Platform.UI.Button>(includeInactive: true);
        if (course is not null)
        {
            autopilot.waypoints = CourseBuilder.Waypoints(course);
        }

        if (StoneWorkLevels.For(PlayedLevel.Index) is { } works)
        {
            StoneWorksSite.Build(works, setup, manager, variants);
        }
    }
}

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

        var starts = OffRoadLevels.Courses.ToDictionary(c => c.Level, CourseBuilder.StartPoint);
        var firstStart = starts[OffRoadLevels.Courses[0].Level];
        var truck = DumpTruckModel.Build(firstStart.Position, firstStart.EulerAngles.Y).GameObject;
        var variants = new GameObject("Pro Manager").AddComponent<Frontend.ProManager>();
        (variants.objBasic, variants.objPro) = VehicleVariantKit.AttachToDumpTruck(truck);

        var camera = SceneBasics.MainCamera(firstStart.Position + new Vector3(0, 5, -9), firstStart.Position);
        camera.GameObject.AddComponent<DrivingCamera>().TPSPitchAngle = 24f;
        camera.GameObject.AddComponent<ShowcaseOrbit>().Target = truck.Transform;

        var setupObject = new GameObject("Level Setup") { Tag = ExcavatorManager.ManagerTag };
        var setup = setupObject.AddComponent<ExcavatorManager>();
        setup.currentMode = ModeType.OFF_ROAD;
        setup.truck = truck;
        setup.RCCCmara = camera.GameObject;
        setup.Levels = Enumerable.Range(0, OffRoadLevels.LevelCount)
            .Select(level => new ExcavatorManager.Positions
            {
                UsingTruckPosition = true,
                TruckPosition = starts.GetValueOrDefault(level, firstStart),
            })
            .ToArray();

        var levels = setupObject.AddComponent<LevelManger>();
        levels.ActiveLevels = new GameObject?[OffRoadLevels.LevelCount];
        foreach (var course in OffRoadLevels.Courses)
        {
            levels.ActiveLevels[course.Level] = CourseBuilder.Build(course);
        }

        var manager = GameplayFlow.Build(setup, OffRoadLevels.Missions, OffRoadLevels.TimeLimits);
        var autopilot = manager.GameObject.AddComponent<MissionAutopilot>();
        autopilot.startButton = manager.messagePanel?.GetComponentInChildren<Platform.UI.Button>(includeInactive: true);
        if (OffRoadLevels.CourseFor(GlobalScripts.CurrLevelIndex) is { } played)
        {
            autopilot.waypoints = CourseBuilder.Waypoints(played);
        }
    }
}

using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Terrain;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Scenes.SnowEnv;

/// <summary>The off-road mode's gameplay scene: a snowy site with the played level's drive course or
/// dig site (earth mound, excavator and truck), the level set-up, the level flow and its panels.</summary>
public sealed class SnowEnvScene : ISceneBuilder
{
    public string Name => SceneTable.OffRoad;

    public void Build()
    {
        SnowEnvScenery.Build();
        var level = PlayedLevel.Index;

        // A level without a course of its own starts where the first course does.
        var course = OffRoadLevels.CourseFor(level);
        var courseStart = CourseBuilder.StartPoint(course ?? OffRoadLevels.Courses[0]);
        var job = OffRoadLevels.DigJobFor(level);
        var site = job ?? OffRoadLevels.Sites.GetValueOrDefault(level);
        var player = LevelSetupTable.For(ModeType.OFF_ROAD, level)?.Player;
        var machine = OffRoadLevels.MachineFor(level);
        var truckStart = player == SetupVehicle.truck || site is null ? courseStart : Point("Truck Bay", site.Truck, site.TruckYaw);
        var excavatorStart = player == SetupVehicle.Excavator && course is not null ? courseStart
            : site is not null ? Point("Excavator Stand", site.Excavator, site.ExcavatorYaw) : null;

        var truck = DumpTruckModel.Build(truckStart.Position, truckStart.EulerAngles.Y).GameObject;
        var variants = new GameObject("Pro Manager").AddComponent<Frontend.ProManager>();
        (variants.objBasic, variants.objPro) = VehicleVariantKit.AttachToDumpTruck(truck);
        var excavator = ExcavatorModel.Build((excavatorStart ?? truckStart).Position, (excavatorStart ?? truckStart).EulerAngles.Y,
            StoredKeys.Read(StoredKeys.isPro) == 1);

        var camera = SceneBasics.MainCamera(courseStart.Position + new Vector3(0, 5, -9), courseStart.Position);
        camera.GameObject.AddComponent<DrivingCamera>().TPSPitchAngle = 24f;
        camera.GameObject.AddComponent<ShowcaseOrbit>().Target = truck.Transform;

        var setupObject = new GameObject("Level Setup") { Tag = ExcavatorManager.ManagerTag };
        var setup = setupObject.AddComponent<ExcavatorManager>();
        setup.currentMode = ModeType.OFF_ROAD;
        setup.RCCCmara = camera.GameObject;
        setup.Levels = PlayedLevel.Slots(OffRoadLevels.LevelCount, machine is not null && player is { } machinePlayer
            ? MachineSite.StartRecord(machine, machinePlayer)
            : new ExcavatorManager.Positions
            {
                UsingTruckPosition = true,
                TruckPosition = truckStart,
                UsingExcavatorPosition = excavatorStart is not null,
                ExcavatorPosition = excavatorStart,
            });

        // Dig slot 4 is the quarry mound of level 2 (also seen on the drive there), slot 5 level 22's.
        var quarry = OffRoadLevels.DigJobFor(22)!;
        // Slots 2 and 3 are the loader's gravel bank and the roller's snowy car park.
        List<Terrain?> terrains = [null, null, null, null, DigEarth.Build(quarry, "Quarry Earth"), DigEarth.Build(quarry, "Quarry Earth 22")];
        var layout = course is null ? null : CourseBuilder.Build(course);
        if (machine is not null)
        {
            layout ??= Inactive($"Site {level}");
            if (machine.Ground is { } ground && TerrainSlotTable.For(ModeType.OFF_ROAD, level).Slot is { } slot)
            {
                terrains[slot] = MachineGround.Build(ground, layout.Transform);
            }
        }

        var work = DigAndLoad.Equip(setup, ModeType.OFF_ROAD, excavator, truck, terrains);
        setupObject.AddComponent<LevelManger>().ActiveLevels = PlayedLevel.Slots(OffRoadLevels.LevelCount, layout);
        if (machine is not null)
        {
            var built = MachineSite.Build(machine, setup, layout!, StoredKeys.Read(StoredKeys.isPro) == 1, work.Terrain);
            variants.objBasic = [.. variants.objBasic, .. built.BasicKit];
            variants.objPro = [.. variants.objPro, .. built.ProKit];
        }

        var manager = GameplayFlow.Build(setup, OffRoadLevels.Missions, OffRoadLevels.TimeLimits, OffRoadLevels.FailureHint, workControls: DigAndLoad.Controls(setup, work));
        var startButton = manager.messagePanel?.GetComponentInChildren<Platform.UI.Button>(includeInactive: true);
        if (machine is { Plan.Length: > 0 })
        {
            var steps = manager.GameObject.AddComponent<StepAutopilot>();
            steps.startButton = startButton;
            steps.plan = machine.Plan;
            return;
        }

        if (job is not null)
        {
            var digger = manager.GameObject.AddComponent<DigAndLoadAutopilot>();
            digger.startButton = startButton;
            digger.rig = work.ExcavatorView;
            digger.bucketTip = work.Excavator.Tip.Transform;
            digger.bucketEarth = work.Excavator.BucketEarth;
            digger.truckBed = work.TruckFittings.Target.Transform;
            digger.excavator = work.Excavator.Vehicle;
            return;
        }

        if (course is { TipAtGoal: true })
        {
            DigAndLoad.OfferTipper(setup, work);
            layout!.GetComponentInChildren<TipPoint>(includeInactive: true)!.truck = truck.Transform;
            var tipper = manager.GameObject.AddComponent<DriveAndTipAutopilot>();
            tipper.startButton = startButton;
            tipper.waypoints = CourseBuilder.Waypoints(course);
            tipper.tipButton = work.TipButton;
            tipper.load = work.TruckFittings.Load;
            WeakBrakes(tipper, level);
            return;
        }

        var autopilot = manager.GameObject.AddComponent<MissionAutopilot>();
        autopilot.startButton = startButton;
        if (course is not null)
        {
            autopilot.waypoints = CourseBuilder.Waypoints(course);
        }

        if (machine is not null)
        {
            (autopilot.cruiseSpeed, autopilot.cornerSpeed) = (machine.Cruise, machine.Corner);
        }

        if (StoneWorkLevels.For(PlayedLevel.Index) is { } works)
        {
            StoneWorksSite.Build(works, setup, manager, variants);
        }

        if (player == SetupVehicle.Excavator)
        {
            // Tracks: slow, and turned on the spot at the bends.
            (autopilot.cruiseSpeed, autopilot.cornerSpeed, autopilot.arriveRadius) = (11f, 5f, 5f);
        }

        WeakBrakes(autopilot, level);
    }

    /// <summary>A truck with the soft brakes of its level's set-up keeps its speed down to make the bends.</summary>
    private static void WeakBrakes(MissionAutopilot autopilot, int level)
    {
        if (LevelSetupTable.For(ModeType.OFF_ROAD, level)?.BrakeTorque is < 2000)
        {
            (autopilot.cruiseSpeed, autopilot.cornerSpeed, autopilot.approachGain) = (26f, 12f, 0.45f);
        }
    }

    private static GameObject Inactive(string name)
    {
        var group = new GameObject(name);
        group.SetActive(false);
        return group;
    }

    private static Transform Point(string name, Vector2 at, float yaw)
    {
        var point = new GameObject(name);
        point.Transform.Position = new Vector3(at.X, 0.1f, at.Y);
        point.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return point.Transform;
    }
}

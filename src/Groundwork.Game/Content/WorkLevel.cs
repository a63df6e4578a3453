using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content;

/// <summary>
/// The played level of a scene with the excavator and the dump truck: both machines at their
/// starts (the driven one at its course's start, the other at its site), the level's course, and
/// the autopilot for its kind of task.
/// </summary>
public sealed class WorkLevel
{
    private WorkLevel(ModeType mode, int level, bool pro, WorkSites sites, Transform fallbackStart)
    {
        Mode = mode;
        Level = level;
        Pro = pro;
        Course = sites.CourseFor(level);
        Job = sites.DigJobFor(level);
        Player = LevelSetupTable.For(mode, level)?.Player;
        var site = sites.SiteFor(level);
        var courseStart = Course is null ? fallbackStart : CourseBuilder.StartPoint(Course);
        TruckStart = Player == SetupVehicle.truck || site is null ? courseStart : Point("Truck Bay", site.Truck, site.TruckYaw);
        ExcavatorStart = Player == SetupVehicle.Excavator && Course is not null ? courseStart
            : site is not null ? Point("Excavator Stand", site.Excavator, site.ExcavatorYaw) : null;
    }

    public ModeType Mode { get; }
    public int Level { get; }
    public bool Pro { get; }
    public DriveCourse? Course { get; }
    public DigJob? Job { get; }
    public SetupVehicle? Player { get; }
    public Transform TruckStart { get; }
    public Transform? ExcavatorStart { get; }

    /// <summary>The <paramref name="played"/> level of <paramref name="mode"/>; a level without a start of its own starts at <paramref name="fallbackStart"/>.</summary>
    public static WorkLevel Of(ModeType mode, PlayedLevel played, WorkSites sites, Transform fallbackStart) => new(mode, played.Index, played.Pro, sites, fallbackStart);

    /// <summary>The played level's start points for the level set-up.</summary>
    public ExcavatorManager.Positions Positions => new()
    {
        UsingTruckPosition = true,
        TruckPosition = TruckStart,
        UsingExcavatorPosition = ExcavatorStart is not null,
        ExcavatorPosition = ExcavatorStart,
    };

    /// <summary>The machines and the set-up of the scene: the truck with its variant kits, the
    /// excavator, the driving camera on the player's start, and the level set-up with the starts.</summary>
    public (ExcavatorManager Setup, GameObject Truck, ExcavatorModel.Parts Excavator, Frontend.ProManager Variants) BuildMachines(int levelCount)
    {
        var truck = DumpTruckModel.Build(TruckStart.Position, TruckStart.EulerAngles.Y).GameObject;
        var variants = new GameObject("Pro Manager").AddComponent<Frontend.ProManager>();
        (variants.objBasic, variants.objPro) = VehicleVariantKit.AttachToDumpTruck(truck);
        var stand = ExcavatorStart ?? TruckStart;
        var excavator = ExcavatorModel.Build(stand.Position, stand.EulerAngles.Y, Pro);

        var view = Player == SetupVehicle.Excavator ? stand : TruckStart;
        var camera = SceneBasics.MainCamera(view.Position + new Vector3(0, 5, -9), view.Position);
        camera.GameObject.AddComponent<DrivingCamera>().TPSPitchAngle = 24f;
        camera.GameObject.AddComponent<ShowcaseOrbit>().Target = truck.Transform;

        var setup = new GameObject("Level Setup") { Tag = ExcavatorManager.ManagerTag }.AddComponent<ExcavatorManager>();
        setup.currentMode = Mode;
        setup.RCCCmara = camera.GameObject;
        setup.Levels = new PlayedLevel((int)Mode, Level, Pro).Slots(levelCount, Positions);
        return (setup, truck, excavator, variants);
    }

    /// <summary>The level's drive course (road, goal and failure volumes) once built, or null.</summary>
    public GameObject? Layout { get; private set; }

    /// <summary>Builds the level's drive course, or returns null on a level without one.</summary>
    public GameObject? BuildLayout() => Layout = Course is null ? null : CourseBuilder.Build(Course);

    /// <summary>The autopilot of the level's kind of task: dig and load, drive and tip, or drive to the goal.</summary>
    public Autopilot AddAutopilot(GameManager1 manager, ExcavatorManager setup, DigAndLoad.Site work)
    {
        var startButton = manager.messagePanel?.GetComponentInChildren<Platform.UI.Button>(includeInactive: true);
        if (Layout?.GetComponentInChildren<TipPoint>(includeInactive: true) is { } tip)
        {
            tip.truck = work.Truck.Transform;
        }

        if (Job is not null)
        {
            var digger = manager.GameObject.AddComponent<DigAndLoadAutopilot>();
            digger.startButton = startButton;
            digger.rig = work.ExcavatorView;
            digger.bucketTip = work.Excavator.Tip.Transform;
            digger.bucketEarth = work.Excavator.BucketEarth;
            digger.truckBed = work.TruckFittings.Target.Transform;
            digger.excavator = work.Excavator.Vehicle;
            return digger;
        }

        if (Course is { TipAtGoal: true })
        {
            DigAndLoad.OfferTipper(setup, work);
            var tipper = manager.GameObject.AddComponent<DriveAndTipAutopilot>();
            tipper.startButton = startButton;
            tipper.waypoints = CourseBuilder.Waypoints(Course);
            tipper.tipButton = work.TipButton;
            tipper.load = work.TruckFittings.Load;
            SuitTheVehicle(tipper);
            return tipper;
        }

        var autopilot = manager.GameObject.AddComponent<MissionAutopilot>();
        autopilot.startButton = startButton;
        if (Course is not null)
        {
            autopilot.waypoints = CourseBuilder.Waypoints(Course);
        }

        SuitTheVehicle(autopilot);
        return autopilot;
    }

    /// <summary>Tracks are slow and turn on the spot; a truck on soft brakes keeps its speed down for the bends.</summary>
    private void SuitTheVehicle(MissionAutopilot autopilot)
    {
        if (Player == SetupVehicle.Excavator)
        {
            (autopilot.cruiseSpeed, autopilot.cornerSpeed, autopilot.arriveRadius) = (11f, 5f, 5f);
        }
        else if (LevelSetupTable.For(Mode, Level)?.BrakeTorque is < 2000)
        {
            (autopilot.cruiseSpeed, autopilot.cornerSpeed, autopilot.approachGain) = (26f, 12f, 0.45f);
        }
    }

    private static Transform Point(string name, Vector2 at, float yaw)
    {
        var point = new GameObject(name);
        point.Transform.Position = new Vector3(at.X, 0.1f, at.Y);
        point.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return point.Transform;
    }
}

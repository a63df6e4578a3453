/*
 * Builds the playable road scene for the level named by the request, or the placeholder when that
 * level has no data. Ground comes first, since stakes, start point, goal and digging all read its
 * terrain; then the camera and the shared ExcavatorManager, and then the level group. Forklift
 * levels branch off into BuildForkJob, while the others get a machine plus either a goal bay to
 * drive to or a stretch of road to grade. GameplayFlow.Build puts the HUD and level flow on top,
 * and the autopilot is attached last because it needs the manager returned there.
 */
using System.Numerics;
using Groundwork.Game.Cameras;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Frontend;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Terrain;
using Groundwork.Platform.UI;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Scenes.RoadEnv;

/// <summary>The road construction mode's scene: the mountain pass with the road line staked out
/// from the river bridge to the village, the road as the levels before the played one left it,
/// and the played level's group (its machine, start, camera set-up and goal) switched on by
/// <see cref="LevelManger"/>; the shared HUD and level flow over it.</summary>
public sealed class RoadEnvScene : ISceneBuilder
{
    /// <summary>
    /// Added to the terrain height at the start point, so the machine is placed above the surface
    /// rather than in it.
    /// </summary>
    private const float SpawnLift = 0.45f;
    /// <summary>
    /// Both the step between drop volumes and, with a small overlap, their length along the road.
    /// </summary>
    private const float DropPiece = 8f;
    /// <summary>
    /// Sideways distance from the road line to the middle of a drop volume.
    /// </summary>
    private const float DropOffset = 10.5f;

    public string Name => SceneTable.Road;

    public void Build(SceneRequest request)
    {
        // A level whose work is not written out yet keeps the site notice.
        var played = PlayedLevel.From(request);
        if (RoadLevels.For(played.Index) is not { } level)
        {
            new PlaceholderScene(Name).Build(request);
            return;
        }

        var ground = RoadPassGround.Build(level.Level, new GameObject("Road Works").Transform);
        RoadPassScenery.Build(ground.Terrain);
        RoadStakes.Build(ground.Terrain, 0, RoadLevels.SquareFrom);

        var line = RoadLevels.Line;
        // PointAt gives a flat point whose Y is the world's Z, hence the (X, Y) passed to
        // SurfacePoint; the height comes from the terrain.
        var startAt = line.PointAt(level.StartStation, level.StartOffset);
        var start = ground.Terrain.SurfacePoint(startAt.X, startAt.Y) + new Vector3(0, SpawnLift, 0);
        // The machine looks along the line, or back down it: a line yaw of 30 becomes 210 when
        // FacingBack is set.
        var yaw = line.YawAt(level.StartStation) + (level.FacingBack ? 180 : 0);

        var camera = SceneBasics.MainCamera(start + new Vector3(0, 5, -9), start);
        camera.GameObject.AddComponent<DrivingCamera>().TPSPitchAngle = 24f;
        // Its target is set further on, in whichever branch creates the machine.
        var orbit = camera.GameObject.AddComponent<ShowcaseOrbit>();

        var setupObject = new GameObject("Level Setup") { Tag = ExcavatorManager.ManagerTag };
        var setup = setupObject.AddComponent<ExcavatorManager>();
        setup.currentMode = ModeType.ROAD_CONSTRUCTION;
        setup.RCCCmara = camera.GameObject;
        var variants = new GameObject("Pro Manager").AddComponent<ProManager>();

        // The bucket's dig and the snapshot that puts the ground back when the level ends.
        var digging = setupObject.AddComponent<RaiseLowerTerrain>();
        // Has to name the same mode as setup.currentMode above, as the two components each keep
        // their own copy.
        digging.currentMode = ModeType.ROAD_CONSTRUCTION;
        digging.Terrain = [ground.Terrain];
        digging.myTerrain = ground.Terrain;

        if (level.Fork is { } job)
        {
            // This branch builds its own group, LevelManger and flow, so returning here keeps the
            // scene from getting a second set.
            BuildForkJob(played, level, job, setup, setupObject, variants, orbit);
            return;
        }

        var group = new GameObject($"Road Level {level.Level}");
        // Switched off before anything is put in, so the machine, goal and hand-over wait until
        // LevelManger switches the group on.
        group.SetActive(false);
        var machine = RoadMachines.Build(level, start, yaw, setup, ground.Works, group.Transform);
        variants.objBasic = machine.BasicKit;
        variants.objPro = machine.ProKit;
        orbit.Target = machine.Vehicle.Transform;
        HandOver(group, setup, level.Setup, MachineSite.StartRecord(level.Setup.Player, start, yaw));
        // Added once the hand-over is on the group, so that its machine and start data are in
        // place when the group is switched on.
        setupObject.AddComponent<LevelManger>().ActiveLevels = played.Slots(RoadLevels.LevelCount, group);

        RoadGradeGoal? goal = null;
        if (level.DriveToGoal)
        {
            // A drive level needs at least one waypoint, since an empty array throws here. The
            // last one marks the bay; its height is dropped in favour of the terrain's surface.
            var end = level.Waypoints[^1];
            GoalBay.Build("Village Goal", ground.Terrain.SurfacePoint(end.X, end.Z), line.YawAt(line.Length), hidden: false).Transform.SetParent(group.Transform, true);
            DropEdge(group.Transform);
        }
        else
        {
            goal = Goal(level, ground.Terrain, group.Transform);
        }

        // Filled inside the workControls callback and read after Build returns, so the button has
        // to be made during that call. It stays null unless the level hauls a load and its machine
        // has truck fittings.
        Button? tipButton = null;
        var manager = GameplayFlow.Build(played, setup, RoadLevels.Missions, RoadLevels.TimeLimits, RoadLevels.FailureHint,
            workControls: canvas =>
            {
                if (goal is not null)
                {
                    RoadGradeUi.Build(canvas, goal, level.ShowsGrade);
                }

                if (level.HaulLoad > 0 && machine.Truck is { } fittings)
                {
                    setup.TruckObjs = [ExcavatorControlsUi.Tipper(canvas), WorkRigs.Truck(fittings).GameObject];
                    tipButton = ExcavatorControlsUi.TipButton(canvas, setup).GetComponent<Button>();
                }
            });

        // The loaded truck is driven to its dip: the tipper button sits among the driving controls.
        if (tipButton is not null)
        {
            // The existing driving controls are copied into a new list with the button at the end;
            // assigning the button alone would lose them. This has to follow GameplayFlow.Build,
            // which is where the button is made.
            setup.RCCObjs = [.. setup.RCCObjs, tipButton.GameObject];
        }

        AddAutopilot(level, manager, tipButton, machine.Truck?.Load);
    }

    /// <summary>The forklift job is laid out as the forklift levels are; its stage group is the level group.</summary>
    private static void BuildForkJob(PlayedLevel played, RoadLevel level, YardLevel job, ExcavatorManager setup, GameObject setupObject, ProManager variants, ShowcaseOrbit orbit)
    {
        // Place creates the forklift and its stage, so it comes before everything that refers to
        // them. Equip comes last because it needs the manager from GameplayFlow.Build. No road
        // grade goal or AddAutopilot is involved on this path.
        var forks = ForkliftSite.Place(played, job, setup, null, variants, RoadLevels.LevelCount);
        orbit.Target = forks.Forklift.Vehicle.Transform;
        HandOver(forks.Stage.Root, setup, level.Setup, ForkliftSite.StartRecord(job));
        setupObject.AddComponent<LevelManger>().ActiveLevels = played.Slots(RoadLevels.LevelCount, forks.Stage.Root);
        var manager = GameplayFlow.Build(played, setup, RoadLevels.Missions, RoadLevels.TimeLimits, RoadLevels.FailureHint);
        ForkliftSite.Equip(forks, setup, manager, joystickByLevel: false);
    }

    /// <summary>The level group hands its machine, start and camera row to the scene's set-up when it is switched on.</summary>
    private static void HandOver(GameObject group, ExcavatorManager setup, LevelSetup row, ExcavatorManager.Positions start)
    {
        // Sits on the group itself, so it wakes together with the level. On a road level the group
        // is still off at this point, which leaves time to fill the fields.
        var handOver = group.AddComponent<LevelGroupSetup>();
        handOver.setup = setup;
        handOver.row = row;
        handOver.startPoints = start;
    }

    private static RoadGradeGoal Goal(RoadLevel level, Terrain terrain, Transform group)
    {
        var go = new GameObject("Road Grade Goal");
        go.Transform.SetParent(group, false);
        // Judges the stretch between From and To against the road line, using the level's own
        // measure and required amount.
        var goal = go.AddComponent<RoadGradeGoal>();
        goal.terrain = terrain;
        goal.profile = RoadLevels.Line;
        goal.measure = level.Measure;
        goal.fromStation = level.From;
        goal.toStation = level.To;
        goal.required = level.Required;
        goal.caption = level.Caption;

        if (level.ShowsGrade)
        {
            // Uses the same terrain, line and stations as the goal, so the colours cover exactly
            // the stretch being judged. The lift comes from RoadGradeGoal's own constant for
            // SurfaceOnGrade and is 0 for any other measure.
            var overlay = go.AddComponent<GradeOverlay>();
            overlay.terrain = terrain;
            overlay.profile = RoadLevels.Line;
            overlay.fromStation = level.From;
            overlay.toStation = level.To;
            overlay.targetLift = level.Measure == RoadMeasure.SurfaceOnGrade ? RoadGradeGoal.FinishedMat : 0;
            overlay.tooHigh = Palette.GradeHigh;
            overlay.onGrade = Palette.GradeOn;
            overlay.tooLow = Palette.GradeLow;
        }

        // Flags at both ends of the stretch on the minimap.
        foreach (var station in new[] { level.From, level.To })
        {
            var at = RoadLevels.Line.PointAt(station);
            var flag = new GameObject($"Stretch Flag {station}");
            flag.Transform.SetParent(group, false);
            flag.Transform.Position = terrain.SurfacePoint(at.X, at.Y);
            var icon = flag.AddComponent<MinimapIcon>();
            icon.Color = Palette.GradeOn;
            icon.Shape = MinimapIconShape.Flag;
            icon.ClampToEdge = true;
            GoalBeacon.On(flag);
        }

        return goal;
    }

    /// <summary>Over the edge down to the valley is off the road: volumes along the drop end the run.</summary>
    private static void DropEdge(Transform group)
    {
        var line = RoadLevels.Line;
        for (var station = 4f; station < RoadLevels.SquareFrom; station += DropPiece)
        {
            // Pieces start at 4, 12, 20 and so on, with middles at 8, 16, 24. The last one starts
            // before SquareFrom but may reach past it.
            var middle = station + (DropPiece / 2);
            var at = line.PointAt(middle, DropOffset);
            var edge = new GameObject($"Drop Edge {station}");
            edge.Transform.SetParent(group, false);
            // The box is 5 high and centred 2.5 below the road bed, so its top is level with the
            // bed and a machine must drop below the road to enter it.
            edge.Transform.Position = new Vector3(at.X, line.BedAt(middle) - 2.5f, at.Y);
            edge.Transform.EulerAngles = new Vector3(0, line.YawAt(middle), 0);
            var box = edge.AddComponent<Platform.Physics.BoxCollider>();
            // The extra 0.5 makes neighbours overlap: the first covers 3.75 to 12.25 and the
            // second begins at 11.75. Across the road the width of 8 reaches from 6.5 to 14.5 off
            // the line.
            box.Size = new Vector3(8, 5, DropPiece + 0.5f);
            // A trigger reports what enters it without blocking it, so the machine falls through
            // instead of landing on the volume.
            box.IsTrigger = true;
            edge.AddComponent<GameOverScript>();
        }
    }

    private static void AddAutopilot(RoadLevel level, GameManager1 manager, Button? tipButton, GameObject? load)
    {
        // Hidden buttons are searched too, so the panel need not be open yet. Without a message
        // panel the result is null, and that is what the autopilot receives.
        var startButton = manager.messagePanel?.GetComponentInChildren<Button>(includeInactive: true);
        if (tipButton is not null)
        {
            // The order of the cases matters: a tip button wins over a plan, and a plan wins over
            // plain waypoints, so a level gets at most one autopilot.
            var tipper = manager.GameObject.AddComponent<DriveAndTipAutopilot>();
            tipper.startButton = startButton;
            tipper.waypoints = level.Waypoints;
            tipper.tipButton = tipButton;
            tipper.load = load;
            (tipper.cruiseSpeed, tipper.cornerSpeed, tipper.arriveRadius) = (22f, 14f, 5f);
        }
        else if (level.Plan.Length > 0)
        {
            var steps = manager.GameObject.AddComponent<StepAutopilot>();
            steps.startButton = startButton;
            steps.plan = level.Plan;
        }
        else if (level.Waypoints.Length > 1)
        {
            // Reached with two or more waypoints; a level with one or none, and no plan or tip
            // button, gets no autopilot. Speeds are higher than for the loaded truck: 40 and 25
            // against 22 and 14.
            var drive = manager.GameObject.AddComponent<MissionAutopilot>();
            drive.startButton = startButton;
            drive.waypoints = level.Waypoints;
            (drive.cruiseSpeed, drive.cornerSpeed) = (40f, 25f);
        }
    }
}

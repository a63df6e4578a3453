using System.Numerics;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Vehicles;
using static Groundwork.Game.Content.Levels.RoadFeatureKind;
using static Groundwork.Game.Level.Setup.SetupVehicle;

namespace Groundwork.Game.Content.Levels;

/// <summary>
/// The road construction mode: the mountain road from the river bridge up the hillside to the
/// village, built in ten levels. The old road (stations 0-56) lies under snow; the new stretch
/// (56-118) is still earthworks — a hump to cut, two dips to fill — then it is spread, rolled,
/// paved, rolled again and fenced along the drop, and the last level opens it. Every level finds
/// the road as the levels before it left it (<see cref="Features"/>).
/// </summary>
public static class RoadLevels
{
    public const int LevelCount = 10;

    /// <summary>The staked-out centre line (x, z) and the finished bed's height at each point.</summary>
    public static readonly RoadProfile Line = new(
        [new(0, -10), new(0, 40), new(3, 70), new(12, 100), new(16, 125)],
        [6f, 8f, 9.5f, 11f, 12f],
        width: 6f);

    /// <summary>Where the old road ends and the new one begins, and where the village square starts.</summary>
    public const float NewRoadFrom = 56f;
    public const float SquareFrom = 118f;

    /// <summary>The turning bay cut into the hillside beside the old road.</summary>
    public const float BayFrom = 47f;
    public const float BayTo = 64f;
    public const float BayDepth = 16f;

    public static readonly RoadFeature[] Features =
    [
        new(Snow, 2, 50, 0.35f, After: -1, DoneBy: 0),
        new(Hump, 65, 81, 0.55f, After: -1, DoneBy: 1),
        new(Dip, 84, 94, 0.35f, After: -1, DoneBy: 4),
        new(Dip, 98, 108, 0.35f, After: -1, DoneBy: 4),
        new(Heap, DipATip - HeapRadius, DipATip + HeapRadius, HeapPeak, After: 2, DoneBy: 4),
        new(Heap, DipBTip - HeapRadius, DipBTip + HeapRadius, HeapPeak, After: 3, DoneBy: 4),
        new(LooseFill, 60, 116, 0.12f, After: 4, DoneBy: 5),
        new(LooseMat, NewRoadFrom, SquareFrom, RoadWorksMat, After: 6, DoneBy: 7),
        new(Asphalt, NewRoadFrom, SquareFrom, RoadGradeGoal.FinishedMat, After: 7, DoneBy: LevelCount),
    ];

    private const float RoadWorksMat = RoadWorks.MatThickness;

    /// <summary>A truck load of earth, cubic metres, and where the two loads are tipped.</summary>
    public const float TruckLoad = 12f;
    private const float DipATip = 89f;
    private const float DipBTip = 103f;

    /// <summary>A tipped load stands as a cone of the heap radius the tailgate pours into.</summary>
    private const float HeapRadius = RoadWorks.HeapRadius;
    private const float HeapPeak = 3 * TruckLoad / (MathF.PI * HeapRadius * HeapRadius);

    /// <summary>The truck's tailgate pours this far behind its middle.</summary>
    public const float PourBehind = 4.5f;

    private static readonly CameraSetup RollerCam = new(6.34f, 6.13f, 29f);
    private static readonly CameraSetup TruckCam = new(7.3f, 4.48f, 27.43f);

    private static readonly LevelSetup Roller = new(snowRoller, RollerCam, ControlMode.Driving, [[new(StartPoint.SnowRoller, snowRoller)]]);
    private static readonly LevelSetup Loader = new(SetupVehicle.Loader, new(7.14f, 3.86f, 29f), ControlMode.Driving, [[new(StartPoint.WheelLoader, SetupVehicle.Loader)]]) { SpeedLimit = 10 };
    private static readonly (string, float) ArmDown = (LoaderControlsHandler.LiftAxis, -1f);
    private static readonly (string, float) ArmUp = (LoaderControlsHandler.LiftAxis, 1f);

    private static readonly LevelSetup Paver = new(SetupVehicle.paver, new(7.5f, 5.5f, 29f), ControlMode.Driving, []) { SpeedLimit = 8 };
    private static readonly LevelSetup Forklift = new(forkLifter, new(5.57f, 5.33f, 29f), ControlMode.Driving, [[new(StartPoint.ForkLift, forkLifter)]]);
    private const string BarrierMission = "Set the crash barrier blocks by the drop: lower the forks (K), lift the pallet (I), carry it down to the green zone on the edge and set it down.";

    private static readonly LevelSetup Truck = new(truck, TruckCam, ControlMode.Driving, [[new(StartPoint.Truck, truck)]]) { SpeedLimit = 30 };
    private static readonly LevelSetup OpeningTruck = new(truck, TruckCam, ControlMode.Driving, [[new(StartPoint.Truck, truck)]]) { SpeedLimit = 60 };

    public static readonly RoadLevel[] Levels =
    [
        new(0, Roller, 0.5f, 1.5f, 100,
            "Plough the snow off the old road with the roller: up the right lane, turn in the bay, back down the left.")
        {
            From = 4, To = 48, Required = 0.85f, Plan = SnowPasses(),
        },
        new(1, Loader, 58f, 1.5f, 120,
            "Cut the hump down to grade: G lowers the loader's blade, T lifts it. Push through both lanes, turning in the square.")
        {
            From = 64, To = 82, Required = 0.85f, Plan = HumpCut(),
        },
        new(2, Truck, 46f, 1.5f, 40,
            "Fill the first dip: drive the loaded truck up the new road, stop with its tail over the dip, TIPPER and pull the bed lever down.")
        {
            Measure = RoadMeasure.DipFilled, From = 84, To = 94, Required = 0.25f, Caption = "dip filled: {0} %", HaulLoad = TruckLoad,
            Waypoints = [Ground(52, 1.5f), Ground(64, 1), Ground(76, 0.5f), Ground(DipATip - 6, 0), Ground(DipATip + PourBehind, 0)],
        },
        new(3, Truck, 127f, -1.5f, 25,
            "Fill the second dip from the village: bring the truck down the hill, stop with its tail over the dip and tip the load.")
        {
            FacingBack = true, Measure = RoadMeasure.DipFilled, From = 98, To = 108, Required = 0.25f, Caption = "dip filled: {0} %", HaulLoad = TruckLoad,
            Waypoints = [Ground(121, -1.5f), Ground(114, -1), Ground(DipBTip - PourBehind + 6, 0), Ground(DipBTip - PourBehind, 0)],
        },
        new(4, Loader, 74f, 1.5f, 110,
            "Spread the tipped earth into the dips with the loader: blade down (G) through both lanes, so the bed comes level on grade.")
        {
            From = 84, To = 108, Required = 0.8f, Plan = Spread(),
        },
        new(5, Roller, 57f, 1.5f, 140,
            "The new fill is loose. Roll the bed firm: up the right lane, round the square, down the left.")
        {
            From = 60, To = 116, Required = 0.8f, Caption = "road bed rolled to grade: {0} %", Plan = NewRoadPasses(8f),
        },
        new(6, Paver, 57f, 1.5f, 180,
            "Pave the new road: drive the paver up the right lane and back down the left; the screed lays the mat.")
        {
            Measure = RoadMeasure.Paved, From = 58, To = 116, Required = 0.9f, Caption = "road paved: {0} %", Plan = NewRoadPasses(6f),
        },
        new(7, Roller, 57f, 1.5f, 140,
            "Roll the fresh asphalt down to its finished grade, both lanes.")
        {
            Measure = RoadMeasure.SurfaceOnGrade, From = 60, To = 116, Required = 0.8f, Caption = "asphalt rolled to grade: {0} %", Plan = NewRoadPasses(8f),
        },
        new(8, Forklift, 126f, 4f, 80, BarrierMission)
        {
            Fork = new(BarrierMission, 80, Spot(127, 3.6f, back: true),
                [ForkJobs.Carry(Spot(123, 3.6f, back: true), Spot(112, 3.4f, back: true), YardCargo.Bricks)],
                [],
                []),
        },
        new(9, OpeningTruck, 1f, 1.5f, 40,
            "Opening day! Drive the truck up the new road to the village square. Keep off the edge.")
        {
            DriveToGoal = true,
            Waypoints = [.. new[] { 12f, 30, 46, 60, 74, 88, 102, 114, 124, 130 }.Select(s => Ground(s, s > 120 ? 0 : 1.5f))],
        },
    ];

    public static RoadLevel? For(int level) => Array.Find(Levels, l => l.Level == level);

    /// <summary>Whether the level is written out; the others keep the site notice.</summary>
    public static bool IsBuilt(int level) => For(level) is not null;

    public static string[] Missions => [.. Enumerable.Range(0, LevelCount).Select(i => For(i)?.Mission ?? "")];

    public static int[] TimeLimits => [.. Enumerable.Range(0, LevelCount).Select(i => For(i)?.TimeLimit ?? 0)];

    public const string FailureHint = "Watch the grade figure: the overlay shows orange where the ground is still too high and blue where it is too low.";

    /// <summary>A place on the finished road, at its height, facing up the road or back down it.</summary>
    private static YardSpot Spot(float station, float offset, bool back)
    {
        var p = Line.PointAt(station, offset);
        var surface = Line.BedAt(station) + (MathF.Abs(offset) <= 3.2f ? RoadGradeGoal.FinishedMat : 0);
        return new YardSpot(new Vector3(p.X, surface, p.Y), Line.YawAt(station) + (back ? 180 : 0));
    }

    /// <summary>A point on the ground of the road line (height left to the autopilot).</summary>
    public static Vector3 Ground(float station, float offset)
    {
        var p = Line.PointAt(station, offset);
        return new Vector3(p.X, 0, p.Y);
    }

    /// <summary>Blade lowered onto the grade, through the hump on the right lane, round in the village
    /// square, back through on the left lane.</summary>
    private static AutopilotStep[] HumpCut() =>
    [
        AutopilotStep.Stand(0.4f, ArmDown),
        .. new[] { 64f, 72, 80, 88 }.Select(s => AutopilotStep.Drive(Ground(s, 1.5f), 8f, 2f)),

        // Off the bed the blade has no grade to hold: up with it before the turn.
        BladeUp(Ground(96, 1.5f)),
        .. new[] { 104f, 112, 120 }.Select(s => AutopilotStep.Drive(Ground(s, 1.5f), 8f, 2f)),
        .. SquareTurn(),
        .. new[] { 104f, 98 }.Select(s => AutopilotStep.Drive(Ground(s, -1.5f), 8f, 2f)),
        AutopilotStep.Drive(Ground(90, -1.5f), 8f, 2f, ArmDown),
        .. new[] { 82f, 74, 66, 60 }.Select(s => AutopilotStep.Drive(Ground(s, -1.5f), 8f, 2f)),
    ];

    /// <summary>On towards a point with the blade lifted a hand's width off the ground on the way.</summary>
    private static AutopilotStep BladeUp(Vector3 towards) =>
        new() { DriveTo = towards, Speed = 8f, Radius = 2f, Seconds = 0.6f, Axes = [ArmUp] };

    /// <summary>Blade held on the grade through both dips and their heaps, up one lane and down the other.</summary>
    private static AutopilotStep[] Spread() =>
    [
        AutopilotStep.Stand(0.4f, ArmDown),
        .. new[] { 82f, 88, 94, 100, 106, 112 }.Select(s => AutopilotStep.Drive(Ground(s, 1.5f), 6f, 2f)),
        BladeUp(Ground(118, 1.5f)),
        .. SquareTurn(),
        AutopilotStep.Drive(Ground(104, -1.5f), 6f, 2f, ArmDown),
        .. new[] { 98f, 92, 86, 80 }.Select(s => AutopilotStep.Drive(Ground(s, -1.5f), 6f, 2f)),
    ];

    /// <summary>The whole new road: up the right lane, round the square, down the left lane.</summary>
    private static AutopilotStep[] NewRoadPasses(float speed) =>
    [
        .. new[] { 64f, 72, 80, 88, 96, 104, 112, 120 }.Select(s => AutopilotStep.Drive(Ground(s, 1.5f), speed, 2f)),
        .. SquareTurn(),
        .. new[] { 104f, 96, 88, 80, 72, 64, 56 }.Select(s => AutopilotStep.Drive(Ground(s, -1.5f), speed, 2f)),
    ];

    /// <summary>Round the village square from the right lane into the left one, heading back down.</summary>
    private static AutopilotStep[] SquareTurn() =>
    [
        AutopilotStep.Drive(Ground(126, 0), 6f, 3f),
        AutopilotStep.Drive(Ground(131, -5), 6f, 3f),
        AutopilotStep.Drive(Ground(128, -11), 6f, 3f),
        AutopilotStep.Drive(Ground(121, -10), 6f, 3f),
        AutopilotStep.Drive(Ground(115, -5), 6f, 3f),
        AutopilotStep.Drive(Ground(110, -1.5f), 6f, 2.5f),
    ];

    /// <summary>Up the right lane, round the turning bay, down the left lane.</summary>
    private static AutopilotStep[] SnowPasses() =>
    [
        .. new[] { 10f, 20, 30, 40, 50 }.Select(s => AutopilotStep.Drive(Ground(s, 1.5f), 8f, 2f)),
        AutopilotStep.Drive(Ground(55, 0.5f), 5f, 1.5f),
        AutopilotStep.Drive(Ground(59, -4), 5f, 1.5f),
        AutopilotStep.Drive(Ground(58, -10), 5f, 1.5f),
        AutopilotStep.Drive(Ground(52, -12), 5f, 1.5f),
        AutopilotStep.Drive(Ground(47, -7), 5f, 1.5f),
        AutopilotStep.Drive(Ground(42, -2.5f), 6f, 1.5f),
        .. new[] { 34f, 26, 18, 10, 3 }.Select(s => AutopilotStep.Drive(Ground(s, -1.5f), 8f, 2f)),
    ];
}

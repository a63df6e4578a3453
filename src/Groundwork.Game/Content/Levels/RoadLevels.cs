using System.Numerics;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Setup;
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
        new(Dip, 84, 96, 0.6f, After: -1, DoneBy: 4),
        new(Dip, 100, 112, 0.6f, After: -1, DoneBy: 4),
        new(LooseFill, 60, 116, 0.06f, After: 4, DoneBy: 5),
        new(LooseMat, NewRoadFrom, SquareFrom, RoadWorksMat, After: 6, DoneBy: 7),
        new(Asphalt, NewRoadFrom, SquareFrom, RoadGradeGoal.FinishedMat, After: 7, DoneBy: LevelCount),
    ];

    private const float RoadWorksMat = 0.08f;

    private static readonly CameraSetup RollerCam = new(6.34f, 6.13f, 29f);
    private static readonly CameraSetup TruckCam = new(7.3f, 4.48f, 27.43f);

    private static readonly LevelSetup Roller = new(snowRoller, RollerCam, ControlMode.Driving, [[new(StartPoint.SnowRoller, snowRoller)]]);
    private static readonly LevelSetup OpeningTruck = new(truck, TruckCam, ControlMode.Driving, [[new(StartPoint.Truck, truck)]]) { SpeedLimit = 60 };

    public static readonly RoadLevel[] Levels =
    [
        new(0, Roller, 0.5f, 1.5f, 100,
            "The old road up the pass is under snow. Plough both lanes clear with the snow roller (W/S drive, A/D steer): up the right lane, turn in the bay, back down the left.")
        {
            From = 4, To = 48, Required = 0.85f, Plan = SnowPasses(),
        },
        new(9, OpeningTruck, 1f, 1.5f, 40,
            "Opening day! Drive the truck over the new road from the bridge to the village square before the ribbon is cut. Keep it on the road.")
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

    /// <summary>A point on the ground of the road line (height left to the autopilot).</summary>
    public static Vector3 Ground(float station, float offset)
    {
        var p = Line.PointAt(station, offset);
        return new Vector3(p.X, 0, p.Y);
    }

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

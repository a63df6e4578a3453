using System.Numerics;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Setup;

namespace Groundwork.Game.Content.Levels;

/// <summary>One level of the road works: the machine, where it starts (station and offset on the
/// road line, facing along it or back), the stretch it has to bring on grade (or pave) and how
/// much of it, the clock, and the autopilot's plan.</summary>
public sealed record RoadLevel(int Level, LevelSetup Setup, float StartStation, float StartOffset, int TimeLimit, string Mission)
{
    /// <summary>Starts facing back down the road (towards station 0).</summary>
    public bool FacingBack { get; init; }

    public RoadMeasure Measure { get; init; } = RoadMeasure.BedOnGrade;
    public float From { get; init; }
    public float To { get; init; }
    public float Required { get; init; } = 0.9f;
    public string Caption { get; init; } = "road bed on grade: {0} %";

    /// <summary>Earth in the truck's bed at the start, cubic metres: the level is won by tipping it.</summary>
    public float HaulLoad { get; init; }

    /// <summary>A forklift job on the road, laid out as the forklift levels are.</summary>
    public YardLevel? Fork { get; init; }

    /// <summary>The opening run's goal, at the end of the road, instead of a stretch to work.</summary>
    public bool DriveToGoal { get; init; }

    /// <summary>Whether the grade overlay is laid over the stretch.</summary>
    public bool ShowsGrade => Measure is RoadMeasure.BedOnGrade or RoadMeasure.SurfaceOnGrade or RoadMeasure.DipFilled && !DriveToGoal && Fork is null;

    /// <summary>The work autopilot's plan, or the drive's waypoints.</summary>
    public AutopilotStep[] Plan { get; init; } = [];
    public Vector3[] Waypoints { get; init; } = [];
}

using System.Numerics;
using Groundwork.Game.Level.Autopilots;

namespace Groundwork.Game.Content.Levels;

/// <summary>A level played with a loader, a dumper or the snow roller: where the machine starts
/// and everything the level lays out for it. Points are on the ground (x, z) unless they are 3-D.</summary>
public sealed record MachineLevel(int Level, Vector2 Start, float StartYaw)
{
    /// <summary>The road to a goal, for the drive levels (the goal is its last point).</summary>
    public DriveCourse? Course { get; init; }

    /// <summary>Loose snow blocks to be pushed into <see cref="Drop"/>.</summary>
    public Vector2[] Cargo { get; init; } = [];

    /// <summary>Where cargo (or the snow box) has to end up.</summary>
    public GroundZone? Drop { get; init; }

    /// <summary>How many pieces the drop zone wants.</summary>
    public int Required { get; init; } = 1;

    /// <summary>The machine starts with the snow box in its blade.</summary>
    public bool SnowBox { get; init; }

    /// <summary>A diggable patch of ground: gravel for the loader, snow for the roller.</summary>
    public GroundPatch? Ground { get; init; }

    /// <summary>Marked spots of <see cref="Ground"/> that have to come down by <see cref="DigDepth"/> metres.</summary>
    public Vector2[] DigSpots { get; init; } = [];
    public float DigDepth { get; init; } = 0.1f;

    public Vector2[] Coins { get; init; } = [];

    /// <summary>Concrete barriers; hitting one wrecks the machine.</summary>
    public Obstacle[] Walls { get; init; } = [];

    /// <summary>Timber logs across the way: rough ground that shakes a load loose.</summary>
    public Obstacle[] Logs { get; init; } = [];

    /// <summary>Zones where the camera drops to the wheel view for a tight spot.</summary>
    public GroundZone[] ViewZones { get; init; } = [];

    /// <summary>Rocks the dumper may lose and still finish.</summary>
    public int AllowedLosses { get; init; }

    /// <summary>How the autopilot works the level (drive levels follow the course instead).</summary>
    public AutopilotStep[] Plan { get; init; } = [];

    /// <summary>Autopilot speeds on a course, km/h.</summary>
    public float Cruise { get; init; } = 20f;
    public float Corner { get; init; } = 10f;
}

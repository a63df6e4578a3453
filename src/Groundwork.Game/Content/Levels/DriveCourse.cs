using System.Numerics;
using Groundwork.Platform.Maths;

namespace Groundwork.Game.Content.Levels;

/// <summary>A drive-to-the-goal course: the road's centre line on the ground (x, z) from the start
/// to the goal. The vehicle starts at the first point facing the second; the goal is the last.</summary>
/// <param name="TipAtGoal">The goal is a tipping point: the loaded truck is tipped there instead of parked.</param>
/// <param name="Fire">A fire burns at the goal: the vehicle that stops there puts it out, and the level is won when it is out.</param>
public sealed record DriveCourse(int Level, Vector2[] Path, float RoadWidth = 14f, bool TipAtGoal = false, FireSite? Fire = null)
{
    public Vector2 Start => Path[0];

    public Vector2 Goal => Path[^1];

    /// <summary>Heading in degrees from the first point toward the second (0 = +z, 90 = +x).</summary>
    public float StartYaw => Yaw(Path[0], Path[1]);

    /// <summary>Heading of the last stretch, into the goal.</summary>
    public float GoalYaw => Yaw(Path[^2], Path[^1]);

    public static float Yaw(Vector2 from, Vector2 to) => SimMath.Atan2(to.X - from.X, to.Y - from.Y) * 180f / MathF.PI;
}

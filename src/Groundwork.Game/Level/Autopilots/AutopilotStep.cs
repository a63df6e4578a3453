using System.Numerics;

namespace Groundwork.Game.Level.Autopilots;

/// <summary>One step of a work autopilot's plan: drive to a point (or back up, or stand) while
/// holding work axes, for a while or until the point is reached.</summary>
public sealed record AutopilotStep
{
    /// <summary>Drive forward to this point on the ground; none stands still or backs up.</summary>
    public Vector3? DriveTo { get; init; }

    /// <summary>Back up in a straight line for <see cref="Seconds"/>.</summary>
    public bool Reverse { get; init; }

    /// <summary>Speed to keep, km/h.</summary>
    public float Speed { get; init; } = 8f;

    /// <summary>A drive ends this close to its point, metres.</summary>
    public float Radius { get; init; } = 1.5f;

    /// <summary>How long a stand or a back-up lasts, seconds (a drive also ends after it when set).</summary>
    public float Seconds { get; init; }

    /// <summary>Work axes held through the step (loader sticks, the body stick).</summary>
    public IReadOnlyList<(string Axis, float Value)> Axes { get; init; } = [];

    public static AutopilotStep Drive(Vector3 to, float speed = 8f, float radius = 1.5f, params (string, float)[] axes) =>
        new() { DriveTo = to, Speed = speed, Radius = radius, Axes = axes };

    public static AutopilotStep Stand(float seconds, params (string, float)[] axes) => new() { Seconds = seconds, Axes = axes };

    public static AutopilotStep Back(float seconds, float speed = 5f, params (string, float)[] axes) =>
        new() { Reverse = true, Seconds = seconds, Speed = speed, Axes = axes };
}

using System.Numerics;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Level.Autopilots;

/// <summary>A stone the stone autopilot works: the heading to face it and, where the last cut's pieces lie
/// in the way, a point to push them to and back off from first.</summary>
public sealed record StoneTarget(Collider Stone, float Heading, Vector3? ClearVia = null);

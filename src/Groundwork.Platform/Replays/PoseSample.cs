using System.Numerics;

namespace Groundwork.Platform.Replays;

/// <summary>Where the player's machine was at a frame of the run and the level clock then: what a
/// ghost follows and what a playback is checked against.</summary>
public readonly record struct PoseSample(int Frame, Vector3 Position, Quaternion Rotation, float Clock = 0);

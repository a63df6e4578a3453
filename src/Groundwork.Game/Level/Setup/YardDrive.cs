using System.Numerics;

namespace Groundwork.Game.Level.Setup;

/// <summary>A truck level's drive: the road's points in order and the loading bay at the end.</summary>
public sealed record YardDrive(Vector3[] Route, YardSpot Bay);

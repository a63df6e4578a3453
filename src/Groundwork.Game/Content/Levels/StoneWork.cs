using System.Numerics;

namespace Groundwork.Game.Content.Levels;

/// <summary>
/// One stone-works level of the snow site: where the machine starts, the stones the saw or the
/// breaker cuts (each approached facing its heading), the stones the drill breaks, the loose stones
/// to push and the pit that collects them, and the quarry floor's extent.
/// </summary>
public sealed record StoneWork(int Level, Vector2 Start, float StartYaw)
{
    /// <summary>Stones tagged to be cut, each with the heading the machine faces when it cuts it.</summary>
    public StoneSpot[] CutStones { get; init; } = [];

    /// <summary>Stones the drill breaks, each with the heading the machine faces when it drills.</summary>
    public StoneSpot[] Breakables { get; init; } = [];

    /// <summary>Chutes of loose stones held back by a breakable dam, each emptying into a collecting bin.</summary>
    public StoneChute[] Chutes { get; init; } = [];

    /// <summary>The quarry floor: its centre and size on the ground.</summary>
    public Vector2 FloorCentre { get; init; }

    public Vector2 FloorSize { get; init; } = new(40, 60);

    /// <summary>A walled road rather than an open quarry floor.</summary>
    public bool Road { get; init; }

    /// <summary>Granite blocks too big to cut that only stand in the way.</summary>
    public Vector2[] Obstacles { get; init; } = [];
}

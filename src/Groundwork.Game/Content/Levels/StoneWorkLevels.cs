using System.Numerics;

namespace Groundwork.Game.Content.Levels;

/// <summary>The off-road stone levels: the cutter's quarry and blocked road, the digger's breaking jobs.</summary>
public static class StoneWorkLevels
{
    private static readonly Vector3 Block = new(3.4f, 2.8f, 2.2f);
    private static readonly Vector3 WallBoulder = new(2.0f, 2.6f, 2.0f);
    private static readonly Vector3 Boulder = new(3.6f, 3.0f, 2.4f);

    /// <summary>Width of the blocked haul road between its snow walls.</summary>
    public const float RoadWidth = 10f;

    public static readonly StoneWork[] All =
    [
        // Three blocks in a row along the quarry floor: cut, back off, move on.
        new(6, new Vector2(0, -30), 0)
        {
            CutStones = [new(new(0, -14), 0, Block), new(new(12, 2), 20, Block), new(new(-4, 22), -15, Block)],
            FloorCentre = new(2, -2),
            FloorSize = new(40, 64),
        },

        // The haul road is blocked three times: a boulder in one lane beside a granite block
        // too big to cut in the other, so the cutter weaves left, right, left; the second boulder's
        // halves lie in the only gap, so they are pushed up the right lane before the last cut.
        new(7, new Vector2(-2.5f, -62), 0)
        {
            CutStones = [new(new(-2.5f, -36), 0, Boulder), new(new(2.5f, 2), 0, Boulder), new(new(-2.5f, 38), 0, Boulder) { ClearVia = new(3.2f, 31) }],
            Obstacles = [new(2.5f, -36), new(-2.5f, 2), new(2.5f, 38)],
            FloorCentre = new(0, -10),
            FloorSize = new(RoadWidth, 136),
            Road = true,
        },

        // Two chutes of four stones, each held back by a boulder: break both, five stones must reach the bins.
        new(15, new Vector2(0, -30), 0)
        {
            Chutes = [new(new(6, 0), 90, 4), new(new(-16.9f, 26), 90, 4)],
            FloorCentre = new(-7, -2),
            FloorSize = new(40, 68),
        },

        // A rock wall first: break two of its boulders to get through, then the chute's dam.
        new(16, new Vector2(-1, -34), 0)
        {
            Breakables = [new(new(-0.6f, -5), 0, WallBoulder), new(new(-2.6f, -5), 0, WallBoulder), new(new(1.4f, -5), 0, WallBoulder)],
            Obstacles = [.. Enumerable.Range(0, 7).SelectMany(i => new Vector2[] { new(-5.7f - (4.2f * i), -5), new(4.5f + (4.2f * i), -5) })],
            Chutes = [new(new(-2.5f, 13), 90, 7)],
            FloorCentre = new(0, -5),
            FloorSize = new(34, 60),
        },
    ];

    public static StoneWork? For(int level) => Array.Find(All, w => w.Level == level);
}

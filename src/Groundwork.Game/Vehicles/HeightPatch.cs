using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Vehicles;

/// <summary>The block of a height field round a set of samples, read once, edited in metres and
/// written back in one go so the terrain's mesh and collider refresh once per edit.</summary>
internal sealed class HeightPatch
{
    private readonly TerrainData data;
    private readonly int x0;
    private readonly int z0;
    private readonly float[,] block;

    public HeightPatch(TerrainData data, IReadOnlyList<(int X, int Z)> cells)
    {
        this.data = data;
        x0 = cells.Min(c => c.X);
        z0 = cells.Min(c => c.Z);
        block = data.GetHeights(x0, z0, cells.Max(c => c.X) - x0 + 1, cells.Max(c => c.Z) - z0 + 1);
    }

    /// <summary>Height of a sample in metres above the terrain's origin.</summary>
    public float this[int x, int z]
    {
        get => block[z - z0, x - x0] * data.Size.Y;
        set => block[z - z0, x - x0] = value / data.Size.Y;
    }

    public void Write() => data.SetHeights(x0, z0, block);
}

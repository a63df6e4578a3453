using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Vehicles;

/// <summary>The block of a height field round a set of samples, read once, edited in metres and
/// written back in one go so the terrain's mesh and collider refresh once per edit. One patch is
/// loaded again for every edit, so its buffer is reused frame after frame.</summary>
internal sealed class HeightPatch
{
    private TerrainData? data;
    private int x0;
    private int z0;
    private int width;
    private int height;
    private float[] block = [];

    /// <summary>Reads the block that holds every one of <paramref name="cells"/>.</summary>
    public void Load(TerrainData field, List<(int X, int Z)> cells)
    {
        int minX = int.MaxValue, minZ = int.MaxValue, maxX = int.MinValue, maxZ = int.MinValue;
        foreach (var (x, z) in cells)
        {
            minX = Math.Min(minX, x);
            minZ = Math.Min(minZ, z);
            maxX = Math.Max(maxX, x);
            maxZ = Math.Max(maxZ, z);
        }

        Load(field, minX, minZ, maxX, maxZ);
    }

    /// <summary>Reads the block that holds every one of <paramref name="cells"/>.</summary>
    public void Load(TerrainData field, List<(int X, int Z, float Weight)> cells)
    {
        int minX = int.MaxValue, minZ = int.MaxValue, maxX = int.MinValue, maxZ = int.MinValue;
        foreach (var (x, z, _) in cells)
        {
            minX = Math.Min(minX, x);
            minZ = Math.Min(minZ, z);
            maxX = Math.Max(maxX, x);
            maxZ = Math.Max(maxZ, z);
        }

        Load(field, minX, minZ, maxX, maxZ);
    }

    private void Load(TerrainData field, int minX, int minZ, int maxX, int maxZ)
    {
        data = field;
        x0 = minX;
        z0 = minZ;
        width = maxX - minX + 1;
        height = maxZ - minZ + 1;
        if (block.Length < width * height)
        {
            block = new float[width * height];
        }

        field.ReadHeights(x0, z0, width, height, block);
    }

    /// <summary>Height of a sample in metres above the terrain's origin.</summary>
    public float this[int x, int z]
    {
        get => block[((z - z0) * width) + x - x0] * data!.Size.Y;
        set => block[((z - z0) * width) + x - x0] = value / data!.Size.Y;
    }

    public void Write() => data!.SetHeights(x0, z0, width, height, block);
}

using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Vehicles;

/// <summary>
/// What every dig component keeps of the terrain it works on: the sizes read at level start and
/// the snapshot that puts the ground back as it was.
/// </summary>
public abstract class TerrainDigComponent : Component
{
    public Terrain? myTerrain;
    public int SmoothArea;
    public int xResolution;
    public int zResolution;
    public float[,]? heights;
    public float[,]? heightMapBackup;
    public int alphaMapWidth;
    public int alphaMapHeight;
    public int numOfAlphaLayers;
    public float[,,]? alphaMapBackup;
    public Vector3 pos;

    /// <summary>Reads the heightmap resolution and the splat map size.</summary>
    protected void ReadSizes(TerrainData data)
    {
        xResolution = zResolution = data.HeightmapResolution;
        alphaMapWidth = data.AlphamapWidth;
        alphaMapHeight = data.AlphamapHeight;
        numOfAlphaLayers = data.AlphamapLayers;
    }

    /// <summary>Copies the whole height field (working copy and backup) and the whole splat map.</summary>
    protected void TakeSnapshot(TerrainData data)
    {
        heights = data.GetHeights(0, 0, xResolution, zResolution);
        heightMapBackup = data.GetHeights(0, 0, xResolution, zResolution);
        alphaMapBackup = data.GetAlphamaps(0, 0, alphaMapWidth, alphaMapHeight);
    }

    /// <summary>Writes the snapshot, where one was taken, back over the whole height field and splat map. A snapshot
    /// of the whole field refreshes only where the ground was worked: at the level's result a full refresh of the
    /// terrain's meshes and collider cost a visible hitch.</summary>
    protected void RestoreSnapshot(TerrainData data)
    {
        if (heightMapBackup is not null)
        {
            if (heightMapBackup.GetLength(0) == data.HeightmapResolution && heightMapBackup.GetLength(1) == data.HeightmapResolution) data.RestoreHeights(heightMapBackup);
            else data.SetHeights(0, 0, heightMapBackup);
        }

        if (alphaMapBackup is not null)
        {
            if (alphaMapBackup.GetLength(0) == data.AlphamapHeight && alphaMapBackup.GetLength(1) == data.AlphamapWidth && alphaMapBackup.GetLength(2) == data.AlphamapLayers) data.RestoreAlphamaps(alphaMapBackup);
            else data.SetAlphamaps(0, 0, alphaMapBackup);
        }
    }
}

/*
 * Converts this object's world position into heightmap cells on each trigger entry and levels the
 * square around that cell. Start has to find the terrain first, since it stores both the terrain
 * and the resolution that the conversion uses.
 */
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Vehicles;

/// <summary>Flattens a small square of the active terrain to a fixed height where its trigger touches.</summary>
public sealed class terrainEdit : Component
{
    public Terrain? terr;
    public int hmWidth;
    public int hmHeight;
    public int posXInTerrain;
    public int posYInTerrain;
    public int size = 1;
    public float desiredHeight;

    protected override void Start()
    {
        terr = Terrain.ActiveTerrain;
        if (terr?.TerrainData is { } data) hmWidth = hmHeight = data.HeightmapResolution;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (terr?.TerrainData is not { } data) return;
        desiredHeight = 0.018f;
        var local = Transform.Position - terr.Transform.Position;
        // An offset of 25 on a terrain 100 wide with resolution 513 gives 128.25, cut to cell 128.
        posXInTerrain = (int)(local.X / data.Size.X * hmWidth);
        posYInTerrain = (int)(local.Z / data.Size.Z * hmHeight);
        // Integer division leaves size 1 on the cell itself and starts size 3 one cell earlier.
        TerrainPatch.Flatten(data, posXInTerrain - size / 2, posYInTerrain - size / 2, size, desiredHeight);
        Log.Info(other.GameObject.Name + " hit to tarrain");
    }
}

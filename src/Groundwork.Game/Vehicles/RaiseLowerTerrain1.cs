using System.Numerics;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Services;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Vehicles;

/// <summary>
/// The digging tip of a bucket: its trigger digs a small pit wherever it touches the ground and
/// completes the fill; every frame it settles an emptying over the truck.
/// </summary>
public sealed class RaiseLowerTerrain1 : Component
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

    /// <summary>Development builds keep a snapshot and restore it when the game quits.</summary>
    private static bool DevelopmentBuild =>
        typeof(RaiseLowerTerrain1).Assembly.GetCustomAttributes(typeof(System.Diagnostics.DebuggableAttribute), false)
            .OfType<System.Diagnostics.DebuggableAttribute>().Any(a => a.IsJITOptimizerDisabled);

    protected override void Start()
    {
        if (myTerrain?.TerrainData is not { } data) return;
        xResolution = zResolution = data.HeightmapResolution;
        alphaMapWidth = data.AlphamapWidth;
        alphaMapHeight = data.AlphamapHeight;
        numOfAlphaLayers = data.AlphamapLayers;
        if (!DevelopmentBuild) return;
        heights = data.GetHeights(0, 0, xResolution, zResolution);
        heightMapBackup = data.GetHeights(0, 0, xResolution, zResolution);
        alphaMapBackup = data.GetAlphamaps(0, 0, alphaMapWidth, alphaMapHeight);
        AppServices.QuitRequested += Restore;
    }

    protected override void OnDestroy() => AppServices.QuitRequested -= Restore;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Terrain") || myTerrain?.TerrainData is not { } data) return;
        pos = Transform.Position - myTerrain.Transform.Position;
        TerrainPatch.AreaDig(data, xResolution, zResolution, pos, 2, 2, SmoothArea, RaiseLowerTerrain.DigStep, originShift: (2 + 2) / 2);
        if (GlobalScripts.bucketinGround && GlobalScripts.bucketMoved && GlobalScripts.bucketEmpty && GlobalScripts.RequiredAngleFill)
        {
            GlobalScripts.bucketfilled = true;
            GlobalScripts.bucketEmpty = false;
            GlobalScripts.bucketMoved = false;
        }
    }

    protected override void Update()
    {
        if (!GlobalScripts.bucketfilled || !GlobalScripts.RequiredAngleEmpty) return;
        if (GlobalScripts.bucketinTruck)
        {
            GlobalScripts.bucketfilled = false;
            GlobalScripts.bucketEmpty = true;
        }
        GlobalScripts.bucketinTruck = false;
    }

    private void Restore()
    {
        if (myTerrain?.TerrainData is not { } data) return;
        if (heightMapBackup is not null) data.SetHeights(0, 0, heightMapBackup);
        if (alphaMapBackup is not null) data.SetAlphamaps(0, 0, alphaMapBackup);
    }
}

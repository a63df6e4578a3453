using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Vehicles;

/// <summary>
/// The digging tip of a bucket: its trigger digs a small pit wherever it touches the ground and
/// completes the fill; every frame it settles an emptying over the truck.
/// </summary>
public sealed class RaiseLowerTerrain1 : TerrainDigComponent
{
    /// <summary>Development builds keep a snapshot and restore it when the game quits.</summary>
    private static bool DevelopmentBuild =>
        typeof(RaiseLowerTerrain1).Assembly.GetCustomAttributes(typeof(System.Diagnostics.DebuggableAttribute), false)
            .OfType<System.Diagnostics.DebuggableAttribute>().Any(a => a.IsJITOptimizerDisabled);

    protected override void Start()
    {
        if (myTerrain?.TerrainData is not { } data) return;
        ReadSizes(data);
        if (!DevelopmentBuild) return;
        TakeSnapshot(data);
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
        if (myTerrain?.TerrainData is { } data) RestoreSnapshot(data);
    }
}

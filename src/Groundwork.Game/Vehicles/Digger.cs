using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Vehicles;

/// <summary>
/// The sensing tip of a digging tool (the excavator bucket, the loader blade): its trigger volume
/// tells the shared state when the tool is in the ground or over the truck bed, and hands the
/// terrain component the point to dig at; a loader blade also picks its dropped snow box back up.
/// </summary>
public class Digger : Component
{
    public const string TerrainTag = "Terrain";
    public const string TruckTag = "Truck";

    /// <summary>Route markers the tool knocks away when it passes through them.</summary>
    public static readonly string[] MarkerNames = ["Left", "Right", "Center"];

    /// <summary>The object carrying the terrain component; it digs where this tip is.</summary>
    public GameObject? Position;

    /// <summary>The loader's blade mount a dropped snow box goes back onto, and the box itself.</summary>
    public GameObject? Parent;
    public GameObject? OBJ;

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag(TerrainTag))
        {
            GlobalScripts.bucketinGround = true;
            GlobalScripts.LoaderbucketinGround = true;
            if (Position?.GetComponent<RaiseLowerTerrain>() is { } terrain)
            {
                terrain.Diggerposition = Transform;
            }
        }

        if (go.CompareTag(TruckTag))
        {
            GlobalScripts.bucketinTruck = true;
        }

        if (Array.IndexOf(MarkerNames, go.Name) >= 0)
        {
            go.SetActive(false);
        }

        if (go.Name == parentTrigger.SnowBoxName && Parent is not null && OBJ?.GetComponent<parentTrigger>() is { nullparent: true } box)
        {
            box.PickUp(Parent.Transform);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag(TerrainTag))
        {
            GlobalScripts.bucketinGround = false;
            GlobalScripts.LoaderbucketinGround = false;
        }

        if (go.CompareTag(TruckTag))
        {
            GlobalScripts.bucketinTruck = false;
        }
    }
}

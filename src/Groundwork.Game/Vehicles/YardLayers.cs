using Groundwork.Platform.Physics;

namespace Groundwork.Game.Vehicles;

/// <summary>Physics layers of the yard: the forks never touch their own forklift, and drop zones of
/// fork levels answer to loads only.</summary>
public static class YardLayers
{
    public const int Forklift = 8;
    public const int Forks = 9;
    public const int Loads = 10;
    public const int LoadZones = 11;

    public static void Apply()
    {
        Physics.IgnoreLayerCollision(Forklift, Forks);
        Physics.IgnoreLayerCollision(LoadZones, 0);
        Physics.IgnoreLayerCollision(LoadZones, Forklift);
        Physics.IgnoreLayerCollision(LoadZones, Forks);
    }
}

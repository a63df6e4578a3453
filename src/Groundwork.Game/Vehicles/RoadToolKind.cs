namespace Groundwork.Game.Vehicles;

/// <summary>What a machine's tool does to the road works' ground where it passes.</summary>
public enum RoadToolKind
{
    /// <summary>A plough blade: pushes the snow lying on the ground away.</summary>
    Plough,

    /// <summary>A heavy roller drum: presses loose material down as it rolls over it.</summary>
    Drum,

    /// <summary>A loader's blade: cuts the ground above its edge, carries what it cut and drops it where the ground is lower.</summary>
    Blade,

    /// <summary>A paver's screed: lays a loose mat of asphalt on the bed.</summary>
    Screed,

    /// <summary>A dump truck's tipped bed: earth pours out behind it while the bed is up.</summary>
    Tailgate,
}

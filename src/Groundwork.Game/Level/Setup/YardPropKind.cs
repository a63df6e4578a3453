namespace Groundwork.Game.Level.Setup;

/// <summary>The pieces a level places in the yard.</summary>
public enum YardPropKind
{
    /// <summary>A long pallet rack, full, that walls an aisle.</summary>
    Rack,

    /// <summary>One empty rack bay with its shelf at the spot's height.</summary>
    Shelf,

    /// <summary>A flatbed trailer whose bed is at the spot's height.</summary>
    Trailer,

    /// <summary>A raised loading dock, its top at the spot's height.</summary>
    Dock,

    /// <summary>A bridge to drive over: a ramp up, a flat top, a ramp down.</summary>
    Ramp,

    /// <summary>A sheet of ice: tyres barely grip.</summary>
    Ice,

    /// <summary>Packed snow: tyres grip less.</summary>
    Snow,

    /// <summary>A line of traffic cones across the spot's heading.</summary>
    Cones,
}

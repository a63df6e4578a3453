namespace Groundwork.Platform.Minimap;

/// <summary>How a <see cref="MinimapIcon"/> is drawn on the map. With goal shapes on, each goal
/// colour has a shape of its own, so goals differ by more than their colour.</summary>
public enum MinimapIconShape
{
    /// <summary>A round dot: things to collect or visit.</summary>
    Dot,

    /// <summary>A square: loading targets and bays.</summary>
    Square,

    /// <summary>An arrow turned with the object: vehicles and their heading.</summary>
    Arrow,

    /// <summary>A flag: the goal.</summary>
    Flag,

    /// <summary>A square stood on its corner.</summary>
    Diamond,

    /// <summary>A triangle pointing up.</summary>
    Triangle,

    /// <summary>An upright cross.</summary>
    Cross,

    /// <summary>A five-pointed star.</summary>
    Star,
}

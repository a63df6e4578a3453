namespace Groundwork.Game.Level.Setup;

/// <summary>The start points of a level record, each with the flag that says whether it is used.</summary>
public enum StartPoint
{
    Truck,
    Excavator,
    WheelLoader,
    Dumper,
    Cutter,
    ForkLift,
    SnowRoller,
    Digger,
}

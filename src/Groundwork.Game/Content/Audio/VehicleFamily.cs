namespace Groundwork.Game.Content.Audio;

/// <summary>The kinds of machine on the sites; each has its own engine voice.</summary>
public enum VehicleFamily
{
    DumpTruck,
    FireBrigade,
    Excavator,
    WheelLoader,
    Forklift,
    Dumper,
    SnowRoller,
    StoneCutter,
    Digger,
}

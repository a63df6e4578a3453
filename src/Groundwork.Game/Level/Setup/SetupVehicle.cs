namespace Groundwork.Game.Level.Setup;

/// <summary>The vehicles a gameplay scene can hold, by the set-up's field names.</summary>
public enum SetupVehicle
{
    Excavator,
    truck,
    Loader,
    loader6,
    dumper,
    cutter,
    forkLifter,
    snowRoller,
    digger,
    loader1,
    dumper1,
    fireBrigade,

    /// <summary>The asphalt paver of the road works.</summary>
    paver,
}

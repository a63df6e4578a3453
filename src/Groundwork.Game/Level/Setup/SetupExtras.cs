namespace Groundwork.Game.Level.Setup;

/// <summary>The extra steps some level rows take besides placing and configuring the player.</summary>
[Flags]
public enum SetupExtras
{
    None = 0,
    HideRccButton = 1 << 0,
    ActivateElevatorControls = 1 << 1,
    ActivateTruck = 1 << 2,
    TruckEngineSilent = 1 << 3,
    TruckEngineToggle = 1 << 4,
    TruckControlOff = 1 << 5,
    ActivateExcavator = 1 << 6,
    ExcavatorControlOff = 1 << 7,
    ExcavatorControlOn = 1 << 8,

    /// <summary>Child 1 of the player's child 0 is hidden (a cutter's or digger's spare tool).</summary>
    HidePlayerPart = 1 << 9,
    DumperLoadGroup = 1 << 10,
    ForkLifterUI = 1 << 11,

    /// <summary>The truck standing by for the arm levels: active, silent, engine off, not controlled.</summary>
    ParkedTruck = ActivateElevatorControls | ActivateTruck | TruckEngineSilent | TruckEngineToggle | TruckControlOff,
}

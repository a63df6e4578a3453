/*
 * Supplies the LevelSetup row for a mode and a zero-based level, or null if there is none.
 * Off-road, city and story levels are read from arrays by index, while tunnel and lifter levels
 * are built on request from level numbers. Small factories such as Fork and Roller give the common
 * rows, and "with" copies change single values. ExcavatorManager asks For at start and applies the
 * row; without one it asks MinimapAlways whether to set the minimap target anyway. Static
 * initializers run in textual order, so the cameras and shared placements must stay above the
 * tables that read them.
 */
using Groundwork.Game.Model;
using static Groundwork.Game.Level.Setup.SetupVehicle;

namespace Groundwork.Game.Level.Setup;

/// <summary>The level design of every mode: which vehicle each level is played with and how it
/// starts. Start points themselves are scene data.</summary>
public static class LevelSetupTable
{
    /// <summary>
    /// Values are distance, height and pitch: this one follows at 7.3 and 4.48 with a pitch of
    /// 27.43. Configure sends the first two to the vehicle and the pitch to the driving camera.
    /// </summary>
    private static readonly CameraSetup TruckCam = new(7.3f, 4.48f, 27.43f);
    private static readonly CameraSetup ExcavatorCam = new(9.54f, 4f, 25f);
    private static readonly CameraSetup ArmCam = new(13f, 5.08f, 29f);
    private static readonly CameraSetup LoaderCam = new(7.14f, 3.86f, 29f);
    private static readonly CameraSetup WideCam = new(9.54f, 5.08f, 29f);
    private static readonly CameraSetup ForkCam = new(5.57f, 5.33f, 29f);
    private static readonly CameraSetup RollerCam = new(6.34f, 6.13f, 29f);

    /// <summary>
    /// Two chains of one placement each, so truck and excavator are placed independently. Several
    /// rows share this array, so changing an element at run time would change all of them.
    /// </summary>
    private static readonly Placement[][] TruckAndExcavator = [[P(StartPoint.Truck, truck)], [P(StartPoint.Excavator, Excavator)]];
    /// <summary>
    /// Adds a third independent chain for Loader; compare off-road levels 4 and 5, where a single
    /// chain places at most one vehicle.
    /// </summary>
    private static readonly Placement[][] TruckExcavatorLoader =
        [[P(StartPoint.Truck, truck)], [P(StartPoint.Excavator, Excavator)], [P(StartPoint.WheelLoader, Loader)]];

    /// <summary>
    /// One instance serves off-road levels 2 and 22 and city level 2. Its Arm mode goes through
    /// OnExcavator, which takes driving control from the excavator it has just activated.
    /// </summary>
    private static readonly LevelSetup ArmLevel = new(Excavator, ArmCam, ControlMode.Arm, TruckAndExcavator) { Extras = SetupExtras.ParkedTruck };

    /// <summary>
    /// The array position is the level, and the numbers in the comments only mirror it: inserting a
    /// row shifts every later level. Levels 0 to 24 exist, and 25 gives null. In levels 4 and 5 a
    /// set Truck flag moves the truck and leaves loader6 where the scene has it.
    /// </summary>
    private static readonly LevelSetup[] OffRoad =
    [
        /* 0 */ new(truck, TruckCam, ControlMode.Driving, TruckAndExcavator) { SpeedLimit = 50 },
        /* 1 */ new(Excavator, ExcavatorCam, ControlMode.Driving, TruckAndExcavator) { Extras = SetupExtras.HideRccButton },
        /* 2 */ ArmLevel,
        /* 3 */ new(truck, TruckCam, ControlMode.Driving, TruckAndExcavator) { Extras = SetupExtras.ExcavatorControlOff, SpeedLimit = 50, BrakeTorque = 1000 },
        /* 4 */ new(loader6, LoaderCam, ControlMode.Driving, [[P(StartPoint.Truck, truck), P(StartPoint.Excavator, Excavator), P(StartPoint.WheelLoader, loader6)]]),
        /* 5 */ new(loader6, new(9.54f, 3.25f, 25f), ControlMode.Driving, [[P(StartPoint.Truck, truck), P(StartPoint.Excavator, Excavator), P(StartPoint.WheelLoader, loader6)]]),
        /* 6 */ new(cutter, new(8.66f, 6.5f, 29f), ControlMode.Driving, Only(StartPoint.Cutter, cutter)),
        /* 7 */ new(cutter, WideCam, ControlMode.Driving, Only(StartPoint.Cutter, cutter)) { Extras = SetupExtras.HidePlayerPart },
        /* 8 */ new(Loader, LoaderCam, ControlMode.Driving, TruckExcavatorLoader) { Extras = SetupExtras.ExcavatorControlOff, SpeedLimit = 10 },
        /* 9 */ new(dumper, WideCam, ControlMode.Driving, Only(StartPoint.Dumper, dumper)),
        /* 10 */ new(dumper, WideCam, ControlMode.Driving, Only(StartPoint.Dumper, dumper)) { Extras = SetupExtras.DumperLoadGroup },
        /* 11 */ Fork(SetupExtras.ForkLifterUI),
        /* 12 */ Fork(SetupExtras.ForkLifterUI),
        /* 13 */ Roller(SetupExtras.ForkLifterUI),
        /* 14 */ Roller(SetupExtras.ForkLifterUI),
        /* 15 */ new(digger, new(8.85f, 6.8f, 39f), ControlMode.Driving, Only(StartPoint.Digger, digger)) { Extras = SetupExtras.ForkLifterUI },
        /* 16 */ new(digger, WideCam, ControlMode.Driving, Only(StartPoint.Digger, digger)) { Extras = SetupExtras.ForkLifterUI, SpeedLimit = 50 },
        /* 17 */ new(loader1, new(7.84f, 4.92f, 29f), ControlMode.Driving, Only(StartPoint.WheelLoader, loader1)) { SpeedLimit = 50 },
        /* 18 */ new(dumper1, WideCam, ControlMode.Driving, Only(StartPoint.Dumper, dumper1)),
        /* 19 */ new(dumper1, WideCam, ControlMode.Driving, Only(StartPoint.Dumper, dumper1)) { Extras = SetupExtras.DumperLoadGroup },
        /* 20 */ new(truck, TruckCam, ControlMode.Driving, Only(StartPoint.Truck, truck)) { SpeedLimit = 100 },
        /* 21 */ new(Excavator, ExcavatorCam, ControlMode.Driving, Only(StartPoint.Excavator, Excavator))
        {
            Extras = SetupExtras.TruckEngineToggle | SetupExtras.TruckControlOff | SetupExtras.HideRccButton,
        },
        /* 22 */ ArmLevel,
        /* 23 */ new(truck, TruckCam, ControlMode.Driving, TruckAndExcavator)
        {
            Extras = SetupExtras.ActivateExcavator | SetupExtras.ExcavatorControlOff, SpeedLimit = 100, BrakeTorque = 1000,
        },
        /* 24 */ new(truck, new(8.96f, 4.7f, 27.43f), ControlMode.Driving, TruckAndExcavator)
        {
            Extras = SetupExtras.ActivateExcavator | SetupExtras.ExcavatorControlOn, SpeedLimit = 100, BrakeTorque = 1000,
        },
    ];

    /// <summary>
    /// Delayed lists the vehicle, cut-scene camera index, delay, speed limit and camera. Level 5
    /// therefore keeps its loader inactive for 26 seconds, then switches off cut-scene camera 0,
    /// shows the loader and limits it to 30. Rows with a null Camera leave follow distance, height
    /// and pitch alone until that hand-over; level 18 has LoaderCam from the start and only rises
    /// from a limit of 30 to 40.
    /// </summary>
    private static readonly LevelSetup[] City =
    [
        /* 0 */ new(truck, TruckCam, ControlMode.Driving, TruckAndExcavator) { Extras = SetupExtras.ExcavatorControlOff, SpeedLimit = 50 },
        /* 1 */ new(Excavator, ExcavatorCam, ControlMode.Driving, TruckAndExcavator)
        {
            Extras = SetupExtras.TruckEngineToggle | SetupExtras.TruckControlOff | SetupExtras.HideRccButton,
        },
        /* 2 */ ArmLevel,
        /* 3 */ new(truck, TruckCam, ControlMode.Driving, TruckAndExcavator) { SpeedLimit = 50 },
        /* 4 */ new(Excavator, LoaderCam, ControlMode.Driving, [[P(StartPoint.Truck, truck)], [P(StartPoint.Excavator, Excavator), P(StartPoint.WheelLoader, loader6)]]),
        /* 5 */ new(Loader, null, ControlMode.Driving, TruckExcavatorLoader)
        {
            Start = PlayerStart.Deferred, Extras = SetupExtras.ExcavatorControlOff, Delayed = new(Loader, 0, 26, 30, LoaderCam),
        },
        /* 6 */ new(Loader, LoaderCam, ControlMode.Driving, TruckExcavatorLoader) { SpeedLimit = 10 },
        /* 7 */ new(Loader, LoaderCam, ControlMode.Driving, TruckExcavatorLoader) { SpeedLimit = 30 },
        /* 8 */ new(Loader, LoaderCam, ControlMode.Driving, TruckExcavatorLoader) { SpeedLimit = 10 },
        /* 9 */ Roller(SetupExtras.None) with { Camera = null, Delayed = new(snowRoller, 1, 28, 40, RollerCam) },
        /* 10 */ Roller(SetupExtras.ForkLifterUI),
        /* 11 */ Roller(SetupExtras.None),
        /* 12 */ Fork(SetupExtras.None) with { Delayed = new(forkLifter, 2, 26, 40, ForkCam) },
        /* 13 */ Fork(SetupExtras.ForkLifterUI),
        /* 14 */ Fork(SetupExtras.None),
        /* 15 */ Roller(SetupExtras.None),
        /* 16 */ Roller(SetupExtras.ForkLifterUI),
        /* 17 */ Roller(SetupExtras.ForkLifterUI),
        /* 18 */ LoaderOnly(30) with { Delayed = new(Loader, 3, 26, 40, LoaderCam) },
        /* 19 */ LoaderOnly(10),
        /* 20 */ LoaderOnly(30),
        /* 21 */ Fork(SetupExtras.None) with { Camera = null, Delayed = new(forkLifter, 4, 30, 40, ForkCam) },
        /* 22 */ Fork(SetupExtras.ForkLifterUI),
        /* 23 */ Fork(SetupExtras.None),
        /* 24 */ new(fireBrigade, LoaderCam, ControlMode.Driving, Only(StartPoint.ForkLift, forkLifter)) { SpeedLimit = 40 },
    ];

    /// <summary>
    /// The even levels open with a cut-scene, using cameras 0 to 4 in turn, and the odd ones start
    /// directly. The cut-scene rows turn MinimapAtStart off because the hand-over sets the minimap
    /// target itself.
    /// </summary>
    private static readonly LevelSetup[] Story =
    [
        /* 0 */ new(Loader, null, ControlMode.Driving, TruckExcavatorLoader)
        {
            // The loader is visible during the cut-scene but cannot be driven: its control goes
            // off at start and comes back with the hand-over after 26 seconds.
            Start = PlayerStart.ActivateControlOff, MinimapAtStart = false, Delayed = new(Loader, 0, 26, 35, LoaderCam),
        },
        /* 1 */ new(Loader, LoaderCam, ControlMode.Driving, TruckExcavatorLoader) { SpeedLimit = 10 },
        /* 2 */ Roller(SetupExtras.None) with { Camera = null, MinimapAtStart = false, Delayed = new(snowRoller, 1, 28, 40, RollerCam) },
        /* 3 */ Roller(SetupExtras.ForkLifterUI),
        /* 4 */ Fork(SetupExtras.ForkLifterUI) with { Camera = null, MinimapAtStart = false, Delayed = new(forkLifter, 2, 26, 40, ForkCam) },
        /* 5 */ Fork(SetupExtras.ForkLifterUI),
        /* 6 */ LoaderOnly(10) with { MinimapAtStart = false, Delayed = new(Loader, 3, 26, 40, LoaderCam) },
        /* 7 */ LoaderOnly(10),
        /* 8 */ Fork(SetupExtras.None) with { Camera = null, MinimapAtStart = false, Delayed = new(forkLifter, 4, 30, 40, ForkCam) },
        /* 9 */ Fork(SetupExtras.ForkLifterUI),
    ];

    /// <summary>
    /// Lifter levels played with the truck; the remaining levels below LifterLevelCount use the
    /// forklift.
    /// </summary>
    private static readonly HashSet<int> LifterTruckLevels = [0, 2, 5, 8, 11, 15, 18, 22, 25];
    /// <summary>
    /// Valid lifter levels are 0 to 28; level 29 already gives null.
    /// </summary>
    private const int LifterLevelCount = 29;
    private const int LifterLevelWithoutForkUI = 21;

    /// <summary>The start-up of a level, or null where the set-up has nothing to do (road construction,
    /// or a level beyond the mode's table).</summary>
    public static LevelSetup? For(ModeType mode, int level)
    {
        // At checks only the upper bound, so a negative level would throw there, and Lifter would
        // answer it with a forklift row.
        if (level < 0)
        {
            return null;
        }

        return mode switch
        {
            ModeType.OFF_ROAD => At(OffRoad, level),
            ModeType.CITY => At(City, level),
            ModeType.STORY => At(Story, level),
            ModeType.TUNNEL_CONSTRUCTION => Tunnel(level),
            ModeType.FOLK_LIFTER => Lifter(level),
            _ => null,
        };
    }

    /// <summary>Whether the minimap follows the player on this mode's levels even without a vehicle step.</summary>
    public static bool MinimapAlways(ModeType mode) => mode is ModeType.OFF_ROAD or ModeType.CITY or ModeType.TUNNEL_CONSTRUCTION;

    private static LevelSetup? At(LevelSetup[] table, int level) => level < table.Length ? table[level] : null;

    /// <summary>
    /// Builds a fresh row for levels 0 to 9 and null beyond. Each row has a null camera, so
    /// Configure changes neither follow nor pitch, and each places loader6 at the Excavator point
    /// beside the player's vehicle.
    /// </summary>
    private static LevelSetup? Tunnel(int level)
    {
        var onFoot = level switch
        {
            0 or 1 or 2 => new LevelSetup(truck, null, level == 1 ? ControlMode.Unchanged : ControlMode.Driving,
                [[P(StartPoint.Truck, truck)], [P(StartPoint.Excavator, loader6)]]),
            3 or 8 => new LevelSetup(dumper, null, ControlMode.Driving, [[P(StartPoint.Dumper, dumper)], [P(StartPoint.Excavator, loader6)]]),
            4 or 9 => new LevelSetup(dumper, null, ControlMode.Driving, [[P(StartPoint.Dumper, dumper)], [P(StartPoint.Excavator, loader6)]])
            {
                Extras = SetupExtras.DumperLoadGroup,
            },
            5 or 6 or 7 => new LevelSetup(digger, null, ControlMode.Driving, [[P(StartPoint.Digger, digger)], [P(StartPoint.Excavator, loader6)]])
            {
                Extras = SetupExtras.HidePlayerPart,
            },
            _ => null,
        };
        // Gives every tunnel row the on-foot start in one place. The extras are combined, not
        // replaced: level 4 keeps DumperLoadGroup and gains HideRccButton.
        return onFoot is null ? null : onFoot with { OnFoot = true, PointCamera = false, Extras = onFoot.Extras | SetupExtras.HideRccButton };
    }

    /// <summary>
    /// Chooses truck or forklift by level number and sets no camera or speed limit, so the vehicle
    /// keeps its own values.
    /// </summary>
    private static LevelSetup? Lifter(int level)
    {
        if (level >= LifterLevelCount)
        {
            return null;
        }

        var isTruck = LifterTruckLevels.Contains(level);
        var setup = isTruck
            ? new LevelSetup(truck, null, ControlMode.Driving, Only(StartPoint.Truck, truck))
            : new LevelSetup(forkLifter, null, ControlMode.Driving, Only(StartPoint.ForkLift, forkLifter));
        // Truck levels show the forklift controls only at 11 and 25; forklift levels show them
        // except at 21. So level 0 gives false, 1 true, 21 false and 25 true.
        var forkUI = isTruck ? level is 11 or 25 : level != LifterLevelWithoutForkUI;
        // Uses the flag read after the minimap step, not the ForkLifterUI extra, which would show
        // the same object earlier.
        return setup with { ForkLifterUIAfterMinimap = forkUI };
    }

    /// <summary>
    /// Sets no speed limit, so the forklift keeps its own until a row's Delayed supplies one.
    /// </summary>
    private static LevelSetup Fork(SetupExtras extras) =>
        new(forkLifter, ForkCam, ControlMode.Driving, Only(StartPoint.ForkLift, forkLifter)) { Extras = extras };

    /// <summary>
    /// The same pattern for snowRoller; callers that need the camera held back override it with a
    /// null Camera.
    /// </summary>
    private static LevelSetup Roller(SetupExtras extras) =>
        new(snowRoller, RollerCam, ControlMode.Driving, Only(StartPoint.SnowRoller, snowRoller)) { Extras = extras };

    /// <summary>
    /// Takes a speed limit instead of extras, and places only the Loader, unlike the rows built on
    /// TruckExcavatorLoader.
    /// </summary>
    private static LevelSetup LoaderOnly(float speed) =>
        new(Loader, LoaderCam, ControlMode.Driving, Only(StartPoint.WheelLoader, Loader)) { SpeedLimit = speed };

    /// <summary>
    /// Wraps one placement as one chain in new arrays on each call, so these rows share no
    /// placement data.
    /// </summary>
    private static Placement[][] Only(StartPoint point, SetupVehicle vehicle) => [[P(point, vehicle)]];

    private static Placement P(StartPoint point, SetupVehicle vehicle) => new(point, vehicle);
}

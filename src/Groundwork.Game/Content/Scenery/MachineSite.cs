/*
 * Turns a MachineLevel into a playable layout. PlaceGround has to run before Build, because Build
 * looks for the level's terrain in the digging component's list and sets up no dig goal when it
 * finds none. Build makes the player's machine, stores it in the set-up's field for its type, and
 * then adds the props, drop zone, dig goal and dumper load that the level's data asks for.
 * StartRecord supplies the start point for the set-up's placement, and AddAutopilot attaches a
 * driver to the level manager.
 */
using System.Numerics;
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Content.Scenery;

/// <summary>Lays a loader, dumper or snow-roller level out in a gameplay scene: builds its machine
/// for the level set-up, and its coins, barriers, logs, ground, goal and load into the level's group.</summary>
public static class MachineSite
{
    /// <summary>
    /// The kits are arrays, though Build puts a single entry in each.
    /// </summary>
    public sealed record Built(GameObject Vehicle, GameObject?[] BasicKit, GameObject?[] ProKit);

    public static Built Build(MachineLevel level, ExcavatorManager setup, GameObject group, bool pro, RaiseLowerTerrain digging)
    {
        // The set-up table decides the machine; a level without a row, or a row without a player,
        // gets the plain loader.
        var player = LevelSetupTable.For(setup.currentMode, level.Level)?.Player ?? SetupVehicle.Loader;
        var start = new Vector3(level.Start.X, 0.35f, level.Start.Y);
        // Machine also writes the vehicle into its field on setup. The start height of 0.35 is
        // repeated in StartRecord, and the two must agree for the machine to be built where its
        // start record puts it.
        var (vehicle, basic, proKit) = Machine(player, start, level, setup);
        CrashWatch(vehicle);

        var parent = group.Transform;
        foreach (var coin in level.Coins) MachineProps.Coin(coin, parent);
        foreach (var wall in level.Walls) MachineProps.Wall(wall, parent);
        foreach (var log in level.Logs) MachineProps.Log(log, parent);
        foreach (var zone in level.ViewZones) MachineProps.ViewZone(zone, parent);
        if (level.Drop is { } drop)
        {
            // Cargo blocks are made only in this branch, so a level with cargo points but no drop
            // gets no blocks.
            var zone = MachineProps.DropZone(drop, parent);
            zone.required = level.Required;
            // With a snow box the cargo is one object on the vehicle, the one holding the
            // parentTrigger, found even while inactive; the entry is null if there is none.
            // Otherwise every cargo point spawns a loose block, in the order of level.Cargo.
            zone.cargo = level.SnowBox
                ? [vehicle.GetComponentInChildren<parentTrigger>(includeInactive: true)?.GameObject]
                : level.Cargo.Select(c => (GameObject?)MachineProps.SnowBlock(c, parent)).ToArray();
        }

        // The list can hold empty slots and terrains from elsewhere in the scene, so the right one
        // is known by lying under this level's group. Without a match there are no dig marks and
        // no GroundClearedGoal.
        if (level.Ground is { } ground && digging.Terrain.Find(t => t is not null && t.Transform.IsChildOf(parent)) is { } terrain)
        {
            Ground(level, ground, terrain, parent, vehicle, digging);
        }

        // A row with this extra needs a dumper as its player, because Load relies on the vehicle
        // having a DumperController.
        if (LevelSetupTable.For(setup.currentMode, level.Level)?.Has(SetupExtras.DumperLoadGroup) == true)
        {
            Load(level, setup, vehicle, player, pro);
        }

        return new Built(vehicle, [basic], [proKit]);
    }

    /// <summary>Builds the level's diggable ground into <paramref name="layout"/> and puts it in the
    /// terrain slot the mode's table gives the level, so the scene's terrain component digs it.</summary>
    public static void PlaceGround(MachineLevel level, ModeType mode, List<Terrain?> terrains, GameObject layout)
    {
        // Without a patch or a slot the list stays as it was. The slot must already exist in the
        // list, since assigning by index does not grow it.
        if (level.Ground is { } ground && TerrainSlotTable.For(mode, level.Level).Slot is { } slot)
        {
            terrains[slot] = MachineGround.Build(ground, layout.Transform);
        }
    }

    /// <summary>The level's autopilot: its step plan for a work level, else the course autopilot at
    /// the level's speeds. False when the level has neither.</summary>
    public static bool AddAutopilot(MachineLevel level, GameManager1 manager)
    {
        // Inactive children are searched too, so a hidden button is still found. With no panel or
        // no button this is null, and the autopilot receives that null.
        var startButton = manager.messagePanel?.GetComponentInChildren<Platform.UI.Button>(includeInactive: true);
        // The plan wins: a level with both a plan and a course gets only the step autopilot.
        if (level.Plan.Length > 0)
        {
            var steps = manager.GameObject.AddComponent<StepAutopilot>();
            steps.startButton = startButton;
            steps.plan = level.Plan;
            return true;
        }

        if (level.Course is not { } course)
        {
            return false;
        }

        var autopilot = manager.GameObject.AddComponent<MissionAutopilot>();
        autopilot.startButton = startButton;
        autopilot.waypoints = CourseBuilder.Waypoints(course);
        (autopilot.cruiseSpeed, autopilot.cornerSpeed) = (level.Cruise, level.Corner);
        return true;
    }

    /// <summary>The start point of the level's machine, for the set-up's placement.</summary>
    public static ExcavatorManager.Positions StartRecord(MachineLevel level, SetupVehicle player) =>
        StartRecord(player, new Vector3(level.Start.X, 0.35f, level.Start.Y), level.StartYaw, $"Machine Start {level.Level}");

    /// <summary>A start record that places <paramref name="player"/> at a point, facing <paramref name="yaw"/>.</summary>
    public static ExcavatorManager.Positions StartRecord(SetupVehicle player, Vector3 at, float yaw, string name = "Machine Start")
    {
        // The record keeps this object's transform, not its coordinates, so the object must live
        // as long as the record is in use.
        var point = new GameObject(name);
        point.Transform.Position = at;
        point.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var record = new ExcavatorManager.Positions();
        // Each case sets one flag together with its matching position, and the two must stay
        // paired.
        switch (player)
        {
            case SetupVehicle.truck:
                record.UsingTruckPosition = true;
                record.TruckPosition = point.Transform;
                break;
            case SetupVehicle.dumper or SetupVehicle.dumper1:
                record.UsingDumperPosition = true;
                record.DumperPosition = point.Transform;
                break;
            case SetupVehicle.snowRoller:
                record.UsingSnowRollerPosition = true;
                record.SnowRollerPosition = point.Transform;
                break;
            case SetupVehicle.forkLifter:
                record.UsingForkLiftPosition = true;
                record.ForkLiftPosition = point.Transform;
                break;
            // The loaders share this pair, and so does any type without a case above, such as
            // fireBrigade.
            default:
                record.UsingWheelLoaderPosition = true;
                record.WheelLoaderPosition = point.Transform;
                break;
        }

        return record;
    }

    private static (GameObject Vehicle, GameObject Basic, GameObject Pro) Machine(SetupVehicle player, Vector3 start, MachineLevel level, ExcavatorManager setup)
    {
        switch (player)
        {
            case SetupVehicle.dumper or SetupVehicle.dumper1:
                // Both dumpers are the same model; they differ here in name, paint and the set-up
                // field that holds them.
                var dumper = DumperModel.Build(player.ToString(), start, level.StartYaw, player == SetupVehicle.dumper ? Palette.DumperGreen : Palette.ConstructionYellow);
                if (player == SetupVehicle.dumper) setup.dumper = dumper.Vehicle.GameObject;
                else setup.dumper1 = dumper.Vehicle.GameObject;
                return (dumper.Vehicle.GameObject, dumper.BasicKit, dumper.ProKit);
            case SetupVehicle.fireBrigade:
                var engine = FireTruckModel.Build(start, level.StartYaw);
                setup.fireBrigade = engine.Vehicle.GameObject;
                return (engine.Vehicle.GameObject, engine.BasicKit, engine.ProKit);
            case SetupVehicle.snowRoller:
                var roller = SnowRollerModel.Build(start, level.StartYaw, Palette.RollerRed);
                // The story's village square is cleared in its level 3, which the drum counts among the town levels.
                roller.Drum.isCity = setup.currentMode is Model.ModeType.CITY or Model.ModeType.STORY;
                roller.DigPoint.GameObject.AddComponent<GroundTrackPainter>().tool = GroundTrackPainter.TrackTool.SnowRoller;
                setup.snowRoller = roller.Vehicle.GameObject;
                return (roller.Vehicle.GameObject, roller.BasicKit, roller.ProKit);
            default:
                // Any type without a case above is built as a wheel loader, in yellow and stored
                // in setup.Loader unless it is loader6 or loader1. A new loader with its own paint
                // and field needs an arm here and in the switch below.
                var paint = player switch
                {
                    SetupVehicle.loader6 => Palette.LoaderOrange,
                    SetupVehicle.loader1 => Palette.MachineOrange,
                    _ => Palette.ConstructionYellow,
                };
                var loader = WheelLoaderModel.Build(start, level.StartYaw, paint, level.SnowBox);
                // The tip must carry this component, or the next line throws. The three flags come
                // from one mode value, so at most one is true, and in other modes all three are
                // false.
                var dust = loader.Tip.GetComponent<WheelLoaderParticles>()!;
                dust.isOffroad = setup.currentMode == Model.ModeType.OFF_ROAD;
                dust.isCity = setup.currentMode == Model.ModeType.CITY;
                dust.isStory = setup.currentMode == Model.ModeType.STORY;
                loader.Tip.GameObject.AddComponent<GroundTrackPainter>().tool = GroundTrackPainter.TrackTool.LoaderBlade;
                switch (player)
                {
                    case SetupVehicle.loader6: setup.loader6 = loader.Vehicle.GameObject; break;
                    case SetupVehicle.loader1: setup.loader1 = loader.Vehicle.GameObject; break;
                    default: setup.Loader = loader.Vehicle.GameObject; break;
                }

                return (loader.Vehicle.GameObject, loader.BasicKit, loader.ProKit);
        }
    }

    /// <summary>The crash watcher: smoke, a blackened paint job and the bang of a wall crash.</summary>
    private static void CrashWatch(GameObject vehicle)
    {
        // Parented without keeping its world position and then offset, so the smoke sits 2 above
        // the vehicle's origin and travels with it.
        var smoke = new GameObject("Crash Smoke");
        smoke.Transform.SetParent(vehicle.Transform, false);
        smoke.Transform.LocalPosition = new Vector3(0, 2, 0);
        ParticlePresets.Blast(smoke.AddComponent<ParticleSystem>());
        // Switched off until needed; the watcher reaches it through Particals.
        smoke.SetActive(false);
        var audio = vehicle.AddComponent<AudioSource>().PlaceInWorld();
        audio.PlayOnAwake = false;
        var watch = vehicle.AddComponent<WayPoint_System>();
        watch.Particals = [smoke];
        watch.audiosource1 = audio;
        watch.explotion = GameSounds.Explosion;
        watch.metal = GameSounds.MetalCrash;
        // Picks out the bodywork by exact colour, using the five paints that Machine hands to the
        // models. A new paint there must be added here too, or that machine's panels will be
        // missing from the watcher's list.
        var paint = vehicle.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Select(r => r.Material)
            .Where(m => m.Color == Palette.ConstructionYellow || m.Color == Palette.LoaderOrange || m.Color == Palette.MachineOrange
                        || m.Color == Palette.DumperGreen || m.Color == Palette.RollerRed)
            .ToList();
        watch.Objs = [.. paint];
        // Entry i is the colour of entry i in Objs, so both must come from the same filtered list.
        // ToList reads the colours now, before a crash can blacken the materials.
        watch.objcolor = paint.Select(m => m.Color).ToList();
    }

    /// <summary>Hands the scene's terrain component the machine's dig points and marks the spots to clear.</summary>
    private static void Ground(MachineLevel level, GroundPatch ground, Terrain terrain, Transform parent, GameObject vehicle, RaiseLowerTerrain digging)
    {
        // A machine without a Digger leaves this null.
        digging.diggerPosition1 = vehicle.GetComponentInChildren<Digger>(includeInactive: true)?.Transform;
        // Found by name, so the roller's model has to keep exactly this name.
        digging.SnowRollerDiggerPostion = vehicle.Transform.Find("Snow Dig Point");
        // The link runs both ways: the terrain component knows the dig point, and the digger or
        // drum knows the terrain component's object.
        if (vehicle.GetComponentInChildren<Digger>(includeInactive: true) is { } digger) digger.Position = digging.GameObject;
        if (vehicle.GetComponentInChildren<SnowRollerDigger>(includeInactive: true) is { } drum) drum.snowObj = digging.GameObject;

        var goal = parent.GameObject.AddComponent<GroundClearedGoal>();
        goal.terrain = terrain;
        goal.depth = level.DigDepth;
        // MachineGround lifts the patch by 0.02, so a depth of 0.5 puts its flat top at 0.52, the
        // height used here. The edges slope over 1.5, so spots should lie further in than that for
        // the marks to sit on the surface.
        goal.spots = level.DigSpots.Select(s => MachineProps.DigMark(s, ground.Depth + 0.02f, parent)).ToArray();
    }

    private static void Load(MachineLevel level, ExcavatorManager setup, GameObject vehicle, SetupVehicle player, bool pro)
    {
        var skip = vehicle.GetComponent<DumperController>()!.dumper!.Transform;
        // The name encodes machine and kit: dumper gives DumperObjs, or DumperObjs1 with pro;
        // dumper1 gives DumperObjs2, or DumperObjs12 with pro. The switch below picks the set-up
        // field by the same text, and an unmatched name falls into DumperObjs12, so change both
        // together.
        var name = player == SetupVehicle.dumper1 ? (pro ? "DumperObjs12" : "DumperObjs2") : (pro ? "DumperObjs1" : "DumperObjs");
        var load = DumperLoadModel.Build(name, skip, pro ? 4 : 3);
        switch (name)
        {
            case "DumperObjs": setup.DumperObjs = load; break;
            case "DumperObjs1": setup.DumperObjs1 = load; break;
            case "DumperObjs2": setup.DumperObjs2 = load; break;
            default: setup.DumperObjs12 = load; break;
        }

        var watcher = vehicle.AddComponent<LoadWatcher>();
        watcher.bed = skip;
        watcher.bedCentre = DumperModel.SkipInsideCentre;
        watcher.bedHalfSize = DumperModel.SkipInsideHalf;
        // Every body in the load counts as a piece, inactive ones included. The list is taken
        // once, so a body added later is not watched.
        watcher.pieces = load.GetComponentsInChildren<Rigidbody>(includeInactive: true).Select(r => r.GameObject).ToArray();
        watcher.allowedLosses = level.AllowedLosses;
    }
}

/*
 * Picks and builds the player's vehicle for a tunnel level and wraps it so that the scene can
 * treat a truck, dumper or digger alike. Build reads the set-up table, creates the model and
 * stores two small functions that know which ExcavatorManager field and which Positions fields
 * belong to that kind of vehicle. The scene later calls Assign and StartAt, which just run those
 * functions. A dumper may also get a load, and Load writes that into the set-up at once, during
 * Build.
 */
using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Scenes.SnowTunnel;

/// <summary>The vehicle of a tunnel level as the scene needs it: the machine, where its driver's
/// door is, which entry point it has and how the set-up knows it.</summary>
public sealed class TunnelMachine
{
    /// <summary>
    /// Holds the one step that differs per vehicle: which field of the set-up receives the game
    /// object. Nothing is written there until Assign is called.
    /// </summary>
    private readonly Action<ExcavatorManager> assign;
    /// <summary>
    /// Turns a start point into a Positions record with the matching Using flag and position set
    /// together, so the two can't disagree.
    /// </summary>
    private readonly Func<Transform, ExcavatorManager.Positions> startAt;

    private TunnelMachine(VehicleController vehicle, Vector3 door, string entryPointName, Action<ExcavatorManager> assign,
        Func<Transform, ExcavatorManager.Positions> startAt, GameObject?[] basicKits, GameObject?[] proKits)
    {
        Vehicle = vehicle;
        Door = door;
        EntryPointName = entryPointName;
        this.assign = assign;
        this.startAt = startAt;
        BasicKits = basicKits;
        ProKits = proKits;
    }

    public VehicleController Vehicle { get; }

    /// <summary>Where the worker stands to climb in, in the vehicle's own frame.</summary>
    public Vector3 Door { get; }

    public string EntryPointName { get; }

    /// <summary>
    /// Parts of the basic variant. The dumper and the digger give one entry each, the truck
    /// whatever its variant kit returns, and entries may be null.
    /// </summary>
    public GameObject?[] BasicKits { get; }

    public GameObject?[] ProKits { get; }

    public void Assign(ExcavatorManager setup) => assign(setup);

    public ExcavatorManager.Positions StartAt(Transform point) => startAt(point);

    /// <summary>The level's machine, as the set-up table names it: the truck, the dumper (with its
    /// load where the table says) or the digger.</summary>
    public static TunnelMachine Build(TunnelLevel level, ExcavatorManager setup, bool pro)
    {
        // VehicleAt is a ground-plan point, so its Y becomes world Z. A level value of (3, -12)
        // gives (3, 0.4, -12), with 0.4 as the starting height.
        var at = new Vector3(level.VehicleAt.X, 0.4f, level.VehicleAt.Y);
        var row = LevelSetupTable.For(ModeType.TUNNEL_CONSTRUCTION, level.Level);
        // A level with no row yields null here and falls through to the default branch, so it gets
        // the truck, as does a row naming another vehicle.
        switch (row?.Player)
        {
            case SetupVehicle.dumper:
                var dumper = DumperModel.Build("Dumper", at, level.VehicleYaw, Palette.DumperGreen);
                if (row.Has(SetupExtras.DumperLoadGroup))
                {
                    // The load has to be built after the dumper, because it is parented to the
                    // skip and its watcher sits on the dumper's own game object.
                    Load(dumper, setup, pro, level);
                }

                return new TunnelMachine(dumper.Vehicle, new Vector3(-1.5f, 0, -0.5f), PlayerEnterPoint.DumperPoint, s => s.dumper = dumper.Vehicle.GameObject,
                    point => new ExcavatorManager.Positions { UsingDumperPosition = true, DumperPosition = point }, [dumper.BasicKit], [dumper.ProKit]);
            case SetupVehicle.digger:
                var digger = DiggerModel.Build(at, level.VehicleYaw);
                return new TunnelMachine(digger.Vehicle, new Vector3(-1.75f, 0, -0.55f), PlayerEnterPoint.DiggerPoint, s => s.digger = digger.Vehicle.GameObject,
                    point => new ExcavatorManager.Positions { UsingDiggerPosition = true, DiggerPosition = point }, [digger.BasicKit], [digger.ProKit]);
            default:
                var truck = DumpTruckModel.Build(at, level.VehicleYaw);
                var (basic, proKit) = VehicleVariantKit.AttachToDumpTruck(truck.GameObject);
                return new TunnelMachine(truck, new Vector3(-2.3f, 0, 2.3f), "CarEnterPoint", s => s.truck = truck.GameObject,
                    point => new ExcavatorManager.Positions { UsingTruckPosition = true, TruckPosition = point }, basic, proKit);
        }
    }

    /// <summary>Spoil from the face in the dumper's skip, watched so that spilling it fails the level.</summary>
    private static void Load(DumperModel.Parts dumper, ExcavatorManager setup, bool pro, TunnelLevel level)
    {
        var skip = dumper.Skip.Transform;
        var load = DumperLoadModel.Build(pro ? "DumperObjs1" : "DumperObjs", skip, pro ? 4 : 3);
        if (pro)
        {
            // The two variants have separate fields in the set-up. One is filled per build and the
            // other is left as it was.
            setup.DumperObjs1 = load;
        }
        else
        {
            setup.DumperObjs = load;
        }

        var watcher = dumper.Vehicle.GameObject.AddComponent<LoadWatcher>();
        watcher.bed = skip;
        watcher.bedCentre = DumperModel.SkipInsideCentre;
        watcher.bedHalfSize = DumperModel.SkipInsideHalf;
        // Taken after the load is built and with inactive bodies included, so pieces that are
        // switched off at this moment are still counted. The array is a snapshot: bodies added to
        // the load later are not watched.
        watcher.pieces = load.GetComponentsInChildren<Rigidbody>(includeInactive: true).Select(r => r.GameObject).ToArray();
        watcher.allowedLosses = level.AllowedLosses;
    }
}

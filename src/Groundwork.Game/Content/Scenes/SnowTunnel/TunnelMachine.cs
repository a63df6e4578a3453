using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Scenes.SnowTunnel;

/// <summary>The vehicle of a tunnel level as the scene needs it: the machine, where its driver's
/// door is, which entry point it has and how the set-up knows it.</summary>
public sealed class TunnelMachine
{
    private readonly Action<ExcavatorManager> assign;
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

    public GameObject?[] BasicKits { get; }

    public GameObject?[] ProKits { get; }

    public void Assign(ExcavatorManager setup) => assign(setup);

    public ExcavatorManager.Positions StartAt(Transform point) => startAt(point);

    public static TunnelMachine Build(TunnelLevel level)
    {
        var at = new Vector3(level.VehicleAt.X, 0.4f, level.VehicleAt.Y);
        var truck = DumpTruckModel.Build(at, level.VehicleYaw);
        var (basic, pro) = VehicleVariantKit.AttachToDumpTruck(truck.GameObject);
        return new TunnelMachine(truck, new Vector3(-2.3f, 0, 2.3f), "CarEnterPoint", setup => setup.truck = truck.GameObject,
            point => new ExcavatorManager.Positions { UsingTruckPosition = true, TruckPosition = point }, basic, pro);
    }
}

using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Vehicles;

/// <summary>Which vehicles are forklifts: the engine's vehicle package knows no kinds of vehicle, the game tells
/// them by their forks.</summary>
public static class Forklifts
{
    /// <summary>Whether <paramref name="vehicle"/> carries forks that grip a load.</summary>
    public static bool IsForklift(this VehicleController vehicle) =>
        vehicle.GetComponentInChildren<ForkGrip>(includeInactive: true) is not null;
}

namespace Groundwork.Game.Level.Setup;

/// <summary>One stage of a forklift level: take a pallet from <paramref name="Load"/> and set it
/// down on <paramref name="Drop"/>, or, without a drop, lift it clear of its marked spot.</summary>
/// <param name="Via">Ground points the carry passes on its way (aisles, the ramp), in order.</param>
public sealed record YardJob(YardSpot Load, YardSpot? Drop, YardCargo Cargo, System.Numerics.Vector3[] Via)
{
    public bool LiftOnly => Drop is null;
}

namespace Groundwork.Game.Level.Setup;

/// <summary>One forklift-mode level, written out: its mission, clock, start, stages and layout.</summary>
/// <param name="Jobs">The stages in order; empty on the truck levels.</param>
/// <param name="Hops">The reposition zone after each stage but the last (one fewer than the stages).</param>
/// <param name="FinalPos">Where the final stage's fork range zone stands, if the level has one.</param>
/// <param name="Drive">The truck's route and loading bay on the truck levels.</param>
public sealed record YardLevel(
    string Mission,
    int TimeLimit,
    YardSpot Start,
    YardJob[] Jobs,
    YardHop[] Hops,
    YardProp[] Props,
    System.Numerics.Vector3? FinalPos = null,
    YardDrive? Drive = null)
{
    public bool ByTruck => Drive is not null;

    /// <summary>Where the level works: its start, pallets, drops and pieces.</summary>
    public IEnumerable<System.Numerics.Vector3> Places =>
        [Start.At, .. Jobs.Select(j => j.Load.At), .. Jobs.Select(j => j.Drop?.At).OfType<System.Numerics.Vector3>(), .. Props.Select(p => p.Spot.At)];
}

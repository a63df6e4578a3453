/*
 * Holds the fixed table from which VehiclePanel.Build makes its sets, one hidden set of name plate
 * and drawings for each row, with the row's position as the set's index.
 */
namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>What the vehicle panel shows for each vehicle-choice group.</summary>
internal sealed record VehicleGroupInfo(string Name, string Job, VehicleArt.Kind Art)
{
    /// <summary>
    /// Order matters: row 0 becomes "Vehicle Set 0" and index 0 of the panel's Sets, so a row
    /// inserted early shifts those after it. Rows may share an Art, but a DumpTruck row must
    /// remain, because the forklift groups look up the first one for their truck look.
    /// </summary>
    public static readonly VehicleGroupInfo[] All =
    [
        new("WHEEL LOADER", "Scoop, carry and tip loose snow and gravel", VehicleArt.Kind.WheelLoader),
        new("DUMP TRUCK", "Haul the load down the mountain tracks", VehicleArt.Kind.DumpTruck),
        new("EXCAVATOR", "Dig the ground and fill the truck", VehicleArt.Kind.Excavator),
        new("STONE CUTTER", "Saw the big rocks into blocks", VehicleArt.Kind.StoneCutter),
        new("SITE DUMPER", "Carry spoil across the site", VehicleArt.Kind.Dumper),
        new("FORKLIFT", "Lift the pallets and set them down on target", VehicleArt.Kind.Forklift),
        new("DIGGER", "Break the rock face with the hammer", VehicleArt.Kind.Digger),
        new("SNOW ROLLER", "Roll the snow flat and firm", VehicleArt.Kind.SnowRoller),
        new("TUNNEL CREW", "Breaker and digger for the tunnel face", VehicleArt.Kind.Digger),
        new("YARD FORKLIFT", "Stack the heavy loads in the yard", VehicleArt.Kind.Forklift),
        new("FIRE ENGINE", "Race through the streets to the fire", VehicleArt.Kind.FireEngine),
        new("BLAST CREW", "Carry the charge in on foot, place it and run", VehicleArt.Kind.BlastCrew),
    ];
}

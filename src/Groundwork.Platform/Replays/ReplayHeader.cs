namespace Groundwork.Platform.Replays;

/// <summary>What a recorded run was: the build that made it, the level and vehicle it played, the
/// seed of its dice and the fixed-step phase it began on.</summary>
/// <param name="Build">The identity of the build that recorded it; a playback on another build is checked as it goes.</param>
/// <param name="Mode">The mode played (the game's mode number).</param>
/// <param name="Level">The level index played.</param>
/// <param name="Variant">The vehicle variant (0 basic, 1 pro).</param>
/// <param name="Seed">The seed the game's dice started the level with.</param>
/// <param name="FixedPhase">The part of a fixed step already elapsed when the level began, seconds.</param>
public sealed record ReplayHeader(string Build, int Mode, int Level, int Variant, int Seed, double FixedPhase)
{
    /// <summary>The version of the game that recorded it (this one for a new recording); null for a replay
    /// from before files carried the version.</summary>
    public string? GameVersion { get; init; } = Diagnostics.GameVersion.Number;

    /// <summary>The CPU it was recorded on, as <see cref="Device.MachineDescription.Cpu"/> (this one for a new
    /// recording); empty for a replay from before files carried it.</summary>
    public string Cpu { get; init; } = Device.MachineDescription.Cpu;

    /// <summary>The runtime and system it was recorded on, as <see cref="Device.MachineDescription.Runtime"/>;
    /// empty for a replay from before files carried it.</summary>
    public string Runtime { get; init; } = Device.MachineDescription.Runtime;
}

using Groundwork.Game.Model;

namespace Groundwork.Tests.Support;

/// <summary>One level to play in its own headless process with its autopilot.</summary>
/// <param name="Mode">The mode, as --mode.</param>
/// <param name="Level">The zero-based level index, as --level.</param>
/// <param name="Seconds">The longest the run may take in game time; a level without a result by then
/// ends undecided. Give the time limit plus the intro and the failure delay.</param>
/// <param name="Stored">Stored keys written into the data folder before the run (for example "isPro").</param>
/// <param name="TracedCopy">Above 0: a separate run that also writes its frame trace; copies 1 and 2
/// of one level are two processes playing the same level.</param>
/// <param name="Replay">A replay file's bytes to play (--replay) instead of the autopilot.</param>
/// <param name="Keyboard">The autopilot plays as a keyboard player (--autoplay keyboard).</param>
/// <param name="Switches">Environment settings for the game's process, "NAME=VALUE" separated by spaces (the
/// runtime's instruction-set switches, say); empty for the process as it starts on this machine.</param>
/// <param name="RecordSound">Records the whole mix (--audio-out) into the result's <see cref="LevelRunResult.Sound"/>.</param>
public sealed record LevelRun(ModeType Mode, int Level, float Seconds, IReadOnlyDictionary<string, int>? Stored = null, int TracedCopy = 0, byte[]? Replay = null, bool Keyboard = false, string Switches = "", bool RecordSound = false)
{
    public override string ToString() => (Replay is not null ? $"replay of {Mode} level {Level}"
        : TracedCopy > 0 ? $"{Mode} level {Level} (traced copy {TracedCopy})"
        : Keyboard ? $"{Mode} level {Level} (keyboard player)"
        : $"{Mode} level {Level}") + (Switches.Length > 0 ? $" with {Switches}" : "");
}

using System.Numerics;

namespace Groundwork.Platform.Replays;

/// <summary>How the recorded run ended: its outcome, the seconds on the level's clock and where the
/// player's machine stood.</summary>
public sealed record ReplayEnding(string Outcome, float Seconds, Vector3 Position);

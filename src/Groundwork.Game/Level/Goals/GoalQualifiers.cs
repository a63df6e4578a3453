using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Goals;

/// <summary>Which collider objects count as the player's vehicle at a goal and at a failure volume.
/// Vehicles are recognised by their collider object's name or tag; scene content uses these literals.</summary>
public static class GoalQualifiers
{
    /// <summary>The object that alone completes the special goal of off-road level 12.</summary>
    public const string SpecialGoalBody = "Body_3";

    private static readonly string[] CheckpointNames = ["Truck", "Excavator", "wheel loader", SpecialGoalBody];
    private static readonly string[] CheckpointTags = ["Dumper", "Cutter", "Lifter", "Jeep"];

    private static readonly string[] FailureNames = ["Excavator", "wheel loader", "ThirdPersonController"];
    private static readonly string[] FailureTags = ["Truck", "Dumper", "Cutter", "Lifter", "Jeep"];

    public static bool CompletesCheckpoint(GameObject go) => Matches(go, CheckpointNames, CheckpointTags);

    public static bool FailsMission(GameObject go) => Matches(go, FailureNames, FailureTags);

    private static bool Matches(GameObject go, string[] names, string[] tags) =>
        Array.IndexOf(names, go.Name) >= 0 || Array.IndexOf(tags, go.Tag) >= 0;
}

namespace Groundwork.Game.Vehicles;

/// <summary>Object names and tags the forklift's helpers recognise in scene data.</summary>
public static class ForkNames
{
    /// <summary>The trigger volume on the forks.</summary>
    public const string ForkVolume = "LifterCol";

    /// <summary>The load a pick-up spot watches.</summary>
    public const string PickupLoad = "TargetTarget";

    /// <summary>Tag of a load that spot markers notice.</summary>
    public const string LoadTag = "ForkBoxTarget";

    /// <summary>Tag of the forklift vehicle.</summary>
    public const string LifterTag = "Lifter";
}

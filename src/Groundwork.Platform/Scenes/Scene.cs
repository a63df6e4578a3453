namespace Groundwork.Platform.Scenes;

/// <summary>The identity of a loaded scene.</summary>
public readonly record struct Scene(string Name, int BuildIndex, int Handle)
{
    /// <summary>Whether this names a scene of the build (false for the empty scene before the first load).</summary>
    public bool IsValid => BuildIndex >= 0;
}

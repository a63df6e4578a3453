namespace Groundwork.Platform.Scenes;

/// <summary>The identity of a loaded scene.</summary>
public readonly record struct Scene(string Name, int BuildIndex, int Handle)
{
    public bool IsValid => BuildIndex >= 0;
}

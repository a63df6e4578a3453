namespace Groundwork.Platform.Scenes;

/// <summary>A scene builder made from a name and a build action.</summary>
public sealed class SceneBuilder(string name, Action build) : ISceneBuilder
{
    /// <inheritdoc/>
    public string Name { get; } = name;
    /// <inheritdoc/>
    public void Build() => build();
}

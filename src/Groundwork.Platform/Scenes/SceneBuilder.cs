namespace Groundwork.Platform.Scenes;

/// <summary>A scene builder made from a name and a build action.</summary>
public sealed class SceneBuilder(string name, Action<SceneRequest> build) : ISceneBuilder
{
    /// <summary>A scene that builds the same whatever the request says.</summary>
    public SceneBuilder(string name, Action build)
        : this(name, _ => build())
    {
    }

    /// <inheritdoc/>
    public string Name { get; } = name;

    /// <inheritdoc/>
    public void Build(SceneRequest request) => build(request);
}

namespace Groundwork.Platform.Scenes;

/// <summary>Creates one scene's objects, components and field values, as a scene editor would.</summary>
public interface ISceneBuilder
{
    /// <summary>The scene's unique name, as loads and the scene table know it.</summary>
    string Name { get; }
    /// <summary>Creates the objects <paramref name="request"/> asks for; runs each time the scene loads, with
    /// <c>Awake</c> held until it returns.</summary>
    void Build(SceneRequest request);
}

namespace Groundwork.Platform.Scenes;

/// <summary>Creates one scene's objects, components and field values, as a scene editor would.</summary>
public interface ISceneBuilder
{
    /// <summary>The scene's unique name, as loads and the scene table know it.</summary>
    string Name { get; }
    /// <summary>Creates the scene's objects; runs each time the scene loads, with <c>Awake</c> held until it
    /// returns.</summary>
    void Build();
}

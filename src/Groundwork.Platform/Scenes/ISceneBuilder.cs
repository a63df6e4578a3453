namespace Groundwork.Platform.Scenes;

/// <summary>Creates one scene's objects, components and field values, as a scene editor would.</summary>
public interface ISceneBuilder
{
    string Name { get; }
    void Build();
}

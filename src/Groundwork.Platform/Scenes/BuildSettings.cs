namespace Groundwork.Platform.Scenes;

/// <summary>The scenes of the game in build order; a scene's position is its build index.</summary>
public sealed class BuildSettings
{
    private readonly List<ISceneBuilder> _scenes = [];

    public BuildSettings(IEnumerable<ISceneBuilder>? scenes = null)
    {
        if (scenes is not null) foreach (var s in scenes) Add(s);
    }

    public IReadOnlyList<ISceneBuilder> Scenes => _scenes;
    public int Count => _scenes.Count;

    public BuildSettings Add(ISceneBuilder scene)
    {
        if (IndexOf(scene.Name) >= 0) throw new ArgumentException($"Scene '{scene.Name}' is already in the build.");
        _scenes.Add(scene);
        return this;
    }

    public BuildSettings Add(string name, Action build) => Add(new SceneBuilder(name, build));

    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);

    public IEnumerable<string> Names => _scenes.Select(s => s.Name);
}

namespace Groundwork.Platform.Scenes;

/// <summary>The scenes of the game in build order; a scene's position is its build index.</summary>
public sealed class BuildSettings
{
    private readonly List<ISceneBuilder> _scenes = [];

    /// <summary>A build order holding <paramref name="scenes"/> (none when null); names must be unique.</summary>
    public BuildSettings(IEnumerable<ISceneBuilder>? scenes = null)
    {
        if (scenes is not null) foreach (var s in scenes) Add(s);
    }

    /// <summary>The scenes by build position.</summary>
    public IReadOnlyList<ISceneBuilder> Scenes => _scenes;
    /// <summary>How many scenes the build holds.</summary>
    public int Count => _scenes.Count;

    /// <summary>Appends <paramref name="scene"/> at the next build position; throws if its name is taken. Returns this
    /// build for chaining.</summary>
    public BuildSettings Add(ISceneBuilder scene)
    {
        if (IndexOf(scene.Name) >= 0) throw new ArgumentException($"Scene '{scene.Name}' is already in the build.");
        _scenes.Add(scene);
        return this;
    }

    /// <summary>Appends a scene called <paramref name="name"/> that runs <paramref name="build"/> to make its
    /// objects.</summary>
    public BuildSettings Add(string name, Action build) => Add(new SceneBuilder(name, build));

    /// <summary>Appends a scene called <paramref name="name"/> that builds what each load's request asks for.</summary>
    public BuildSettings Add(string name, Action<SceneRequest> build) => Add(new SceneBuilder(name, build));

    /// <summary>The build position of the scene called <paramref name="name"/>, or -1.</summary>
    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);

    /// <summary>The scene names in build order.</summary>
    public IEnumerable<string> Names => _scenes.Select(s => s.Name);
}

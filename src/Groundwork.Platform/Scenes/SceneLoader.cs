using Groundwork.Platform.Core;

namespace Groundwork.Platform.Scenes;

/// <summary>Loads scenes of the build order at once or asynchronously, switching at the end of a frame.</summary>
public sealed class SceneLoader
{
    internal const int PersistentHandle = -1;

    private readonly Engine _engine;
    private int _nextHandle = 1;
    private int? _pendingIndex;
    private AsyncOperation? _async;
    private SceneRequest? _explicitRequest;
    private Func<string, SceneRequest> _requests = static name => new SceneRequest(name);

    internal SceneLoader(Engine engine, BuildSettings build)
    {
        _engine = engine;
        Build = build;
        ActiveScene = new Scene("", -1, 0);
    }

    /// <summary>The scenes the engine can load, by build position.</summary>
    public BuildSettings Build { get; }
    /// <summary>The scene now running.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>How long an asynchronous load takes to reach 0.9, in real seconds. Scenes are built
    /// in code within a frame, so by default it is there at once; a loading screen paces itself.</summary>
    public float AsyncLoadSeconds { get; set; }

    /// <summary>Raised after a scene's objects are built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    internal int? BuildingHandle { get; private set; }

    /// <summary>Makes the request a load of the named scene builds from: the game fills in the mode, level and
    /// variant the player chose, once, when the scene is built.</summary>
    /// <value>Default is a request naming only the scene.</value>
    public Func<string, SceneRequest> Requests
    {
        get => _requests;
        set => _requests = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Builds the scene <paramref name="request"/> names right now, from that request.</summary>
    public void LoadImmediately(SceneRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var index = ResolveIndex(request.Scene);
        _explicitRequest = request;
        LoadImmediately(index);
    }

    /// <summary>The build position of the scene called <paramref name="name"/>; throws when the build has none of that
    /// name.</summary>
    public int ResolveIndex(string name)
    {
        var index = Build.IndexOf(name);
        if (index < 0)
            throw new ArgumentException($"Unknown scene '{name}'. Scenes: {string.Join(", ", Build.Names)}.");
        return index;
    }

    /// <summary>Switches to the scene at the end of this frame (at once when no frame is running).</summary>
    public void Load(int buildIndex)
    {
        CheckIndex(buildIndex);
        _pendingIndex = buildIndex;
    }

    /// <summary>Switches to the scene called <paramref name="name"/> at the end of this frame.</summary>
    public void Load(string name) => Load(ResolveIndex(name));

    /// <summary>Starts loading the scene at <paramref name="buildIndex"/> in the background of the coming frames; the
    /// returned operation reports progress and holds activation.</summary>
    public AsyncOperation LoadAsync(int buildIndex)
    {
        CheckIndex(buildIndex);
        _async = new AsyncOperation(buildIndex);
        return _async;
    }

    /// <summary>Starts loading the scene called <paramref name="name"/>, as <see cref="LoadAsync(int)"/>.</summary>
    public AsyncOperation LoadAsync(string name) => LoadAsync(ResolveIndex(name));

    /// <summary>Builds the scene right now; used by hosts for the first scene and by tests.</summary>
    public void LoadImmediately(int buildIndex)
    {
        CheckIndex(buildIndex);
        SwitchTo(buildIndex);
    }

    /// <summary>Builds the scene called <paramref name="name"/> right now.</summary>
    public void LoadImmediately(string name) => LoadImmediately(ResolveIndex(name));

    internal void AdvanceLoading(float realDelta)
    {
        if (_async is null || _async.Progress >= 0.9f) return;
        if (AsyncLoadSeconds <= 0) { _async.Progress = 0.9f; return; }
        _async.Progress = Math.Min(0.9f, _async.Progress + 0.9f / AsyncLoadSeconds * Math.Max(realDelta, 1e-4f));
    }

    internal void ActivatePending()
    {
        if (_async is { Progress: >= 0.9f, AllowSceneActivation: true } ready)
        {
            _async = null;
            _pendingIndex = null;
            SwitchTo(ready.BuildIndex);
            ready.Complete();
            return;
        }
        if (_pendingIndex is { } index)
        {
            _pendingIndex = null;
            _async = null; // a direct load wins over one still waiting
            SwitchTo(index);
        }
    }

    private void SwitchTo(int buildIndex)
    {
        _engine.NotifySceneUnloading();
        _engine.UnloadSceneObjects();

        _engine.RenderSettings = new Rendering.RenderSettings();
        var builder = Build.Scenes[buildIndex];
        var handle = _nextHandle++;
        ActiveScene = new Scene(builder.Name, buildIndex, handle);
        var before = _engine.Objects.Count;
        BuildingHandle = handle;
        _engine.SuspendAwake();
        var createdFrom = before;
        try
        {
            var request = _explicitRequest is { } asked && asked.Scene == builder.Name ? asked : Requests(builder.Name);
            _explicitRequest = null;
            builder.Build(request);
        }
        catch (Exception ex)
        {
            Diagnostics.Log.Error($"Building scene '{builder.Name}' failed: {ex}");
        }
        finally
        {
            BuildingHandle = null;
            var created = _engine.Objects.Skip(Math.Min(createdFrom, _engine.Objects.Count)).ToList();
            _engine.ResumeAwake(created);
        }
        SceneLoaded?.Invoke(ActiveScene);
    }

    private void CheckIndex(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Build.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene at build position {buildIndex} (there are {Build.Count}).");
    }
}

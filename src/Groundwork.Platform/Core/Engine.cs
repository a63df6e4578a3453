using Groundwork.Platform.Input;
using Groundwork.Platform.Scenes;

namespace Groundwork.Platform.Core;

/// <summary>
/// One running game: its objects, clock, scenes, input and plugged-in systems, and the frame
/// loop that drives them. Hosts (the window, the headless runner, tests) own one at a time.
/// </summary>
public sealed class Engine : IDisposable
{
    [ThreadStatic] private static Engine? _running;

    // Work an engine starts on other threads (ad events, analytics, store writes) carries its services along.
    private static readonly AsyncLocal<Engine?> Flowing = new();

    private readonly System.Collections.Concurrent.ConcurrentDictionary<Type, object> _locals = new();

    private readonly List<GameObject> _objects = [];
    private readonly List<IEngineSystem> _systems = [];
    private readonly Dictionary<Type, object?> _systemByType = [];
    private IEngineSystem[]? _systemSnapshot;
    private readonly List<(object Target, double Due)> _pendingDestroy = [];
    private int _awakeSuspended;

    /// <summary>Creates an engine with the scenes of <paramref name="buildSettings"/> and makes it the engine of the
    /// calling thread, so <c>new GameObject()</c> and the static facades reach it.</summary>
    public Engine(BuildSettings buildSettings)
    {
        Services = new EngineServices();
        MakeRunning();
        Registry = new ComponentRegistry(EveryComponent);
        Scenes = new SceneLoader(this, buildSettings);
    }

    /// <summary>The engine running on this thread, behind the static facades (<c>Time</c>, <c>Input</c>,
    /// <c>GameObject.Find</c>, <c>new GameObject()</c>). Each thread has its own, so engines of
    /// different threads never see each other; components reach theirs through their object.</summary>
    internal static Engine? Running => _running;

    /// <summary>Drops this run's <typeparamref name="T"/>; the next <see cref="Local{T}"/> makes a fresh one.</summary>
    public void ResetLocal<T>() where T : class, new() => _locals.TryRemove(typeof(T), out _);

    /// <summary>The engine running on this thread (the one whose components are running), or on a thread that engine
    /// started (its ad and analytics threads); throws when none does, before a host creates one or after it is
    /// disposed.</summary>
    public static Engine Current => _running ?? Flowing.Value ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>The services of the run on this thread or of the engine that started this thread's work; the
    /// process's own services outside any run.</summary>
    internal static EngineServices CurrentServices => RunServices ?? EngineServices.Process;

    /// <summary>The services of the run on this thread or of the engine that started this thread's work, or null
    /// outside any run.</summary>
    internal static EngineServices? RunServices => (_running ?? Flowing.Value)?.Services;

    /// <summary>This run's store, log, device services, ad network, analytics and dice: what the static facades
    /// (<c>PlayerPrefs</c>, <c>Log</c>, <c>AppServices</c>, <c>AnalyticsService</c>, <c>SharedRandom</c>) reach
    /// while this engine runs.</summary>
    public EngineServices Services { get; }

    /// <summary>This run's one <typeparamref name="T"/>, made on first use: state a game keeps per run (its shared
    /// flags, its scene singletons), so a new engine starts with fresh values.</summary>
    public T Local<T>() where T : class, new()
    {
        // Ad and analytics threads read the run's flags too.
        return (T)_locals.GetOrAdd(typeof(T), static _ => new T());
    }

    private void MakeRunning()
    {
        _running = this;
        if (!ReferenceEquals(Flowing.Value, this)) Flowing.Value = this;
    }

    internal ComponentRegistry Registry { get; }

    /// <summary>Changes when anything that places or reveals UI may have changed (see <see cref="ComponentRegistry.Changes"/>).</summary>
    internal int UiVersion => Registry.Changes;

    /// <summary>Something that places or reveals UI changed: layouts and hit tests must look again.</summary>
    internal void UiChanged() => Registry.Changes++;

    /// <summary>Sky, fog, sun and ambient light of the active scene; a scene load starts from the defaults.</summary>
    public Rendering.RenderSettings RenderSettings { get; set; } = new();

    /// <summary>How many frames the host steps for each frame it draws: 2 or 4 while a replay is watched fast.</summary>
    public int FramesPerDraw { get; set; } = 1;

    /// <summary>Frame time, time scale and fixed step of this engine.</summary>
    public Clock Clock { get; } = new();
    /// <summary>Keys, buttons, pointer and named axes as latched for the current frame.</summary>
    public InputState Input { get; } = new();
    /// <summary>Work posted from other threads (ad and analytics callbacks) runs through here at the start of a
    /// frame.</summary>
    public MainThreadDispatcher MainThread { get; } = new();
    /// <summary>Loads and tracks the scenes of the build settings.</summary>
    public SceneLoader Scenes { get; }
    internal RoutineScheduler Routines { get; } = new();
    /// <summary>Every live object, in creation order, active or not.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;
    /// <summary>The plugged-in systems, in the order they were added (and run each phase).</summary>
    public IReadOnlyList<IEngineSystem> Systems => _systems;
    internal bool IsAwakeSuspended => _awakeSuspended > 0;

    internal static Engine Require() => _running ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>Plugs in <paramref name="system"/>; it runs in every phase from the next one on, after the systems
    /// added before it. Returns it.</summary>
    public T AddSystem<T>(T system) where T : IEngineSystem
    {
        _systems.Add(system);
        _systemByType.Clear();
        _systemSnapshot = null;
        return system;
    }

    /// <summary>The first system of type <typeparamref name="T"/>, or null. The answer is cached until a system is
    /// added.</summary>
    public T? GetSystem<T>() where T : class
    {
        if (_systemByType.TryGetValue(typeof(T), out var known)) return (T?)known;
        var found = _systems.OfType<T>().FirstOrDefault();
        _systemByType[typeof(T)] = found;
        return found;
    }

    /// <summary>The system of type <typeparamref name="T"/>; throws when none was added.</summary>
    public T RequireSystem<T>() where T : class =>
        GetSystem<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not running.");

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void Step(float realDelta)
    {
        MakeRunning();
        if (Input.Tape is { } tape) realDelta = tape.FrameDelta(realDelta);
        Clock.BeginFrame(realDelta);
        Input.BeginFrame();
        MainThread.RunPending();
        Scenes.AdvanceLoading(realDelta);

        var dt = Clock.DeltaTime;
        RunSystems(SystemPhase.EarlyUpdate, dt);
        Input.Tape?.RunPresses(_pressFromReplay ??= PressFromReplay);
        StartPending();
        RunFixedSteps();
        foreach (var c in Registry.Updating)
            if (c.IsStarted && c.IsActiveAndEnabled) c.RunUpdate();
        Routines.RunDue(Clock);
        RunSystems(SystemPhase.Update, dt);
        foreach (var c in Registry.LateUpdating)
            if (c.IsStarted && c.IsActiveAndEnabled) c.RunLateUpdate();
        RunSystems(SystemPhase.LateUpdate, dt);
        DestroyDue();
        Scenes.ActivatePending();
        Input.Tape?.EndFrame();
        Input.EndFrame();
        Clock.EndFrame();
    }

    // Made once: a method group passed every frame would be a new delegate every frame.
    private Func<string, bool>? _pressFromReplay;

    private bool PressFromReplay(string path)
    {
        if (Find(path)?.GetComponent<UI.Button>() is not { CanPress: true } button) return false;
        button.PressFromReplay();
        return true;
    }

    private void RunFixedSteps()
    {
        var steps = 0;
        while (Clock.FixedAccumulator >= Clock.FixedDeltaTime - 1e-7 && Clock.FixedDeltaTime > 0)
        {
            Clock.FixedAccumulator -= Clock.FixedDeltaTime;
            if (++steps > Clock.MaxFixedStepsPerFrame) continue; // drop what we cannot catch up
            Clock.InFixedStep = true;
            try
            {
                foreach (var c in Registry.FixedUpdating)
                    if (c.IsStarted && c.IsActiveAndEnabled) c.RunFixedUpdate();
                RunSystems(SystemPhase.FixedStep, Clock.FixedDeltaTime);
            }
            finally { Clock.InFixedStep = false; }
        }
    }

    private void StartPending()
    {
        foreach (var c in Registry.Starting)
        {
            if (c.IsStarted || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            c.IsStarted = true;
            Registry.Started(c);
            c.RunStart();
        }
    }

    private IEnumerable<Component> EveryComponent() => _objects.SelectMany(o => o.Components);

    private enum SystemPhase { EarlyUpdate, FixedStep, Update, LateUpdate, SceneUnloading }

    private void RunSystems(SystemPhase phase, float dt)
    {
        foreach (var system in _systemSnapshot ??= [.. _systems])
        {
            try
            {
                switch (phase)
                {
                    case SystemPhase.EarlyUpdate: system.EarlyUpdate(dt); break;
                    case SystemPhase.FixedStep: system.FixedStep(dt); break;
                    case SystemPhase.Update: system.Update(dt); break;
                    case SystemPhase.LateUpdate: system.LateUpdate(dt); break;
                    default: system.SceneUnloading(); break;
                }
            }
            catch (Exception ex) { Diagnostics.Log.Fault(system.GetType().Name, ex); }
        }
    }

    // ---- objects ----

    internal void Register(GameObject go)
    {
        go.SceneHandle = Scenes.BuildingHandle ?? Scenes.ActiveScene.Handle;
        _objects.Add(go);
    }

    internal void SuspendAwake() => _awakeSuspended++;

    /// <summary>Ends a build: wakes every active object created meanwhile, in creation order.</summary>
    internal void ResumeAwake(IEnumerable<GameObject> created)
    {
        if (--_awakeSuspended > 0) return;
        foreach (var go in created.ToArray())
        {
            if (go.IsDestroyed) continue;
            go.SetActiveInHierarchyQuietly(ComputeActive(go));
            if (go.ActiveInHierarchy) OnActivated(go);
        }
    }

    private static bool ComputeActive(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (!t.GameObject.ActiveSelf) return false;
        return true;
    }

    internal void Awaken(Component c)
    {
        if (c.IsAwake || c.IsDestroyed) return;
        c.IsAwake = true;
        c.RunAwake();
        if (c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
            c.RunOnEnable();
    }

    internal void OnActivated(GameObject go)
    {
        if (IsAwakeSuspended) return;
        foreach (var c in go.Components.ToArray())
        {
            if (!go.ActiveInHierarchy) return; // a hook switched it off again
            if (!c.IsAwake) Awaken(c);
            else if (c.Enabled && !c.IsDestroyed) c.RunOnEnable();
        }
    }

    internal void OnDeactivated(GameObject go)
    {
        Routines.StopAllOf(go);
        if (IsAwakeSuspended) return;
        foreach (var c in go.Components.ToArray())
            if (c.IsAwake && c.Enabled && !c.IsDestroyed) c.RunOnDisable();
    }

    /// <summary>Destroys <paramref name="target"/> and its children at the end of the frame that is <paramref
    /// name="delay"/> game seconds away (0: the end of this frame).</summary>
    public void Destroy(GameObject target, float delay) => _pendingDestroy.Add((target, Clock.TimeSinceStart + delay));
    /// <summary>Destroys a component at the end of the frame <paramref name="delay"/> game seconds away.</summary>
    public void Destroy(Component target, float delay) => _pendingDestroy.Add((target, Clock.TimeSinceStart + delay));

    private void DestroyDue()
    {
        if (_pendingDestroy.Count == 0) return;
        var now = Clock.TimeSinceStart + 1e-9;
        // Most frames nothing is due; look before building the list of what is.
        var any = false;
        foreach (var pending in _pendingDestroy)
            if (pending.Due <= now) { any = true; break; }
        if (!any) return;
        var due = _pendingDestroy.Where(p => p.Due <= now).ToList();
        _pendingDestroy.RemoveAll(p => p.Due <= now);
        foreach (var (target, _) in due)
        {
            if (target is GameObject go) DestroyNow(go);
            else if (target is Component c) DestroyNow(c);
        }
    }

    /// <summary>Destroys an object and its children at once (scene unloads and end of frame).</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        foreach (var child in go.Transform.Children.ToArray()) DestroyNow(child.GameObject);
        foreach (var c in go.Components.ToArray()) DestroyNow(c);
        go.IsDestroyed = true;
        go.Transform.SetParent(null, worldPositionStays: false);
        go.SetActiveInHierarchyQuietly(false);
        _objects.Remove(go);
    }

    internal void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.IsAwake && c.Enabled && c.GameObject.ActiveInHierarchy) c.RunOnDisable();
        if (c.IsAwake) c.RunOnDestroy();
        c.IsDestroyed = true;
        Routines.Forget(c);
        c.GameObject.RemoveComponent(c);
    }

    /// <summary>Keeps the whole hierarchy of <paramref name="target"/> (from its root) alive across scene
    /// loads.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Transform;
        while (root.Parent is not null) root = root.Parent;
        foreach (var go in root.GameObject.SelfAndDescendants()) go.SceneHandle = SceneLoader.PersistentHandle;
    }

    /// <summary>Copies <paramref name="template"/>, its children and their components (fields copied, references inside
    /// the copy remapped) under <paramref name="parent"/>.</summary>
    public GameObject Instantiate(GameObject template, Transform? parent) => ObjectCloner.Clone(this, template, parent);

    // ---- look-ups ----

    /// <summary>The first active object named <paramref name="name"/>, or null. A path "Root/Child/..." names a root
    /// object and a descendant.</summary>
    public GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            var parts = name.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
            var root = _objects.FirstOrDefault(o => o.ActiveInHierarchy && o.Transform.Parent is null && o.Name == parts[0]);
            var found = parts.Length == 1 ? root?.Transform : root?.Transform.Find(parts[1]);
            return found is { GameObject.ActiveInHierarchy: true } ? found.GameObject : null;
        }
        foreach (var o in _objects)
            if (o.ActiveInHierarchy && o.Name == name) return o;
        return null;
    }

    /// <summary>Finds an object by name, active or not (tests and tools).</summary>
    public GameObject? FindIncludingInactive(string name) => _objects.FirstOrDefault(o => o.Name == name);

    /// <summary>The first active object tagged <paramref name="tag"/>, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
            if (o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    /// <summary>Every active object tagged <paramref name="tag"/>, in creation order.</summary>
    public GameObject[] FindAllWithTag(string tag)
    {
        List<GameObject>? found = null;
        foreach (var o in _objects)
            if (o.ActiveInHierarchy && o.Tag == tag) (found ??= []).Add(o);
        return found is null ? [] : [.. found];
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object tagged <paramref name="tag"/>
    /// (each object's first such component) that <paramref name="accept"/> takes, in creation order; no array is made.</summary>
    internal T? FirstOnTagged<T>(string tag, Func<T, bool> accept) where T : class
    {
        foreach (var o in _objects)
            if (o.ActiveInHierarchy && o.Tag == tag && o.GetComponent<T>() is { } c && accept(c)) return c;
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in visiting order; only active, enabled ones unless
    /// <paramref name="includeInactive"/>.</summary>
    public T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var all = Registry.OfType(typeof(T));
        var count = 0;
        foreach (var c in all)
            if (includeInactive || c.IsActiveAndEnabled) count++;
        var found = new T[count];
        var i = 0;
        foreach (var c in all)
            if (includeInactive || c.IsActiveAndEnabled) found[i++] = (T)(object)c;
        return found;
    }

    /// <summary>The first component of the type in visiting order, or null; allocates nothing.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in Registry.OfType(typeof(T)))
            if (includeInactive || c.IsActiveAndEnabled) return (T)(object)c;
        return null;
    }

    /// <summary>Active, enabled components of the type in visiting order, without copying them.</summary>
    public ActiveComponents<T> ActiveComponentsOf<T>() where T : class => new(Registry.OfType(typeof(T)));

    // ---- scenes ----

    internal void NotifySceneUnloading() => RunSystems(SystemPhase.SceneUnloading, 0);

    /// <summary>Destroys every object of the scene being left; survivors keep their state.</summary>
    internal void UnloadSceneObjects()
    {
        foreach (var go in _objects.Where(o => o.Transform.Parent is null && o.SceneHandle != SceneLoader.PersistentHandle).ToArray())
            DestroyNow(go);
        _pendingDestroy.RemoveAll(p => p.Target is GameObject { IsDestroyed: true } or Component { IsDestroyed: true });
    }

    /// <summary>Tears down every object (their <c>OnDisable</c> and <c>OnDestroy</c> run) and then the
    /// systems.</summary>
    public void Dispose()
    {
        // Tear the objects down first, so components drop what they hooked onto process-wide
        // events (their OnDisable and OnDestroy run) before the engine goes away.
        var previous = _running;
        _running = this;
        foreach (var go in _objects.Where(o => o.Transform.Parent is null).ToArray()) DestroyNow(go);
        foreach (var system in _systems.OfType<IDisposable>()) system.Dispose();
        _systems.Clear();
        _systemByType.Clear();
        _systemSnapshot = null;
        _running = ReferenceEquals(previous, this) ? null : previous;
        if (ReferenceEquals(Flowing.Value, this)) Flowing.Value = _running;
    }
}

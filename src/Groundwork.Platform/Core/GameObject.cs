namespace Groundwork.Platform.Core;

/// <summary>A named, tagged object of a scene with a transform and components.</summary>
public sealed class GameObject
{
    private static int _nextCreationOrder;
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;

    /// <summary>Creates an object in the scene being built or run on this thread.</summary>
    public GameObject(string name = "GameObject") : this(name, Engine.Require()) { }

    internal GameObject(string name, Engine engine)
    {
        Name = name;
        Engine = engine;
        CreationOrder = Interlocked.Increment(ref _nextCreationOrder);
        Transform = new Transform(this);
        engine.Register(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    /// <summary>The engine running this object's scene.</summary>
    public Engine Engine { get; }

    internal int CreationOrder { get; }

    /// <summary>The scene the object belongs to; -1 once it survives scene loads.</summary>
    public int SceneHandle { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy
    {
        get => _activeInHierarchy;
        private set
        {
            if (_activeInHierarchy == value) return;
            _activeInHierarchy = value;
            foreach (var c in _components) Engine.Registry.Refresh(c);
        }
    }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The components without an enumerator to allocate; not to be kept past a change.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_components);

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        if (component.PlacesUi) Transform.PlacesUi = true;
        Engine.Registry.Attached(component);
        component.RunOnAdded();
        if (ActiveInHierarchy && !Engine.IsAwakeSuspended) Engine.Awaken(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var count = 0;
        foreach (var c in _components)
            if (c is T && !c.IsDestroyed) count++;
        if (count == 0) return [];
        var found = new T[count];
        var i = 0;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) found[i++] = t;
        return found;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in SelfAndDescendants())
        {
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            if (go.GetComponent<T>() is { } found) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(this, found, includeInactive);
        return [.. found];
    }

    private static void Collect<T>(GameObject go, List<T> found, bool includeInactive) where T : class
    {
        if (includeInactive || go.ActiveInHierarchy)
        {
            foreach (var c in go._components)
                if (c is T t && !c.IsDestroyed) found.Add(t);
        }

        foreach (var child in go.Transform.Children) Collect(child.GameObject, found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>This object and every descendant, depth first.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var go in child.GameObject.SelfAndDescendants())
                yield return go;
        }
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        Engine.Registry.Detached(component);
    }

    internal void ParentChanged()
    {
        Engine.UiChanged();
        var parent = Transform.Parent?.GameObject;
        if (parent is not null && parent.SceneHandle != SceneHandle) SceneHandle = parent.SceneHandle;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        var parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        var now = _activeSelf && parentActive && !IsDestroyed;
        if (now == ActiveInHierarchy)
        {
            // Still propagate: a child may differ after re-parenting.
            foreach (var child in Transform.Children.ToArray()) child.GameObject.RefreshActive();
            return;
        }
        ActiveInHierarchy = now;
        if (now) Engine.OnActivated(this);
        else Engine.OnDeactivated(this);
        foreach (var child in Transform.Children.ToArray()) child.GameObject.RefreshActive();
    }

    internal void SetActiveInHierarchyQuietly(bool value) => ActiveInHierarchy = value;

    public override string ToString() => Name;

    // Look-ups and lifetime, in the shape game code expects.
    public static GameObject? Find(string name) => Engine.Require().Find(name);
    public static GameObject? FindWithTag(string tag) => Engine.Require().FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => Engine.Require().FindAllWithTag(tag);
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Engine.Require().FindObjectOfType<T>(includeInactive);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => Engine.Require().FindObjectsOfType<T>(includeInactive);
    public static GameObject Instantiate(GameObject template, Transform? parent = null) => Engine.Require().Instantiate(template, parent);
    public static void Destroy(GameObject? target, float delay = 0) { if (target is not null) Engine.Require().Destroy(target, delay); }
    public static void Destroy(Component? target, float delay = 0) { if (target is not null) Engine.Require().Destroy(target, delay); }
    public static void DontDestroyOnLoad(GameObject target) => Engine.Require().DontDestroyOnLoad(target);
}

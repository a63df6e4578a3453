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

    /// <summary>The name look-ups and paths use; need not be unique (the first match wins).</summary>
    public string Name { get; set; }
    /// <summary>A label goals and triggers test with <see cref="CompareTag"/>.</summary>
    /// <value>Default is "Untagged".</value>
    public string Tag { get; set; } = "Untagged";
    /// <summary>A number physics queries and cameras may filter by.</summary>
    /// <value>Default is 0.</value>
    public int Layer { get; set; }
    /// <summary>Where the object is; every object has one.</summary>
    public Transform Transform { get; }
    /// <summary>The engine running this object's scene.</summary>
    public Engine Engine { get; }

    internal int CreationOrder { get; }

    /// <summary>The scene the object belongs to; -1 once it survives scene loads.</summary>
    public int SceneHandle { get; internal set; }
    /// <summary>True once destroyed; a destroyed object is out of every look-up.</summary>
    public bool IsDestroyed { get; internal set; }
    /// <summary>The object's own switch, as last set with <see cref="SetActive"/>.</summary>
    public bool ActiveSelf => _activeSelf;
    /// <summary>Whether the object is active and every ancestor is: only then do its components run and draw.</summary>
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
    /// <summary>The components in the order they were added, destroyed ones removed.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The components without an enumerator to allocate; not to be kept past a change.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_components);

    /// <summary>Whether the object's tag is exactly <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Switches the object on or off; its components' <c>OnEnable</c>/<c>OnDisable</c> run, and so do its
    /// descendants'.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>; its <c>Awake</c> runs at once on an active
    /// object outside a scene build.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds <paramref name="component"/>, which must not be on another object yet; runs its <c>OnAdded</c>,
    /// then <c>Awake</c> as for <see cref="AddComponent{T}()"/>.</summary>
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

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>Whether a component of type <typeparamref name="T"/> is on the object, and the first one in <paramref
    /// name="component"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on the object, in the order they were added.</summary>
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

    /// <summary>The first component of type <typeparamref name="T"/> on this object or a descendant, depth first;
    /// inactive objects are skipped unless <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Walked by index rather than through SelfAndDescendants: callers ask every frame.
        if ((includeInactive || ActiveInHierarchy) && GetComponent<T>() is { } found) return found;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.GetComponentInChildren<T>(includeInactive) is { } inChild) return inChild;
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and its descendants, depth first;
    /// inactive objects are skipped unless <paramref name="includeInactive"/>.</summary>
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

    /// <summary>The first component of type <typeparamref name="T"/> on this object or the nearest ancestor that has
    /// one, or null.</summary>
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

    /// <summary>The object's name.</summary>
    public override string ToString() => Name;

    // Look-ups and lifetime, in the shape game code expects.
    /// <summary><see cref="Engine.Find"/> on the engine of the calling thread.</summary>
    public static GameObject? Find(string name) => Engine.Require().Find(name);
    /// <summary><see cref="Engine.FindWithTag"/> on the engine of the calling thread.</summary>
    public static GameObject? FindWithTag(string tag) => Engine.Require().FindWithTag(tag);
    /// <summary><see cref="Engine.FindAllWithTag"/> on the engine of the calling thread.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => Engine.Require().FindAllWithTag(tag);
    /// <summary><see cref="Engine.FindObjectOfType{T}"/> on the engine of the calling thread.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Engine.Require().FindObjectOfType<T>(includeInactive);
    /// <summary><see cref="Engine.FindObjectsOfType{T}"/> on the engine of the calling thread.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => Engine.Require().FindObjectsOfType<T>(includeInactive);
    /// <summary><see cref="Engine.Instantiate"/> on the engine of the calling thread.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null) => Engine.Require().Instantiate(template, parent);
    /// <summary>Destroys <paramref name="target"/> at the end of the frame <paramref name="delay"/> seconds away; null
    /// is ignored.</summary>
    public static void Destroy(GameObject? target, float delay = 0) { if (target is not null) Engine.Require().Destroy(target, delay); }
    /// <summary>Destroys a component at the end of the frame <paramref name="delay"/> seconds away; null is
    /// ignored.</summary>
    public static void Destroy(Component? target, float delay = 0) { if (target is not null) Engine.Require().Destroy(target, delay); }
    /// <summary><see cref="Engine.DontDestroyOnLoad"/> on the engine of the calling thread.</summary>
    public static void DontDestroyOnLoad(GameObject target) => Engine.Require().DontDestroyOnLoad(target);
}

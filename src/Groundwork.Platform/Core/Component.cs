using System.Collections;

namespace Groundwork.Platform.Core;

/// <summary>
/// Base of every behaviour attached to a game object. The engine calls the hooks; an exception
/// thrown by one is logged with the object's name and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    private static long _nextOrder;

    /// <summary>The object this component is attached to. Throws if read before the component was added to
    /// one.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    /// <summary>The engine running this component's scene: its clock, input, scenes and systems.</summary>
    public Engine Engine => GameObject.Engine;
    /// <summary>The transform of this component's object.</summary>
    public Transform Transform => GameObject.Transform;
    /// <summary>The name of this component's object.</summary>
    public string Name => GameObject.Name;
    /// <summary>The tag of this component's object.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>Whether the engine runs this component's per-frame hooks. Switching it calls <c>OnEnable</c> or
    /// <c>OnDisable</c> once the component is awake on an active object.</summary>
    /// <value>Default is true.</value>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _gameObject?.Engine.Registry.Refresh(this);
            if (IsDestroyed || !IsAwake || !GameObject.ActiveInHierarchy) return;
            if (value) RunOnEnable();
            else RunOnDisable();
        }
    }

    /// <summary>Enabled, not destroyed, and on an object active in the hierarchy: the engine runs its hooks.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }
    /// <summary>True once the component or its object was destroyed; a destroyed component is no longer found or
    /// run.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool IsAttached => _gameObject is not null;

    /// <summary>Whether moving this component's transform moves UI (rect transforms say yes).</summary>
    internal virtual bool PlacesUi => false;

    /// <summary>Tells the engine that a property the UI is placed or hit by changed.</summary>
    private protected void UiChanged() => _gameObject?.Engine.UiChanged();

    /// <summary>Whether the engine's phase lists hold this component (kept by the registry).</summary>
    internal bool InPhases { get; set; }

    /// <summary>Where the frame visits this component: its object's creation order, then the order it was added in.</summary>
    internal long VisitOrder { get; private set; }

    internal void Attach(GameObject gameObject)
    {
        _gameObject = gameObject;
        VisitOrder = ((long)gameObject.CreationOrder << 32) | (uint)Interlocked.Increment(ref _nextOrder);
    }

    /// <summary>Runs once as the component is added to its object, before Awake: the place to fill
    /// fields from the engine's settings the way a scene editor fills them, so whoever adds the
    /// component can still change them before it wakes.</summary>
    protected virtual void OnAdded() { }
    /// <summary>Runs once, when the component first becomes active (at once if its object is active, else on
    /// activation; after the build for objects built in a scene). Set up references here.</summary>
    protected virtual void Awake() { }
    /// <summary>Runs each time the component becomes active and enabled, after <c>Awake</c> the first time.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Runs once, before the component's first <c>Update</c>, at the start of the first frame it is active and
    /// enabled; every <c>Awake</c> of the scene has run by then.</summary>
    protected virtual void Start() { }
    /// <summary>Runs once a frame while active and enabled, after the fixed steps.</summary>
    protected virtual void Update() { }
    /// <summary>Runs once per fixed step (<see cref="Clock.FixedDeltaTime"/>) while active and enabled, before the
    /// physics step; may run several times or not at all in one frame.</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>Runs once a frame after every <c>Update</c> and the routines: cameras follow what moved here.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>Runs when the component stops being active and enabled, and before it is destroyed.</summary>
    protected virtual void OnDisable() { }
    /// <summary>Runs once when the component is destroyed (if it was ever awake): release what it hooked onto outside
    /// its object.</summary>
    protected virtual void OnDestroy() { }
    /// <summary>Runs after the physics step in which a collider of this object starts to overlap the trigger <paramref
    /// name="other"/>, or this object's trigger meets the collider <paramref name="other"/>.</summary>
    protected virtual void OnTriggerEnter(Physics.Collider other) { }
    /// <summary>Runs after each physics step while the trigger overlap with <paramref name="other"/> goes on.</summary>
    protected virtual void OnTriggerStay(Physics.Collider other) { }
    /// <summary>Runs after the physics step in which the trigger overlap with <paramref name="other"/> ends, also
    /// because either side was switched off or destroyed.</summary>
    protected virtual void OnTriggerExit(Physics.Collider other) { }
    /// <summary>Runs after the physics step in which a solid collider of this object first touches another; <paramref
    /// name="collision"/> holds the other collider and the relative velocity.</summary>
    protected virtual void OnCollisionEnter(Physics.Collision collision) { }
    /// <summary>Runs after each physics step while the touch described by <paramref name="collision"/> goes
    /// on.</summary>
    protected virtual void OnCollisionStay(Physics.Collision collision) { }
    /// <summary>Runs after the physics step in which the touch described by <paramref name="collision"/>
    /// ends.</summary>
    protected virtual void OnCollisionExit(Physics.Collision collision) { }


    // The engine calls the hooks through these, each guarded so one failure never stops the frame.
    internal void RunOnAdded() { try { OnAdded(); } catch (Exception ex) { Lifecycle.Report(this, nameof(OnAdded), ex); } }
    internal void RunAwake() { try { Awake(); } catch (Exception ex) { Lifecycle.Report(this, nameof(Awake), ex); } }
    internal void RunOnEnable() { try { OnEnable(); } catch (Exception ex) { Lifecycle.Report(this, nameof(OnEnable), ex); } }
    internal void RunStart() { try { Start(); } catch (Exception ex) { Lifecycle.Report(this, nameof(Start), ex); } }
    internal void RunUpdate() { try { Update(); } catch (Exception ex) { Lifecycle.Report(this, nameof(Update), ex); } }
    internal void RunFixedUpdate() { try { FixedUpdate(); } catch (Exception ex) { Lifecycle.Report(this, nameof(FixedUpdate), ex); } }
    internal void RunLateUpdate() { try { LateUpdate(); } catch (Exception ex) { Lifecycle.Report(this, nameof(LateUpdate), ex); } }
    internal void RunOnDisable() { try { OnDisable(); } catch (Exception ex) { Lifecycle.Report(this, nameof(OnDisable), ex); } }
    internal void RunOnDestroy() { try { OnDestroy(); } catch (Exception ex) { Lifecycle.Report(this, nameof(OnDestroy), ex); } }
    internal void RunOnTriggerEnter(Physics.Collider other) { try { OnTriggerEnter(other); } catch (Exception ex) { Lifecycle.Report(this, nameof(OnTriggerEnter), ex); } }
    internal void RunOnTriggerStay(Physics.Collider other) { try { OnTriggerStay(other); } catch (Exception ex) { Lifecycle.Report(this, nameof(OnTriggerStay), ex); } }
    internal void RunOnTriggerExit(Physics.Collider other) { try { OnTriggerExit(other); } catch (Exception ex) { Lifecycle.Report(this, nameof(OnTriggerExit), ex); } }
    internal void RunOnCollisionEnter(Physics.Collision collision) { try { OnCollisionEnter(collision); } catch (Exception ex) { Lifecycle.Report(this, nameof(OnCollisionEnter), ex); } }
    internal void RunOnCollisionStay(Physics.Collision collision) { try { OnCollisionStay(collision); } catch (Exception ex) { Lifecycle.Report(this, nameof(OnCollisionStay), ex); } }
    internal void RunOnCollisionExit(Physics.Collision collision) { try { OnCollisionExit(collision); } catch (Exception ex) { Lifecycle.Report(this, nameof(OnCollisionExit), ex); } }

    // Delayed calls and routines of this component.
    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after <paramref
    /// name="delay"/> seconds of game time (paused with the game).</summary>
    public void Invoke(string methodName, float delay) => Engine.Routines.Invoke(this, methodName, delay, 0, Engine.Clock);
    /// <summary>Calls <paramref name="methodName"/> after <paramref name="delay"/> seconds, then every <paramref
    /// name="repeatRate"/> seconds (at least 0.1 ms) until cancelled.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        Engine.Routines.Invoke(this, methodName, delay, Math.Max(repeatRate, 1e-4f), Engine.Clock);
    /// <summary>Cancels every pending call this component made with <c>Invoke</c> or <c>InvokeRepeating</c>.</summary>
    public void CancelInvoke() => Engine.Routines.CancelInvoke(this, null);
    /// <summary>Cancels the pending calls of <paramref name="methodName"/> only.</summary>
    public void CancelInvoke(string methodName) => Engine.Routines.CancelInvoke(this, methodName);
    /// <summary>Whether any call of this component is pending.</summary>
    public bool IsInvoking() => Engine.Routines.IsInvoking(this, null);
    /// <summary>Whether a call of <paramref name="methodName"/> is pending.</summary>
    public bool IsInvoking(string methodName) => Engine.Routines.IsInvoking(this, methodName);

    /// <summary>Starts a routine; it runs at once up to its first wait. Needs an active object.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            Diagnostics.Log.Warning($"Routine not started: '{GameObject.Name}' is inactive.");
            return null;
        }
        return Engine.Routines.Start(this, routine, Engine.Clock);
    }

    /// <summary>Stops a routine started by <see cref="StartCoroutine"/>; null or a finished routine is
    /// ignored.</summary>
    public void StopCoroutine(Coroutine? routine) => Engine.Routines.Stop(routine);
    /// <summary>Stops every routine this component started.</summary>
    public void StopAllCoroutines() => Engine.Routines.StopAll(this);

    // Look-ups on the same object, as the component model offers them.
    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    /// <summary>Every component of type <typeparamref name="T"/> on this object, in the order they were
    /// added.</summary>
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    /// <summary>The first component of type <typeparamref name="T"/> on this object or a descendant (depth first), or
    /// null; inactive objects are skipped unless <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    /// <summary>Every component of type <typeparamref name="T"/> on this object and its descendants, depth first;
    /// inactive objects are skipped unless <paramref name="includeInactive"/>.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    /// <summary>The first component of type <typeparamref name="T"/> on this object or its nearest ancestor that has
    /// one, or null.</summary>
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>The object's name and the component's type, for logs.</summary>
    public override string ToString() => $"{(_gameObject?.Name ?? "?")} ({GetType().Name})";
}

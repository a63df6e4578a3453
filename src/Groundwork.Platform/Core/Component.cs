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

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    /// <summary>The engine running this component's scene: its clock, input, scenes and systems.</summary>
    public Engine Engine => GameObject.Engine;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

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

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }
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
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnTriggerEnter(Physics.Collider other) { }
    protected virtual void OnTriggerStay(Physics.Collider other) { }
    protected virtual void OnTriggerExit(Physics.Collider other) { }
    protected virtual void OnCollisionEnter(Physics.Collision collision) { }
    protected virtual void OnCollisionStay(Physics.Collision collision) { }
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
    public void Invoke(string methodName, float delay) => Engine.Routines.Invoke(this, methodName, delay, 0, Engine.Clock);
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        Engine.Routines.Invoke(this, methodName, delay, Math.Max(repeatRate, 1e-4f), Engine.Clock);
    public void CancelInvoke() => Engine.Routines.CancelInvoke(this, null);
    public void CancelInvoke(string methodName) => Engine.Routines.CancelInvoke(this, methodName);
    public bool IsInvoking() => Engine.Routines.IsInvoking(this, null);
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

    public void StopCoroutine(Coroutine? routine) => Engine.Routines.Stop(routine);
    public void StopAllCoroutines() => Engine.Routines.StopAll(this);

    // Look-ups on the same object, as the component model offers them.
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public override string ToString() => $"{(_gameObject?.Name ?? "?")} ({GetType().Name})";
}

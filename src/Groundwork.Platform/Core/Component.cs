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

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");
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
            if (IsDestroyed || !IsAwake || !GameObject.ActiveInHierarchy) return;
            if (value) RunOnEnable();
            else RunOnDisable();
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }
    public bool IsDestroyed { get; internal set; }

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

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
    internal void RunAwake() => Lifecycle.Call(this, nameof(Awake), Awake);
    internal void RunOnEnable() => Lifecycle.Call(this, nameof(OnEnable), OnEnable);
    internal void RunStart() => Lifecycle.Call(this, nameof(Start), Start);
    internal void RunUpdate() => Lifecycle.Call(this, nameof(Update), Update);
    internal void RunFixedUpdate() => Lifecycle.Call(this, nameof(FixedUpdate), FixedUpdate);
    internal void RunLateUpdate() => Lifecycle.Call(this, nameof(LateUpdate), LateUpdate);
    internal void RunOnDisable() => Lifecycle.Call(this, nameof(OnDisable), OnDisable);
    internal void RunOnDestroy() => Lifecycle.Call(this, nameof(OnDestroy), OnDestroy);
    internal void RunOnTriggerEnter(Physics.Collider other) => Lifecycle.Call(this, nameof(OnTriggerEnter), () => OnTriggerEnter(other));
    internal void RunOnTriggerStay(Physics.Collider other) => Lifecycle.Call(this, nameof(OnTriggerStay), () => OnTriggerStay(other));
    internal void RunOnTriggerExit(Physics.Collider other) => Lifecycle.Call(this, nameof(OnTriggerExit), () => OnTriggerExit(other));
    internal void RunOnCollisionEnter(Physics.Collision collision) => Lifecycle.Call(this, nameof(OnCollisionEnter), () => OnCollisionEnter(collision));
    internal void RunOnCollisionStay(Physics.Collision collision) => Lifecycle.Call(this, nameof(OnCollisionStay), () => OnCollisionStay(collision));
    internal void RunOnCollisionExit(Physics.Collision collision) => Lifecycle.Call(this, nameof(OnCollisionExit), () => OnCollisionExit(collision));

    // Delayed calls and routines of this component.
    public void Invoke(string methodName, float delay) => Engine.Require().Routines.Invoke(this, methodName, delay, 0, Engine.Require().Clock);
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        Engine.Require().Routines.Invoke(this, methodName, delay, Math.Max(repeatRate, 1e-4f), Engine.Require().Clock);
    public void CancelInvoke() => Engine.Require().Routines.CancelInvoke(this, null);
    public void CancelInvoke(string methodName) => Engine.Require().Routines.CancelInvoke(this, methodName);
    public bool IsInvoking() => Engine.Require().Routines.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => Engine.Require().Routines.IsInvoking(this, methodName);

    /// <summary>Starts a routine; it runs at once up to its first wait. Needs an active object.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            Diagnostics.Log.Warning($"Routine not started: '{GameObject.Name}' is inactive.");
            return null;
        }
        return Engine.Require().Routines.Start(this, routine, Engine.Require().Clock);
    }

    public void StopCoroutine(Coroutine? routine) => Engine.Require().Routines.Stop(routine);
    public void StopAllCoroutines() => Engine.Require().Routines.StopAll(this);

    // Look-ups on the same object, as the component model offers them.
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public override string ToString() => $"{(_gameObject?.Name ?? "?")} ({GetType().Name})";
}

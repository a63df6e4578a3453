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
            if (value) Lifecycle.Call(this, nameof(OnEnable), OnEnable);
            else Lifecycle.Call(this, nameof(OnDisable), OnDisable);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }
    public bool IsDestroyed { get; internal set; }

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }
    protected internal virtual void OnTriggerStay(Physics.Collider other) { }
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }
    protected internal virtual void OnCollisionEnter(Physics.Collision collision) { }
    protected internal virtual void OnCollisionStay(Physics.Collision collision) { }
    protected internal virtual void OnCollisionExit(Physics.Collision collision) { }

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

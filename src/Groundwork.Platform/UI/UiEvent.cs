using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>
/// A UI event with a list of listeners (a button's click). An instantiated copy of the object gets
/// its own list; listeners that are methods of components inside the copied tree call the copies.
/// A listener that throws is logged and the others still run.
/// </summary>
public sealed class UiEvent : ICopiedWithObject
{
    private readonly List<Action> _listeners = [];

    /// <summary>How many listeners are subscribed.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Subscribes <paramref name="listener"/>; the same listener added twice is called twice.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);
    /// <summary>Unsubscribes one subscription of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    /// <summary>Unsubscribes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener in subscription order; one that throws is logged and the rest still run. Listeners
    /// may subscribe or unsubscribe meanwhile.</summary>
    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
        {
            try { listener(); }
            catch (Exception ex) { Diagnostics.Log.Fault($"UI listener {listener.Method.Name}", ex); }
        }
    }

    object ICopiedWithObject.CopyFor(Func<object?, object?> remap)
    {
        var copy = new UiEvent();
        foreach (var l in _listeners) copy._listeners.Add(UiEventRebinding.Rebind(l, remap));
        return copy;
    }
}

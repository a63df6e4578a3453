using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>A UI event carrying a value (a bar's new value, a scroll position).</summary>
public sealed class UiEvent<T> : ICopiedWithObject
{
    private readonly List<Action<T>> _listeners = [];

    /// <summary>How many listeners are subscribed.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Subscribes <paramref name="listener"/>; the same listener added twice is called twice.</summary>
    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    /// <summary>Unsubscribes one subscription of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    /// <summary>Unsubscribes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener with <paramref name="value"/> in subscription order; one that throws is logged and
    /// the rest still run.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in _listeners.ToArray())
        {
            try { listener(value); }
            catch (Exception ex) { Diagnostics.Log.Fault($"UI listener {listener.Method.Name}", ex); }
        }
    }

    object ICopiedWithObject.CopyFor(Func<object?, object?> remap)
    {
        var copy = new UiEvent<T>();
        foreach (var l in _listeners) copy._listeners.Add(UiEventRebinding.Rebind(l, remap));
        return copy;
    }
}

using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>A UI event carrying a value (a bar's new value, a scroll position).</summary>
public sealed class UiEvent<T> : ICopiedWithObject
{
    private readonly List<Action<T>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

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

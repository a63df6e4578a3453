using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>Points a listener that is a component's method at the same method of that component's copy.</summary>
internal static class UiEventRebinding
{
    public static TDelegate Rebind<TDelegate>(TDelegate listener, Func<object?, object?> remap) where TDelegate : Delegate
    {
        if (listener.Target is not (Component or GameObject)) return listener;
        var target = remap(listener.Target);
        if (ReferenceEquals(target, listener.Target) || target is null) return listener;
        return (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), target, listener.Method);
    }
}

namespace Groundwork.Platform.Core;

/// <summary>Reports a failed component hook; the frame goes on.</summary>
internal static class Lifecycle
{
    public static void Report(Component component, string hook, Exception ex)
    {
        var name = component.IsDestroyed || !component.IsAttached ? "(destroyed)" : component.GameObject.Name;
        Diagnostics.Log.Fault($"{hook} of {component.GetType().Name} on '{name}'", ex);
    }
}

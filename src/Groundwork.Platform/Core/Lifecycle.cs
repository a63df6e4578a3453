namespace Groundwork.Platform.Core;

/// <summary>Calls component hooks so that one failing hook never stops the frame.</summary>
internal static class Lifecycle
{
    public static void Call(Component component, string hook, Action action)
    {
        try { action(); }
        catch (Exception ex)
        {
            var name = component.IsDestroyed ? "(destroyed)" : component.GameObject.Name;
            Diagnostics.Log.Error($"{hook} of {component.GetType().Name} on '{name}' failed: {ex}");
        }
    }
}

namespace Groundwork.Platform.Ads;

/// <summary>Runs an action on the frame thread during a later frame.</summary>
public interface IMainThreadExecutor
{
    /// <summary>Runs <paramref name="action"/> on the frame thread soon.</summary>
    void Post(Action action);
}

namespace Groundwork.Platform.Ads;

/// <summary>Runs an action on the frame thread during a later frame.</summary>
public interface IMainThreadExecutor
{
    void Post(Action action);
}

using Groundwork.Platform.Analytics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Game.Analytics;

/// <summary>Checks the analytics library's dependencies when its scene starts.</summary>
public sealed class FirebaseInit : Component
{
    /// <summary>The running check, for whoever wants to wait on it.</summary>
    public Task<DependencyStatus>? Check { get; private set; }

    protected override void Start()
    {
        Check = AnalyticsService.CheckAndFixDependenciesAsync();
        Check.ContinueWith(done =>
        {
            if (done.IsCanceled)
                return; // the game closed while the check ran
            var status = done.IsCompletedSuccessfully ? done.Result : DependencyStatus.UnavailableOther;
            if (status != DependencyStatus.Available)
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", status));
        }, TaskScheduler.Default);
    }
}

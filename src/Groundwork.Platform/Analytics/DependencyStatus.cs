namespace Groundwork.Platform.Analytics;

/// <summary>Result of the analytics client's start-up check of what it depends on.</summary>
public enum DependencyStatus
{
    /// <summary>The log can be written and the settings are sound: events are kept and sent.</summary>
    Available = 0,
    /// <summary>The event log cannot be written (folder missing and not creatable, or read-only).</summary>
    UnavailablePermission = 1,
    /// <summary>The settings name a collector address that is not an absolute http or https address.</summary>
    UnavailableInvalid = 2,
    /// <summary>No analytics client is running.</summary>
    UnavailableDisabled = 3,
    /// <summary>Something else failed; the log says what.</summary>
    UnavailableOther = 4,
}

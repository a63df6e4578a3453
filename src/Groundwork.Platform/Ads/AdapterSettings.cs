namespace Groundwork.Platform.Ads;

/// <summary>One mediation adapter the network reports at initialisation.</summary>
public sealed class AdapterSettings
{
    /// <summary>The adapter's name, as the initialisation status lists it.</summary>
    public string ClassName { get; set; } = "";

    /// <summary>Whether the adapter reports itself ready.</summary>
    /// <value>Default is true.</value>
    public bool Ready { get; set; } = true;

    /// <summary>What the adapter says about its state.</summary>
    /// <value>Default is "Ready".</value>
    public string Description { get; set; } = "Ready";
}

namespace Groundwork.Platform.Ads;

/// <summary>One mediation adapter the network reports at initialisation.</summary>
public sealed class AdapterSettings
{
    public string ClassName { get; set; } = "";

    public bool Ready { get; set; } = true;

    public string Description { get; set; } = "Ready";
}

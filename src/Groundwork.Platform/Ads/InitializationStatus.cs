namespace Groundwork.Platform.Ads;

/// <summary>Handed to the initialisation callback: adapter class name to its status, in adapter order.</summary>
public sealed class InitializationStatus
{
    private readonly List<KeyValuePair<string, AdapterStatus>> entries;

    internal InitializationStatus(IEnumerable<KeyValuePair<string, AdapterStatus>> entries) => this.entries = entries.ToList();

    /// <summary>The adapter map in adapter order.</summary>
    public IReadOnlyList<KeyValuePair<string, AdapterStatus>> AdapterStatusMap => entries;

    /// <summary>The state of the adapter called <paramref name="className"/>, or null.</summary>
    public AdapterStatus? GetAdapterStatus(string className) =>
        entries.FirstOrDefault(e => e.Key == className).Value;
}

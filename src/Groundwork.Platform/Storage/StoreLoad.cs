namespace Groundwork.Platform.Storage;

/// <summary>What reading the store's file gave: the values, and where a file that could not be
/// used as it was has been kept (null when it was used as it was, or there was none).</summary>
internal sealed record StoreLoad(Dictionary<string, object> Values, string? SetAsideAs);

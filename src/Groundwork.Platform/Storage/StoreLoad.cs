namespace Groundwork.Platform.Storage;

/// <summary>What reading the store's file gave: the values, where a file that could not be used as
/// it was has been kept (null when it was used as it was, or there was none), and the format of a
/// file written by a newer game (null when the format is this game's own).</summary>
internal sealed record StoreLoad(Dictionary<string, object> Values, string? SetAsideAs, int? NewerFormat = null);

namespace Groundwork.Platform.Analytics;

/// <summary>Lines read from the event log after the cursor, and how many bytes they covered.</summary>
internal sealed record PendingBatch(long Start, long Bytes, IReadOnlyList<string> Lines);

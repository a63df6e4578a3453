namespace Groundwork.Platform.Replays;

/// <summary>A replay file that is not one, is damaged, or comes from a newer game; the message says which.</summary>
public sealed class ReplayFormatException(string message, Exception? inner = null) : Exception(message, inner);

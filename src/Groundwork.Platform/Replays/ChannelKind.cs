namespace Groundwork.Platform.Replays;

/// <summary>What a recorded channel holds: an axis, an action held, or an action that went down.</summary>
internal enum ChannelKind { Axis, Held, Down }

namespace Groundwork.Platform.Storage;

/// <summary>How a value that two games on one data folder both changed is put together when the
/// second one saves. A value only one of them changed is always taken from that one.</summary>
public enum StoreMergeRule
{
    /// <summary>The value of the game saving last (a setting, a choice).</summary>
    Latest,

    /// <summary>A count both added to or spent from: the other game's change plus this one's (coins).</summary>
    Sum,

    /// <summary>The higher of the two (levels opened, stars).</summary>
    Highest,

    /// <summary>The lower of the two (a best time).</summary>
    Lowest,
}

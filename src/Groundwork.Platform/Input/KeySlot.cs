namespace Groundwork.Platform.Input;

/// <summary>The key slots of a binding: the two directions of an axis and their second keys, or a button action's one key.</summary>
public enum KeySlot
{
    /// <summary>The key of a button action.</summary>
    Button,

    /// <summary>The axis's key towards -1.</summary>
    Negative,

    /// <summary>The axis's key towards +1.</summary>
    Positive,

    /// <summary>The axis's second key towards -1.</summary>
    AltNegative,

    /// <summary>The axis's second key towards +1.</summary>
    AltPositive,
}

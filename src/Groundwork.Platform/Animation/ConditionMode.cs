namespace Groundwork.Platform.Animation;

/// <summary>The test an animator condition makes on its parameter.</summary>
public enum ConditionMode
{
    /// <summary>A trigger is set or a bool is true.</summary>
    If,

    /// <summary>A bool is false.</summary>
    IfNot,
    /// <summary>A number is above the threshold.</summary>
    Greater,
    /// <summary>A number is below the threshold.</summary>
    Less,
    /// <summary>A number equals the threshold.</summary>
    Equals,
    /// <summary>A number differs from the threshold.</summary>
    NotEqual,
}

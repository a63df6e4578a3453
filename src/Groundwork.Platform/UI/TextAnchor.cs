namespace Groundwork.Platform.UI;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor
{
    /// <summary>Lines from the top edge, flush left.</summary>
    UpperLeft,

    /// <summary>Lines from the top edge, centred.</summary>
    UpperCenter,

    /// <summary>Lines from the top edge, flush right.</summary>
    UpperRight,

    /// <summary>Lines centred vertically, flush left.</summary>
    MiddleLeft,

    /// <summary>Lines centred both ways.</summary>
    MiddleCenter,

    /// <summary>Lines centred vertically, flush right.</summary>
    MiddleRight,

    /// <summary>Lines up from the bottom edge, flush left.</summary>
    LowerLeft,

    /// <summary>Lines up from the bottom edge, centred.</summary>
    LowerCenter,

    /// <summary>Lines up from the bottom edge, flush right.</summary>
    LowerRight,
}

namespace Groundwork.Platform.UI;

/// <summary>How a filled picture shows its fill amount.</summary>
public enum FillMethod
{
    /// <summary>Not filled: the whole picture is shown.</summary>
    None,
    Horizontal,
    Vertical,
    /// <summary>A clock hand sweeping from the top.</summary>
    Radial360,
}

namespace Groundwork.Platform.UI;

/// <summary>How a filled picture shows its fill amount.</summary>
public enum FillMethod
{
    /// <summary>Not filled: the whole picture is shown.</summary>
    None,
    /// <summary>Filled from the left (or from the right with <see cref="Image.FillFromEnd"/>).</summary>
    Horizontal,
    /// <summary>Filled from the bottom (or from the top with <see cref="Image.FillFromEnd"/>).</summary>
    Vertical,
    /// <summary>A clock hand sweeping from the top.</summary>
    Radial360,
}

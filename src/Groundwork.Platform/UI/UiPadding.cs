namespace Groundwork.Platform.UI;

/// <summary>Space kept free inside a layout's edges, in canvas units.</summary>
public readonly record struct UiPadding(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same padding, <paramref name="value"/> canvas units, on all four sides.</summary>
    public static UiPadding All(float value) => new(value, value, value, value);
}

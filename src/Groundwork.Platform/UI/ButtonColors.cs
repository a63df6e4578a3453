using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.UI;

/// <summary>Tints a button lays over its picture in each state (values above 1 brighten).</summary>
public readonly record struct ButtonColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>White normally, brighter when highlighted, darker when pressed, grey and half transparent when
    /// disabled.</summary>
    public static readonly ButtonColors Default = new(
        Color.White,
        new Color(1.15f, 1.15f, 1.15f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.55f, 0.55f, 0.55f, 0.7f));
}

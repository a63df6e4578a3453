namespace Groundwork.Platform.TouchControls;

/// <summary>An on-screen control that feeds named axes.</summary>
public interface ITouchAxisControl
{
    /// <summary>This control's contribution to the axis now, -1..1 (0 when it does not feed it).</summary>
    float AxisValue(string axis);
}

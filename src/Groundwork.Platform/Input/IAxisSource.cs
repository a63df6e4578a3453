namespace Groundwork.Platform.Input;

/// <summary>Feeds named axes: keyboard, gamepad, on-screen sticks, scripted test input.</summary>
public interface IAxisSource
{
    /// <summary>This source's contribution to the axis, -1..1, or 0 when it has nothing to say.</summary>
    float GetAxis(string axis, InputState state);
}

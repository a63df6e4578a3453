namespace Groundwork.Platform.Input;

/// <summary>Gamepad buttons by position (face buttons: up = Y/triangle, right = B/circle, down = A/cross, left = X/square).</summary>
public enum GamepadButton
{
    /// <summary>A button the host could not name; never reported as held.</summary>
    Unknown = 0,

    /// <summary>Up on the directional pad.</summary>
    DpadUp,

    /// <summary>Right on the directional pad.</summary>
    DpadRight,

    /// <summary>Down on the directional pad.</summary>
    DpadDown,

    /// <summary>Left on the directional pad.</summary>
    DpadLeft,

    /// <summary>The top face button (Y, triangle).</summary>
    FaceUp,

    /// <summary>The right face button (B, circle).</summary>
    FaceRight,

    /// <summary>The bottom face button (A, cross): confirms.</summary>
    FaceDown,

    /// <summary>The left face button (X, square).</summary>
    FaceLeft,

    /// <summary>The left bumper above the trigger.</summary>
    LeftShoulder,

    /// <summary>The left trigger pulled past its click point (its travel is <see cref="GamepadAxis.LeftTrigger"/>).</summary>
    LeftTrigger,

    /// <summary>The right bumper above the trigger.</summary>
    RightShoulder,

    /// <summary>The right trigger pulled past its click point (its travel is <see cref="GamepadAxis.RightTrigger"/>).</summary>
    RightTrigger,

    /// <summary>The left middle button (Back, Select, View): backs out of menus.</summary>
    Back,

    /// <summary>The pad's logo button.</summary>
    Guide,

    /// <summary>The right middle button (Start, Options, Menu): pauses.</summary>
    Start,

    /// <summary>The left stick pressed in.</summary>
    LeftThumb,

    /// <summary>The right stick pressed in.</summary>
    RightThumb,
}
